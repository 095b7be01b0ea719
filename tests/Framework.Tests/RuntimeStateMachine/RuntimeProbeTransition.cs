using System.Collections;
using BaseArchitecture.RTStateMachine;
using Skyfling.Framework.Tests.StateMachine;

namespace Skyfling.Framework.Tests.RuntimeStateMachine;

/// <summary>A runtime transition that writes "→Target" to the journal when it starts.</summary>
internal sealed class RuntimeProbeTransition(RuntimeProbe? toState, Journal journal) : RuntimeTransition(toState)
{
    public override IEnumerator Start()
    {
        yield return base.Start();
        journal.Add($"→{toState?.Name}");
    }
}
