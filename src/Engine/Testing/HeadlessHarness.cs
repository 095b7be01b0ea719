namespace Skyfling.Engine.Testing;

/// <summary>
/// A fresh engine for one test or one bot run: headless backend, fixed frame delta, seeded
/// randomness, a manual clock, captured log lines, and touch injection in screen space.
/// Callback errors fail loudly instead of being logged. Dispose to reset the engine.
/// </summary>
public sealed class HeadlessHarness : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly IClock _previousClock;

    public HeadlessHarness(float frameDelta = 1f / 60f, int seed = 1, bool rethrowErrors = true)
    {
        EngineRuntime.Reset();
        Logging.Log.ConsoleEnabled = false;
        Callbacks.RethrowErrors = rethrowErrors;
        Rng.Seed(seed);
        _previousClock = Timing.Clock.Current;
        Clock = new ManualClock(DefaultStart);
        Timing.Clock.Current = Clock;
        Backend = new HeadlessBackend(frameDelta);
        Loop = new PlayerLoop(Backend);
        Log = Logging.Log.Capture();
    }

    public HeadlessBackend Backend { get; }

    public PlayerLoop Loop { get; }

    public ManualClock Clock { get; }

    public LogCapture Log { get; }

    /// <summary>The devices as the next frame reads them.</summary>
    public InputState Devices => Backend.Devices;

    public float FrameDelta
    {
        get => Backend.FrameDelta;
        set => Backend.FrameDelta = value;
    }

    /// <summary>Runs <paramref name="frames"/> frames; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.RunFrame(Backend.FrameDelta);
            Backend.EndFrame(-1);
            Clock.Advance(TimeSpan.FromSeconds(Backend.FrameDelta));
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Backend.FrameDelta - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void PointerDown(Vector2 screen)
    {
        Devices.MousePosition = screen;
        Devices.MouseButtons[0] = true;
    }

    public void PointerMove(Vector2 screen) => Devices.MousePosition = screen;

    public void PointerUp() => Devices.MouseButtons[0] = false;

    public void SetKey(KeyCode key, bool down) => Devices.Keys[(int)key] = down;

    /// <summary>Creates an object whose components wake only after <paramref name="configure"/> has wired them.</summary>
    public GameObject Create(string name, Action<GameObject>? configure = null, Transform? parent = null)
    {
        using (Activation.Defer())
        {
            var go = new GameObject(name, parent);
            configure?.Invoke(go);
            return go;
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        EngineRuntime.Reset();
        Timing.Clock.Current = _previousClock;
        Callbacks.RethrowErrors = false;
    }
}
