using System.Collections;
using BaseArchitecture.RTStateMachine;
using Skyfling.Framework.Tests.StateMachine;

namespace Skyfling.Framework.Tests.RuntimeStateMachine;

/// <summary>A runtime state that writes its steps to a journal and can act or wait inside them.</summary>
internal sealed class RuntimeProbe(IRuntimeState listener, string name, Journal journal) : RuntimeState(listener)
{
    public Action<string>? OnStep;

    /// <summary>Waited for at the end of Exit.</summary>
    public Func<IEnumerator>? ExitBody;

    public int UpdateCount { get; private set; }

    public string Name => name;

    public IRuntimeState Listener => _listener;

    public override IEnumerator Start()
    {
        yield return base.Start();
        Note("Start");
    }

    public override IEnumerator Update()
    {
        yield return base.Update();
        UpdateCount++;
        Note("Update");
    }

    public override IEnumerator Exit()
    {
        yield return base.Exit();
        Note("Exit");
        if (ExitBody != null) yield return ExitBody();
    }

    private void Note(string step)
    {
        journal.Add($"{name}.{step}");
        OnStep?.Invoke(step);
    }
}
