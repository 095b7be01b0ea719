namespace Skyfling.Engine.Routines;

/// <summary>
/// What a routine may yield besides <c>null</c> (next frame) and another routine (wait for it).
/// Timed waits of 0 or less last one frame.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resumes once this many seconds of scaled game time have passed.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, realTime: false);

    /// <summary>Resumes once this many seconds of unscaled time have passed.</summary>
    public static Wait RealSeconds(float seconds) => new Timed(seconds, realTime: true);

    /// <summary>Resumes on the first frame, from the next one on, after Update where the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, expected: true);

    public static Wait While(Func<bool> condition) => new Condition(condition, expected: false);

    /// <summary>Resumes after the frame has been rendered.</summary>
    public static readonly Wait EndOfFrame = new Marker();

    /// <summary>Resumes after the FixedUpdate of the next physics step.</summary>
    public static readonly Wait FixedStep = new Marker();

    internal sealed class Timed(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool RealTime { get; } = realTime;
    }

    internal sealed class Condition(Func<bool> condition, bool expected) : Wait
    {
        public bool Satisfied => condition() == expected;
    }

    internal sealed class Marker : Wait { }
}
