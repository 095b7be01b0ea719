/*
 * Runs the time machine's Tick routine on a host component and counts how often its event is
 * raised. Frames of a fixed length are stepped by hand, so the scaled clock moves by a known
 * amount and the exact frame of a tick can be checked.
 */
using BaseArchitecture.Events;
using Skyfling.Engine.Testing;
using Skyfling.Framework.Tests.Utilities;

namespace Skyfling.Framework.Tests.RuntimeStateMachine;

using TimeMachine = BaseArchitecture.TimeMachine.TimeMachine;

public sealed class TimeMachineTests
{
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    public void The_tick_event_comes_once_a_second_of_game_time_starting_one_second_after_the_start(float timeScale, int framesPerTick)
    {
        using var harness = new HeadlessHarness(frameDelta: 0.25f);
        Time.timeScale = timeScale;
        var tick = DataAsset.Create<GameEvent>("Tick");
        int ticks = 0;
        tick.Handler += () => ticks++;
        var machine = DataAsset.Create<TimeMachine>("ApplicationTimeMachine", m => m.TickEvent = tick);
        var host = harness.Create("App", go => go.AddComponent<RoutineHost>()).GetComponent<RoutineHost>()!;

        host.StartRoutine(machine.Tick());
        Assert.Equal(0, ticks);
        // With 0.25 s frames, scale 1 needs 4 frames for a game second and scale 0.5 needs 8. One
        // frame short gives no tick; nine more periods after the first bring the count to 10.
        harness.Step(framesPerTick - 1);
        Assert.Equal(0, ticks);
        harness.Step(1);
        Assert.Equal(1, ticks);
        harness.Step(framesPerTick * 9);
        Assert.Equal(10, ticks);
    }

    [Fact]
    public void A_time_machine_without_a_tick_event_fails_with_its_name()
    {
        using var harness = new HeadlessHarness();
        var machine = DataAsset.Create<TimeMachine>("Unwired");
        var host = harness.Create("App", go => go.AddComponent<RoutineHost>()).GetComponent<RoutineHost>()!;

        // The exception leaves StartRoutine itself, because the routine runs up to its check for
        // the event without waiting for a frame.
        var error = Assert.Throws<InvalidOperationException>(() => host.StartRoutine(machine.Tick()));

        Assert.Contains("\"Unwired\"", error.Message);
    }
}
