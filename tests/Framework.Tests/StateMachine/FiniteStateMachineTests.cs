/*
 * Exercises the finite state machine's rules for requests, paused states, resumes, cleanup and
 * booting. A fixture supplies the machine, plain states A to C, overlays O and P, and a host that
 * runs the machine's Tick routine. Tests play a script of requests and frames, then compare the
 * journal of lifecycle steps or the machine's own properties. OnStep hooks let a state call back
 * into the machine in the middle of a step, where the order of events matters most.
 */
using System.Collections;
using BaseArchitecture.StateMachine;

namespace Skyfling.Framework.Tests.StateMachine;

public sealed class FiniteStateMachineTests
{
    [Fact]
    public void The_first_request_is_kept_and_requests_without_a_target_are_refused()
    {
        using var fixture = new MachineFixture();
        var machine = fixture.Machine;
        var targetless = DataAsset.Create<Transition>("Nowhere");

        // The machine is not started here, so nothing serves a request and CurrentTransition shows
        // just what was accepted.
        machine.Transition(null);
        machine.Transition(targetless);
        Assert.Null(machine.CurrentTransition);

        machine.Transition(fixture.To("B"));
        machine.Transition(fixture.To("C"));
        Assert.Same(fixture.To("B"), machine.CurrentTransition);
    }

    [Theory]
    [InlineData("Init")]
    [InlineData("Execute")]
    [InlineData("Tick")]
    public void A_request_from_the_new_state_is_dropped_until_its_execute_has_completed(string step)
    {
        using var fixture = new MachineFixture();
        // The request is made inside the named step. During Init and Execute the move to B is
        // still being served, so C is refused and B stays. By Tick that move is over, so C is
        // accepted and served on the second frame.
        fixture["B"].OnStep = s =>
        {
            if (s == step) fixture.Machine.Transition(fixture.To("C"));
        };
        fixture.Start();

        fixture.Run("B . .");

        bool accepted = step == "Tick";
        Assert.Equal(accepted ? fixture["C"] : fixture["B"], fixture.Machine.CurrentState);
    }

    [Fact]
    public void Overlays_stack_the_paused_states_and_a_resume_makes_the_overlay_the_previous_state()
    {
        using var fixture = new MachineFixture();
        var machine = fixture.Machine;
        fixture.Start();

        fixture.Run("O . P .");

        // The paused states are listed from the top down: O was paused last, by P, and so comes
        // before A.
        Assert.Equal(new State[] { fixture["O"], fixture["A"] }, machine.PausedStates);
        Assert.True(machine.IsStatePaused(fixture["A"]) && machine.IsStatePaused(fixture["O"]));
        Assert.True(fixture["A"].Paused && fixture["O"].Paused && !fixture["P"].Paused);
        Assert.Same(fixture["O"], machine.PreviousState);

        fixture.Run("^ .");

        // The resume exits P and takes O off the stack, leaving A paused underneath. The flag
        // drops once the resume is served, so the next frame would not resume A as well.
        Assert.Same(fixture["O"], machine.RunningState);
        Assert.Same(fixture["P"], machine.PreviousState);
        Assert.False(fixture["O"].Paused);
        Assert.False(machine.IsStatePaused(fixture["O"]));
        Assert.False(machine.ResumePreviousState);
        Assert.Equal(new State[] { fixture["A"] }, machine.PausedStates);
    }

    [Fact]
    public void A_resume_with_nothing_paused_leaves_the_request_flag_down()
    {
        using var fixture = new MachineFixture();
        fixture.Start();

        fixture.Machine.ShouldResumePreviousState();

        Assert.False(fixture.Machine.ResumePreviousState);
    }

    [Fact]
    public void A_resume_flag_whose_stack_emptied_waits_for_the_next_pause_and_is_served_then()
    {
        using var fixture = new MachineFixture();
        var machine = fixture.Machine;
        // B cleans up what lies paused, as the game state does.
        fixture["B"].OnStep = step =>
        {
            // Runs inside B's Init, when B is already the current state; cleanup asked for by any
            // other state would do nothing.
            if (step == "Init") fixture.Host.StartRoutine(((IState)machine).CleanupAllPausedStates(fixture["B"]));
        };
        fixture.Start();

        // A is still paused when "^" is played, so the flag goes up. The pending move to B is
        // served first, and B's Init empties the stack, which leaves the flag raised with nothing
        // to resume.
        fixture.Run("O . B ^ . .");
        Assert.True(machine.ResumePreviousState);
        Assert.Empty(machine.PausedStates);
        Assert.Same(fixture["B"], machine.CurrentState);

        fixture.Journal.Clear();
        // P pauses B in the first frame, and the flag left over from before brings B back in the
        // second. B resumes without a new Init, so its cleanup hook stays quiet.
        fixture.Run("P . .");

        Assert.Equal("B.Pause →P P.Init P.Execute P.Tick P.Exit B.Resume B.Tick", fixture.Journal.ToString());
        Assert.False(machine.ResumePreviousState);
    }

