namespace CustomUtilities;

/// <summary>
/// Holds the registered instance of the component type <typeparamref name="T"/>, shared by all its
/// objects. A registered instance that has been destroyed counts as none.
/// </summary>
public abstract class SingletonInternal<T> : Behaviour where T : SingletonInternal<T>, new()
{
    public static T? instance { get; protected set; }

    /// <summary>True when an instance other than this one is registered and alive.</summary>
    protected bool AnotherIsRegistered => instance && !ReferenceEquals(instance, this);
}
