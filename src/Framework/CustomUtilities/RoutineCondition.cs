using System.Collections;

namespace CustomUtilities;

/// <summary>Waits until <see cref="condition"/> holds (tested at once, then once a frame after Update).</summary>
public class RoutineCondition : RoutineSequence
{
    public RoutineCondition(Action? action, Func<bool> condition)
    {
        this.action = action;
        this.condition = condition;
    }

    public Func<bool> condition { get; }

    public override IEnumerator Behaviour()
    {
        yield return Until(condition);
        action?.Invoke();
    }
}
