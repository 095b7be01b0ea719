namespace Skyfling.Engine.Core;

/// <summary>
/// Runs a component callback so that one failing component does not stop the frame: the
/// exception is logged with the component and callback, and rethrown only when
/// <see cref="RethrowErrors"/> is on (tests).
/// </summary>
public static class Callbacks
{
    /// <summary>On in the test harness, so a failing callback fails the test instead of a log line.</summary>
    public static bool RethrowErrors { get; set; }

    internal static void Run(Behaviour target, Action<Behaviour> callback, string callbackName)
    {
        try
        {
            callback(target);
        }
        catch (Exception ex) when (!RethrowErrors)
        {
            Report(target, callbackName, ex);
        }
    }

    internal static void Run<TArg>(Behaviour target, Action<Behaviour, TArg> callback, TArg arg, string callbackName)
    {
        try
        {
            callback(target, arg);
        }
        catch (Exception ex) when (!RethrowErrors)
        {
            Report(target, callbackName, ex);
        }
    }

    internal static void Report(EngineObject target, string callbackName, Exception ex) =>
        Log.Error($"{target.GetType().Name}.{callbackName} on \"{(target as Component)?.gameObject.name ?? target.name}\" failed: {ex}");
}
