/*
 * Keeps one instance per type in a static dictionary, where Get throws for a missing service and
 * TryGet returns false.
 */
namespace Skyfling.Engine.Loop;

/// <summary>Platform services handed in at start-up; components ask here, tests swap them.</summary>
public static class ServiceRegistry
{
    private static readonly Dictionary<Type, object> Services = new();

    /// <summary>
    /// The key is the compile-time T, so a class registered as its interface is found only under
    /// that interface.
    /// </summary>
    public static void Register<T>(T service) where T : class => Services[typeof(T)] = service;

    public static T Get<T>() where T : class =>
        Services.TryGetValue(typeof(T), out var s)
            ? (T)s
            : throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public static bool TryGet<T>(out T service) where T : class
    {
        service = (Services.TryGetValue(typeof(T), out var s) ? (T)s : null)!;
        return service != null;
    }

    internal static void Reset() => Services.Clear();
}
