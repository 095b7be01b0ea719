using System.Collections;

namespace Skyfling.Services.Hosting;

/// <summary>
/// The hidden object on which the local services run their timed work, so that every answer
/// they give reaches the game on the main loop. It survives scene loads and is made again when
/// the engine was reset.
/// </summary>
internal sealed class ServiceRunner : Behaviour
{
    private const string ObjectName = "[Services]";

    private static ServiceRunner? _current;

    public static RoutineHandle Run(IEnumerator routine) => Current.StartRoutine(routine);

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of unscaled time have passed (at least one frame).</summary>
    public static RoutineHandle After(float seconds, Action action) => Run(Delayed(seconds, action));

    private static ServiceRunner Current
    {
        get
        {
            if (!_current)
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                _current = go.AddComponent<ServiceRunner>();
            }
            return _current!;
        }
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
