using BaseArchitecture.StateMachine;
using Skyfling.Engine.Testing;
using Skyfling.Framework.Tests.Utilities;

namespace Skyfling.Framework.Tests.StateMachine;

/// <summary>
/// A machine booting into A, with plain states A, B, C and overlay states O, P (they pause the
/// state they lie over), one transition into each, and a host component to run the tick routine.
/// </summary>
internal sealed class MachineFixture : IDisposable
{
    private readonly Dictionary<string, ProbeState> _states = new();
    private readonly Dictionary<string, ProbeTransition> _transitions = new();

    public MachineFixture()
    {
        Harness = new HeadlessHarness(frameDelta: 0.25f);
        foreach (var name in new[] { "A", "B", "C", "O", "P" })
        {
            var state = DataAsset.Create<ProbeState>(name, s =>
            {
                s.Journal = Journal;
                s.PausesPreviousState = name is "O" or "P";
            });
            _states[name] = state;
            _transitions[name] = DataAsset.Create<ProbeTransition>($"To{name}", t =>
            {
                t.Journal = Journal;
                t.ToState = state;
            });
        }
        Machine = DataAsset.Create<FiniteStateMachine>("Machine", m => m.BootState = this["A"]);
        Host = Harness.Create("App", go => go.AddComponent<RoutineHost>()).GetComponent<RoutineHost>()!;
    }

    public HeadlessHarness Harness { get; }

    public Journal Journal { get; } = new();

    public FiniteStateMachine Machine { get; }

    public RoutineHost Host { get; }

    public ProbeState this[string name] => _states[name];

    public ProbeTransition To(string name) => _transitions[name];

    public void Start() => Host.StartRoutine(Machine.Tick());

    /// <summary>
    /// Plays a script of space-separated commands: a state's name requests the transition into it,
    /// "^" requests a resume, "." steps one frame.
    /// </summary>
    public void Run(string script)
    {
        foreach (var command in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (command)
            {
                case ".":
                    Harness.Step();
                    break;
                case "^":
                    Machine.ShouldResumePreviousState();
                    break;
                default:
                    Machine.Transition(To(command));
                    break;
            }
        }
    }

    public void Dispose() => Harness.Dispose();
}
