namespace Skyfling.Engine.Timing;

/// <summary>
/// Game time. <see cref="deltaTime"/> is the scaled frame time (the fixed step inside
/// FixedUpdate); unscaled values ignore <see cref="timeScale"/>.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float MaximumDeltaTime = 1f / 3f;

    private static float _timeScale = 1f;

    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    public static float deltaTime => inFixedTimeStep ? fixedDeltaTime : frameDeltaTime;

    public static float unscaledDeltaTime { get; private set; }

    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static float time => (float)(inFixedTimeStep ? fixedTimeAsDouble : timeAsDouble);

    public static double timeAsDouble { get; private set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; private set; }

    public static float fixedTime => (float)fixedTimeAsDouble;

    public static double fixedTimeAsDouble { get; private set; }

    /// <summary>Seconds of wall time since start-up as the loop measured it (the harness makes it up).</summary>
    public static float realtimeSinceStartup => unscaledTime;

    public static int frameCount { get; private set; }

    /// <summary>Physics steps taken so far.</summary>
    public static int fixedStepCount { get; private set; }

    public static bool inFixedTimeStep { get; private set; }

    /// <summary>The scaled frame time, also inside a physics step.</summary>
    public static float frameDeltaTime { get; private set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        frameCount++;
        unscaledDeltaTime = unscaledDelta;
        unscaledTimeAsDouble += unscaledDelta;
        frameDeltaTime = unscaledDelta * _timeScale;
        timeAsDouble += frameDeltaTime;
    }

    internal static void BeginFixedStep()
    {
        inFixedTimeStep = true;
        fixedStepCount++;
        fixedTimeAsDouble += fixedDeltaTime;
    }

    internal static void EndFixedStep() => inFixedTimeStep = false;

    internal static void Reset()
    {
        _timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        unscaledDeltaTime = 0f;
        frameDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        fixedTimeAsDouble = 0;
        frameCount = 0;
        fixedStepCount = 0;
        inFixedTimeStep = false;
    }
}
