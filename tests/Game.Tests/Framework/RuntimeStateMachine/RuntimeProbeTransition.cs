using System.Collections;
using BaseArchitecture.RTStateMachine;
using Skyfling.Game.Tests.Framework.StateMachine;

namespace Skyfling.Game.Tests.Framework.RuntimeStateMachine;

/// <summary>A runtime transition that writes "→Target" to the journal when it starts.</summary>
internal sealed class RuntimeProbeTransition(RuntimeProbe? toState, Journal journal) : RuntimeTransition(toState)
{
    public override IEnumerator Start()
    {
        yield return base.Start();
        journal.Add($"→{toState?.Name}");
    }
}
