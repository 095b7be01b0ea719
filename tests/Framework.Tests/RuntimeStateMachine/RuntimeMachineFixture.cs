/*
 * Gives tests of the runtime state machine a ready machine and a small script language to drive
 * it. The constructor creates the machine on a harness object, then builds probes that write to
 * one shared journal, so calls on states and transitions appear there in a single order. A test
 * plays commands through Run and compares the journal or the machine's state. Disposing the
 * fixture disposes the harness.
 */
using Skyfling.Engine.Testing;
using Skyfling.Framework.Tests.StateMachine;

namespace Skyfling.Framework.Tests.RuntimeStateMachine;

using Machine = BaseArchitecture.RTStateMachine.RuntimeStateMachine;

/// <summary>A runtime machine component with states A, B, C, one transition into each and one ("∅") into nothing.</summary>
internal sealed class RuntimeMachineFixture : IDisposable
{
    private readonly Dictionary<string, RuntimeProbe> _states = new();
    private readonly Dictionary<string, RuntimeProbeTransition> _transitions = new();

    public RuntimeMachineFixture()
    {
        Harness = new HeadlessHarness(frameDelta: 0.25f);
        Machine = Harness.Create("Machine", go => go.AddComponent<Machine>()).GetComponent<Machine>()!;
        foreach (var name in new[] { "A", "B", "C" })
        {
            var state = new RuntimeProbe(Machine, name, Journal);
            _states[name] = state;
            // The transition gets the same state object that the indexer returns, so tests can
            // compare by reference.
            _transitions[name] = new RuntimeProbeTransition(state, Journal);
        }
        _transitions["∅"] = new RuntimeProbeTransition(null, Journal);
    }

    public HeadlessHarness Harness { get; }

    public Journal Journal { get; } = new();

    public Machine Machine { get; }

    /// <summary>
    /// Throws for an unknown name, and for "∅" too, which has a transition but no state.
    /// </summary>
    public RuntimeProbe this[string name] => _states[name];

    public RuntimeProbeTransition To(string name) => _transitions[name];

    /// <summary>
    /// Plays space-separated commands: a state's name or "∅" requests that transition, "-" requests
    /// an empty transition, "." steps one frame.
    /// </summary>
    public void Run(string script)
    {
        // Requests don't advance time: "A . B" asks for A, runs one frame and leaves B requested
        // with no frame after it. Extra spaces are skipped, and an empty script does nothing.
        foreach (var command in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (command)
            {
                case ".":
                    Harness.Step();
                    break;
                case "-":
                    // Passes no transition at all, unlike "∅", which passes a transition whose
                    // target is null.
                    Machine.Transition(null);
                    break;
                default:
                    Machine.Transition(To(command));
                    break;
            }
        }
    }

    public void Dispose() => Harness.Dispose();
}