    [Fact]
    public void Cleanup_by_the_current_state_takes_the_paused_states_from_the_top_down()
    {
        using var fixture = new MachineFixture();
        var machine = fixture.Machine;
        fixture["C"].OnStep = step =>
        {
            if (step == "Init") fixture.Host.StartRoutine(((IState)machine).CleanupAllPausedStates(fixture["C"]));
        };
        fixture.Start();
        fixture.Run("O . P .");
        fixture.Journal.Clear();

        fixture.Run("C .");

        // Cleanup starts inside C's Init and runs through without waiting, so O and A are cleaned
        // up before C.Execute.
        Assert.Equal("P.Exit →C C.Init O.Cleanup A.Cleanup C.Execute C.Tick", fixture.Journal.ToString());
        Assert.Empty(machine.PausedStates);
        Assert.False(fixture["A"].Paused || fixture["O"].Paused);
    }

    [Fact]
    public void Cleanup_asked_for_by_a_state_that_is_not_current_touches_nothing()
    {
        using var fixture = new MachineFixture();
        fixture.Start();
        fixture.Run("O .");
        fixture.Journal.Clear();

        // O is current and A lies paused, so A's call ends at once and leaves the stack and A's
        // Paused mark as they were.
        var cleanup = fixture.Host.StartRoutine(((IState)fixture.Machine).CleanupAllPausedStates(fixture["A"]));

        Assert.True(cleanup.IsDone);
        Assert.Equal("", fixture.Journal.ToString());
        Assert.Equal(new State[] { fixture["A"] }, fixture.Machine.PausedStates);
        Assert.True(fixture["A"].Paused);
    }

    [Fact]
    public void A_tick_that_completes_at_once_runs_once_a_frame()
    {
        using var fixture = new MachineFixture();
        fixture.Start();

        fixture.Harness.Step(5);

        // One tick runs inside Start, before any frame, and the five frames add one each: 1 + 5 =
        // 6.
        Assert.Equal(6, fixture["A"].TickCount);
    }

    [Fact]
    public void A_tick_that_waits_holds_the_machine_until_it_completes()
    {
        using var fixture = new MachineFixture();
        fixture["A"].TickBody = () => WaitSeconds(1f);
        fixture.Start();
        fixture.Run("B");

        // Three frames of 0.25 s make 0.75 s, so A's one-second wait still holds back the request
        // for B. Two more frames pass the second and let it through.
        fixture.Harness.Step(3);
        Assert.Same(fixture["A"], fixture.Machine.CurrentState);

        fixture.Harness.Step(2);
        Assert.Same(fixture["B"], fixture.Machine.CurrentState);
    }

    [Fact]
    public void A_machine_started_with_a_current_state_skips_the_boot_step()
    {
        using var fixture = new MachineFixture();
        // Must come before Start: with a state already in place, the routine goes straight to
        // ticking, so neither A nor B gets an Init or Execute.
        fixture.Machine.SetState(fixture["B"]);

        fixture.Start();
        fixture.Run(". C .");

        Assert.Equal("B.Tick B.Exit →C C.Init C.Execute C.Tick", fixture.Journal.ToString());
        Assert.Same(fixture["B"], fixture.Machine.PreviousState);
    }

    [Fact]
    public void States_keep_the_machine_as_their_listener()
    {
        using var fixture = new MachineFixture();
        fixture.Start();
        fixture.Run("B .");

        Assert.Same(fixture.Machine, fixture["B"].Listener);

        // Sends the request through the listener B kept, not through the machine directly, and
        // names B, the current state, as the sender.
        fixture["B"].Listener!.TransitionTo(fixture["B"], fixture.To("C"));
        fixture.Harness.Step();
        Assert.Same(fixture["C"], fixture.Machine.CurrentState);
    }

    [Fact]
    public void A_machine_without_a_boot_state_fails_with_its_name()
    {
        using var fixture = new MachineFixture();
        // Created apart from the fixture's machine, which has A as its boot state; the fixture
        // only lends its host.
        var machine = DataAsset.Create<FiniteStateMachine>("Unbooted");

        var error = Assert.Throws<InvalidOperationException>(() => fixture.Host.StartRoutine(machine.Tick()));

        Assert.Contains("\"Unbooted\"", error.Message);
    }

    private static IEnumerator WaitSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
