namespace CustomUtilities;

/// <summary>
/// A <see cref="Singleton{T}"/> that survives scene loads. A later copy (for example in a scene loaded
/// again) destroys its own scene object at the end of the frame and leaves the first one registered.
/// </summary>
public abstract class SingletonPersistent<T> : Singleton<T> where T : SingletonPersistent<T>, new()
{
    protected override void Awake()
    {
        if (AnotherIsRegistered)
        {
            Destroy(gameObject);
            return;
        }
        instance = (T)this;
        DontDestroyOnLoad(gameObject);
    }
}
