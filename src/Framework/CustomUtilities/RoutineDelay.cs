using System.Collections;

namespace CustomUtilities;

/// <summary>Waits <see cref="seconds"/>, in real time (ignoring the time scale) when <see cref="realTime"/>, else in game time.</summary>
public class RoutineDelay : RoutineSequence
{
    public RoutineDelay(Action? action, float seconds, bool realTime)
    {
        this.action = action;
        this.seconds = seconds;
        this.realTime = realTime;
    }

    public bool realTime { get; protected set; }

    public float seconds { get; protected set; }

    public override IEnumerator Behaviour()
    {
        yield return For(seconds, realTime);
        action?.Invoke();
    }

    /// <summary>A wait of <paramref name="duration"/> seconds, unscaled when <paramref name="inRealTime"/>; 0 or less lasts one frame.</summary>
    internal static Wait For(float duration, bool inRealTime) => inRealTime ? Wait.RealSeconds(duration) : Wait.Seconds(duration);
}
