using System.Collections;

namespace CustomUtilities;

/// <summary>One step of a sequence of waits: <see cref="Behaviour"/> waits, then runs <see cref="action"/>.</summary>
public abstract class RoutineSequence
{
    /// <summary>Run when the step's wait is over; may be empty.</summary>
    public Action? action { get; set; }

    public abstract IEnumerator Behaviour();

    /// <summary>Goes on at once when <paramref name="condition"/> already holds, else tests it once a frame.</summary>
    protected static IEnumerator Until(Func<bool> condition)
    {
        if (!condition()) yield return Wait.Until(condition);
    }
}
