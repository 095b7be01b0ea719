using System.Collections;
using BaseArchitecture.StateMachine;

namespace Skyfling.Framework.Tests.StateMachine;

/// <summary>A state that writes each lifecycle step to a journal and can act or wait inside a step.</summary>
internal sealed class ProbeState : State
{
    public Journal Journal = null!;

    /// <summary>Called inside a step after it was written down, with the step's name.</summary>
    public Action<string>? OnStep;

    /// <summary>Waited for at the end of every Tick.</summary>
    public Func<IEnumerator>? TickBody;

    public int TickCount { get; private set; }

    public IState? Listener => _Listener;

    public override IEnumerator Init(IState listener)
    {
        yield return base.Init(listener);
        Note("Init");
    }

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        Note("Execute");
    }

    public override IEnumerator Tick()
    {
        yield return base.Tick();
        TickCount++;
        Note("Tick");
        if (TickBody != null) yield return TickBody();
    }

    public override IEnumerator Exit()
    {
        yield return base.Exit();
        Note("Exit");
    }

    public override IEnumerator Pause()
    {
        yield return base.Pause();
        Note("Pause");
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        Note("Resume");
    }

    public override IEnumerator Cleanup()
    {
        yield return base.Cleanup();
        Note("Cleanup");
    }

    private void Note(string step)
    {
        Journal.Add($"{name}.{step}");
        OnStep?.Invoke(step);
    }
}
