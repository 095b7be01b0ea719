// The benchmark measures wall time by design; nothing else in the engine may.
#pragma warning disable RS0030
using System.Diagnostics;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Physics speed on a scene the caller builds (a game gives one the size of its play). Resets the
/// engine before and after, so run it on its own (the benchmark mode), never inside a game.
/// </summary>
public static class PhysicsBenchmark
{
    /// <summary>
    /// Physics steps per wall-clock second over <paramref name="steps"/> fixed steps of the scene
    /// <paramref name="build"/> makes, after a warm-up.
    /// </summary>
    public static double Run(Action build, int steps = 2000)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        EngineRuntime.Reset();
        try
        {
            build();
            float dt = Time.fixedDeltaTime;
            for (int i = 0; i < 50; i++) Physics.Step(dt);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < steps; i++) Physics.Step(dt);
            return steps / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            EngineRuntime.Reset();
        }
    }
}
