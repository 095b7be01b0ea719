namespace CustomUtilities;

/// <summary>
/// A component reached through <see cref="Instance"/>: the first one created registers itself; later
/// ones stay but are not the registered instance. Derived classes that override Awake call the base first.
/// </summary>
public abstract class Singleton<T> : SingletonInternal<T> where T : Singleton<T>, new()
{
    /// <summary>The registered instance; else any active one in the loaded scenes; else a new object named after <typeparamref name="T"/>.</summary>
    public static T Instance
    {
        get
        {
            if (!instance) instance = FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            return instance!;
        }
    }

    protected override void Awake()
    {
        if (!instance) instance = (T)this;
    }
}
