namespace BaseArchitecture.Hud;

/// <summary>
/// One bar of the HUD, sliding in and out along one axis, in real time (a HUD hidden as the game
/// pauses still slides away). A slide started during another first puts the bar where the old
/// slide was going, then jumps to its own start.
/// </summary>
public class GameHudBar : Behaviour
{
    public GameHudConfig? GameHudConfig;

    /// <summary>The bar's own UI transform.</summary>
    public RectTransform? RectTransform;

    private Tween? _tween;

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual void AnimateY(float startingY, float destinationY)
    {
        var rect = Rect;
        KillTween();
        rect.anchoredPosition = rect.anchoredPosition with { Y = startingY };
        Store(rect.DOAnchorPosY(destinationY, Duration).SetUpdate(true), () => rect.anchoredPosition = rect.anchoredPosition with { Y = destinationY });
    }

    public virtual void AnimateX(float startingX, float destinationX)
    {
        var rect = Rect;
        KillTween();
        rect.anchoredPosition = rect.anchoredPosition with { X = startingX };
        Store(rect.DOAnchorPosX(destinationX, Duration).SetUpdate(true), () => rect.anchoredPosition = rect.anchoredPosition with { X = destinationX });
    }

    /// <summary>Stops the running slide; its kill hook puts the bar at that slide's destination.</summary>
    public virtual void KillTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    private void Store(Tween tween, Action atDestination)
    {
        bool completed = false;
        tween.OnComplete(() =>
        {
            completed = true;
            if (ReferenceEquals(_tween, tween)) _tween = null;
        });
        tween.OnKill(() =>
        {
            if (!completed) atDestination();
        });
        _tween = tween;
    }

    private float Duration => GameHudConfig?.AnimationDuration ?? throw new InvalidOperationException($"HUD bar \"{name}\" has no GameHudConfig.");

    private RectTransform Rect => RectTransform ?? throw new InvalidOperationException($"HUD bar \"{name}\" has no RectTransform.");
}
