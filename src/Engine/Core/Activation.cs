namespace Skyfling.Engine.Core;

/// <summary>
/// Holds back Awake/OnEnable of objects created inside the scope until it ends, as a scene file
/// would: builders create objects, wire their fields, and only then do the objects wake up.
/// </summary>
public static class Activation
{
    public static Scope Defer()
    {
        Lifecycle.BeginDefer();
        return new Scope();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => Lifecycle.EndDefer();
    }
}
