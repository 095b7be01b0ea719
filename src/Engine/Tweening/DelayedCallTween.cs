namespace Skyfling.Engine.Tweening;

/// <summary>A tween that changes nothing and makes its call when its time is up.</summary>
internal sealed class DelayedCallTween : Tween
{
    private readonly Action _call;

    public DelayedCallTween(float delay, Action call)
        : base(delay)
    {
        _call = call;
        EaseKind = Ease.Linear;
    }

    private protected override void Render(int loop, double loopTime, bool callbacks) { }

    private protected override bool OnFinishing() => Fire(_call);
}
