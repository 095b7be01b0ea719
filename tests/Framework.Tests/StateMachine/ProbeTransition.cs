using System.Collections;
using BaseArchitecture.StateMachine;

namespace Skyfling.Framework.Tests.StateMachine;

/// <summary>A transition that writes "→Target" to the journal when it executes.</summary>
internal sealed class ProbeTransition : Transition
{
    public Journal Journal = null!;

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        Journal.Add($"→{ToState!.name}");
    }
}
