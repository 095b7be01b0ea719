/*
 * Drives a runtime state machine frame by frame and compares the journal written by its probe
 * states and transitions with the expected order of steps. Each test builds a fixture, starts the
 * machine, steps frames directly or through a script, then reads the journal or the update counts.
 * In a script "." is a frame and a letter requests the transition into that state. Hooks on the
 * probes place a request or a wait inside a step, to show which pass serves it.
 */
using System.Collections;

namespace Skyfling.Framework.Tests.RuntimeStateMachine;

public sealed class RuntimeStateMachineTests
{
    public static TheoryData<string, string> Scripts => new()
    {
        // The boot pass starts the state and updates it only from the next frame on.
        { ".", "A.Start A.Update" },
        { ". B .", "A.Start A.Update A.Exit →B B.Start B.Update" },
        // Requests overwrite one another: the last one before the pass wins.
        { "B C .", "A.Start A.Exit →C C.Start C.Update" },
        // A transition into nothing is never served; it waits until another request replaces it.
        { "∅ . . C .", "A.Start A.Update A.Exit →C C.Start C.Update" },
        // An empty request clears the pending one.
        { "B - . .", "A.Start A.Update" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Runtime_states_see_their_steps_in_this_order(string script, string expected)
    {
        using var fixture = new RuntimeMachineFixture();
        fixture.Machine.StartStateMachine(fixture["A"]);

        fixture.Run(script);

        Assert.Equal(expected, fixture.Journal.ToString());
    }

    [Fact]
    public void A_request_from_inside_the_new_state_start_is_served_on_the_next_pass()
    {
        using var fixture = new RuntimeMachineFixture();
        // Asks for C while B is still starting. Frame one runs A.Exit, →B, B.Start and B.Update;
        // frame two serves C, so B gets one update before it exits.
        fixture["B"].OnStep = step =>
        {
            if (step == "Start") fixture["B"].Listener.TransitionTo(fixture["B"], fixture.To("C"));
        };
        fixture.Machine.StartStateMachine(fixture["A"]);

        fixture.Run("B . .");

        Assert.Equal("A.Start A.Exit →B B.Start B.Update B.Exit →C C.Start C.Update", fixture.Journal.ToString());
        Assert.Same(fixture["B"], fixture.Machine.PreviousState);
    }

    [Fact]
    public void A_request_made_while_the_old_state_exits_is_kept_for_the_next_pass()
    {
        using var fixture = new RuntimeMachineFixture();
        // Stretches A's exit over a frame, so the script's C arrives after A.Exit but before →B.
        // Frame two finishes the move to B and frame three serves C.
        fixture["A"].ExitBody = OneFrame;
        fixture.Machine.StartStateMachine(fixture["A"]);

        fixture.Run("B . C . .");

        Assert.Equal("A.Start A.Exit →B B.Start B.Update B.Exit →C C.Start C.Update", fixture.Journal.ToString());
    }

    [Fact]
    public void An_empty_boot_state_idles_until_set_state_gives_it_one_to_update_every_frame()
    {
        using var fixture = new RuntimeMachineFixture();
        fixture.Machine.StartStateMachine(null);
        fixture.Harness.Step(3);
        Assert.Null(fixture.Machine.CurrentState);

        fixture.Machine.SetState(fixture["B"]);
        fixture.Harness.Step(4);

        // SetState runs no Start, so only updates appear. The journal folds the four into one
        // entry, which is why the count is compared too.
        Assert.Equal("B.Update", fixture.Journal.ToString());
        Assert.Equal(4, fixture["B"].UpdateCount);
    }

    [Fact]
    public void Starting_the_machine_again_does_not_run_a_second_loop()
    {
        using var fixture = new RuntimeMachineFixture();
        fixture.Machine.StartStateMachine(fixture["A"]);
        fixture.Machine.StartStateMachine(fixture["A"]);
        // Taken after both starts, so only the stepped frames count: a second loop would add 6
        // updates in three frames, not 3.
        int before = fixture["A"].UpdateCount;

        fixture.Harness.Step(3);

        Assert.Equal(3, fixture["A"].UpdateCount - before);
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
