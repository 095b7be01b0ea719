/*
 * Checks in which frame delayed, conditional and repeated actions run. A frame lasts 0.25 s and
 * the frame count starts at 0 with each harness, so one second at normal speed ends in frame 4.
 * Tests start a routine through RoutineHandler or RoutineStatic, step the harness and compare the
 * recorded frame or run count. Routines belong either to the shared runner or to a host component,
 * which decides how long they live.
 */
using CustomUtilities;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Utilities;

/// <summary>Waiting steps on the routine runner, at 4 frames a second.</summary>
public sealed class RoutineTimingTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(frameDelta: 0.25f);

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Game time per frame is 0.25 s times the time scale: at 0.5 one second takes 8 frames. Real
    /// time ignores the scale and takes 4 frames even at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(true, 1f, 4)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 0.5f, 4)]
    [InlineData(true, 0f, 4)]
    public void A_delay_runs_its_action_after_its_seconds_in_its_own_time_base(bool realTime, float timeScale, int frames)
    {
        Time.timeScale = timeScale;
        int ranAt = -1;

        RoutineHandler.AfterWait(() => ranAt = Time.frameCount, 1f, realTime);
        // Stopping one frame short proves that the action does not come early.
        _harness.Step(frames - 1);
        Assert.Equal(-1, ranAt);
        _harness.Step(1);

        Assert.Equal(frames, ranAt);
    }

    [Fact]
    public void A_game_time_delay_does_not_end_while_time_stands_still()
    {
        Time.timeScale = 0f;
        bool ran = false;

        RoutineHandler.AfterWait(() => ran = true, 1f, realTime: false);
        // Forty frames are 10 s of real time, so a delay that used the wrong time base would have
        // run.
        _harness.Step(40);

        Assert.False(ran);
    }

    [Fact]
    public void A_condition_step_runs_in_the_frame_its_condition_first_holds()
    {
        bool open = false;
        int ranAt = -1;
        RoutineHandler.AfterWait(() => ranAt = Time.frameCount, () => open);
        _harness.Step(3);
        Assert.Equal(-1, ranAt);

        open = true;
        _harness.Step(2);

        Assert.Equal(4, ranAt);
    }

    [Fact]
    public void A_sequence_on_a_component_waits_for_each_step_in_turn_with_its_own_timing()
    {
        var host = _harness.Create("Host", go => go.AddComponent<RoutineHost>()).GetComponent<RoutineHost>()!;
        Time.timeScale = 0.5f;
        var log = new List<string>();
        bool open = false;

        // Each step starts its wait when the one before has finished. The game second ends in
        // frame 8 at half speed, the condition holds from frame 11, the first after open is set,
        // and the real second takes four more frames to 15.
        RoutineStatic.AfterWait(host, false,
            new RoutineDelay(() => log.Add($"game second at {Time.frameCount}"), 1f, realTime: false),
            new RoutineCondition(() => log.Add($"condition at {Time.frameCount}"), () => open),
            new RoutineDelay(() => log.Add($"real second at {Time.frameCount}"), 1f, realTime: true));
        _harness.Step(10);
        open = true;
        _harness.Step(20);

        Assert.Equal(new[] { "game second at 8", "condition at 11", "real second at 15" }, log);
    }

    [Fact]
    public void Routines_on_a_component_stop_with_it_while_the_runner_survives_scene_loads()
    {
        var host = _harness.Create("Host", go => go.AddComponent<RoutineHost>()).GetComponent<RoutineHost>()!;
        SceneManager.Register("Next", _ => { });
        bool onHost = false, onRunner = false;
        RoutineHandler.AfterWait(host, () => onHost = true, 1f, realTime: false);
        RoutineHandler.AfterWait(() => onRunner = true, 1f, realTime: false);

        // Both delays would end in frame 4. The load comes first and takes the host with it, so
        // its routine must stay silent for all eight frames.
        SceneManager.LoadScene("Next");
        _harness.Step(8);

        Assert.False(onHost);
        Assert.True(onRunner);
    }

    [Fact]
    public void A_stopped_static_routine_never_resumes()
    {
        bool ran = false;
        var handle = RoutineHandler.StartStaticRoutine(DelayThen(() => ran = true));

        RoutineHandler.StopStaticRoutine(handle);
        _harness.Step(8);

        Assert.False(ran);
    }

    /// <summary>
    /// With no delay each round takes one frame, the wait for the physics step. With one second the
    /// second run falls in frame 10, because that wait is added to the four frames of each delay.
    /// The remaining frames of the 20 show that the loop has ended.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 1)]
    [InlineData(1f, 2, 10)]
    public void A_wait_loop_runs_after_each_physics_step_until_its_condition_holds(float seconds, int runs, int lastFrame)
    {
        int count = 0, frame = 0;

        RoutineHandler.WaitLoop(() => { count++; frame = Time.frameCount; }, () => count >= runs, seconds, realTime: false);
        _harness.Step(20);

        Assert.Equal((runs, lastFrame), (count, frame));
    }

    [Fact]
    public void A_wait_loop_whose_condition_already_holds_runs_nothing()
    {
        int count = 0;

        // The condition is tested before the first run, so the loop can end without running its
        // action.
        var loop = RoutineHandler.WaitLoop(() => count++, () => true, 0f, realTime: false);
        _harness.Step(2);

        Assert.True(loop.IsDone);
        Assert.Equal(0, count);
    }

    [Fact]
    public void Repeated_actions_under_one_delay_run_together_until_removed()
    {
        int a = 0, b = 0;
        // Removal needs the delegate that was added, so it is kept in a variable; writing the same
        // lambda again need not give an equal one.
        Action countA = () => a++, countB = () => b++;

        RoutineHandler.DoUpdate(countA, 1f);
        // The delay is the key of a group: this action joins the one added with 1f. Removing
        // countA leaves countB running, from 2 to 4, and StopUpdate ends the whole group.
        RoutineHandler.DoUpdate(new RoutineDelay(countB, 1f, realTime: false));
        _harness.Step(10);
        Assert.Equal((2, 2), (a, b));

        RoutineHandler.RemoveUpdate(countA, 1f);
        _harness.Step(10);
        Assert.Equal((2, 4), (a, b));

        RoutineHandler.StopUpdate(1f);
        _harness.Step(10);
        Assert.Equal((2, 4), (a, b));
    }

    private static System.Collections.IEnumerator DelayThen(Action action)
    {
        // The action runs only if the routine is resumed after this wait, so a routine stopped
        // before then never reaches it.
        yield return Wait.Seconds(1f);
        action();
    }
}
