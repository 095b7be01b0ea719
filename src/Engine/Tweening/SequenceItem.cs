namespace Skyfling.Engine.Tweening;

/// <summary>One entry on a sequence's timeline: a nested tween or a callback, at a start time.</summary>
internal sealed class SequenceItem(double start, Tween? tween, Action? callback)
{
    public double Start { get; set; } = start;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;

    /// <summary>The sequence pass in which the callback last ran, so each pass runs it once.</summary>
    public int FiredInPass { get; set; }

    public double End => Tween == null ? Start : Start + Tween.TotalSeconds;
}
