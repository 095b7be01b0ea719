using System.Collections;

namespace BaseArchitecture.UI;

/// <summary>
/// A view whose one panel slides in from the right edge to its place and out to the left. The
/// slides and their waits run in real time: a view over a game paused at time scale 0 still
/// comes and goes.
/// </summary>
public class UiPanelInAndOut : UIView
{
    /// <summary>Configured timing and eases.</summary>
    public UIConfig? UIPanelConfig;

    /// <summary>Configured. The panel whose anchored x slides.</summary>
    public RectTransform? UIPanel;

    // Seconds a hide takes before the view may go: EaseOutTime + 0.1, set by each Show; 0 before the first.
    private float _exitTime;
    private Tween? _panelTranslationTween;

    /// <summary>Seconds a destroying hide waits before the view goes (0 before the first show).</summary>
    public float ExitTime => _exitTime;

    protected override void Awake() => Panel.anchoredPosition = Panel.anchoredPosition with { X = Config.GetOffScreenOffset() };

    public override IEnumerator Show(bool isResumed)
    {
        if (isResumed) Panel.anchoredPosition = Panel.anchoredPosition with { X = Config.GetOffScreenOffset() };
        UIPanelEaseIn();
        _exitTime = Config.EaseOutTime + 0.1f;
        yield return Wait.RealSeconds(Config.EaseInTime);
    }

    public override IEnumerator Hide(bool shouldDestroy)
    {
        UIPanelEaseOut(shouldDestroy);
        if (_exitTime > 0f) yield return Wait.RealSeconds(_exitTime);
    }

    public virtual void UIPanelEaseIn() => Slide(0f, Config.EaseInTime, Config.EasingIn);

    public virtual void UIPanelEaseOut(bool shouldDestroy)
    {
        Slide(-Config.GetOffScreenOffset(), Config.EaseOutTime, Config.EasingOut);
        if (!shouldDestroy) return;
        if (_exitTime > 0f) Tween.DelayedCall(_exitTime, () => Destroy(gameObject), realTime: true).SetTarget(gameObject);
        else Destroy(gameObject);
    }

    private void Slide(float x, float seconds, Ease ease)
    {
        // Stopped where it is: the new slide starts from the panel's current place.
        _panelTranslationTween?.Kill();
        _panelTranslationTween = Panel.DOAnchorPosX(x, seconds).SetEase(ease).SetUpdate(true);
    }

    private UIConfig Config => UIPanelConfig ?? throw new InvalidOperationException($"View \"{name}\" has no UIPanelConfig.");

    private RectTransform Panel => UIPanel ?? throw new InvalidOperationException($"View \"{name}\" has no UIPanel to slide.");
}
