namespace Skyfling.Engine.Core;

/// <summary>
/// A component found in the loaded scenes and kept until it is destroyed (the scene it lives in
/// was unloaded), for code that asks for it every frame. Finds inactive ones too: callers check
/// <see cref="Behaviour.isActiveAndEnabled"/> themselves, and a disabled one is not searched for
/// again each frame.
/// </summary>
public sealed class CachedFind<T> where T : Component
{
    private T? _found;

    /// <summary>The component, or null while no loaded scene has one.</summary>
    public T? Get()
    {
        if (_found is null || _found.IsDestroyed) _found = EngineObject.FindObjectOfType<T>(includeInactive: true);
        return _found;
    }
}
