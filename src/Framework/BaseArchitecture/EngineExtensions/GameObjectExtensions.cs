namespace BaseArchitecture.EngineExtensions;

public static class GameObjectExtensions
{
    /// <summary>The object's component of kind <typeparamref name="T"/>, added first when it has none.</summary>
    public static T GetOrAddComponent<T>(this GameObject gameObject) where T : Component, new() =>
        gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();
}
