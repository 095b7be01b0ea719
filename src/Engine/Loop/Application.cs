namespace Skyfling.Engine.Loop;

/// <summary>The application as a whole: frame rate target, focus, pause, quit, data folder.</summary>
public static class Application
{
    /// <summary>Frames per second the loop aims at; −1 runs uncapped.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool isFocused { get; private set; } = true;

    public static bool isPaused { get; private set; }

    public static bool quitRequested { get; private set; }

    /// <summary>The folder that holds preferences, logs and the service sinks.</summary>
    public static string persistentDataPath { get; set; } = "";

    /// <summary>The folder of the shipped content files.</summary>
    public static string contentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool isHeadless { get; set; } = true;

    /// <summary>The build's version ("1.0.0"), the same for every assembly of the game.</summary>
    public static string version { get; } = VersionOf(typeof(Application).Assembly);

    public static event Action? quitting;

    /// <summary>The machine runs short of memory (see <see cref="MemoryPressure"/>); raised once each time the load crosses the threshold.</summary>
    public static event Action? lowMemory;

    public static void Quit() => quitRequested = true;

    /// <summary>The window lost or gained focus: reaches every active component.</summary>
    public static void SendFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        Broadcast(static (b, f) => b.OnApplicationFocus(f), focused, nameof(Behaviour.OnApplicationFocus));
    }

    /// <summary>The window was minimised (paused) or restored.</summary>
    public static void SendPause(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        Broadcast(static (b, p) => b.OnApplicationPause(p), paused, nameof(Behaviour.OnApplicationPause));
    }

    /// <summary>The application is about to quit: components hear it, then listeners (the store flushes).</summary>
    public static void SendQuit()
    {
        Broadcast(static (b, _) => b.OnApplicationQuit(), 0, nameof(Behaviour.OnApplicationQuit));
        quitting?.Invoke();
    }

    /// <summary>The platform reports that memory runs low.</summary>
    public static void SendLowMemory() => lowMemory?.Invoke();

    internal static void Reset()
    {
        lowMemory = null;
        targetFrameRate = -1;
        isFocused = true;
        isPaused = false;
        quitRequested = false;
        quitting = null;
    }

    private static void Broadcast<T>(Action<Behaviour, T> callback, T arg, string name)
    {
        var receivers = new List<GameObject>();
        foreach (var go in SceneManager.AllObjects(includeInactive: false)) receivers.Add(go);
        foreach (var go in receivers)
        {
            foreach (var c in go.Components.ToArray())
            {
                if (c is Behaviour b && b.isActiveAndEnabled) Callbacks.Run(b, callback, arg, name);
            }
        }
    }

    private static string VersionOf(System.Reflection.Assembly assembly)
    {
        var version = assembly.GetName().Version;
        return version == null ? "0.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}";
    }
}
