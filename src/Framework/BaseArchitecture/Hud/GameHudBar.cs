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

    // Where the running slide ends, read by its hooks: the hooks are made once, so a slide in play
    // makes no closures. A bar runs one slide at a time (the one before died as this one began).
    private RectTransform? _slideRect;
    private bool _slideOnY;
    private float _slideDestination;
    private bool _slideCompleted;
    private Action? _onSlideComplete;
    private Action? _onSlideKill;

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual void AnimateY(float startingY, float destinationY)
    {
        var rect = Rect;
        KillTween();
        rect.anchoredPosition = rect.anchoredPosition with { Y = startingY };
        Store(rect.DOAnchorPosY(destinationY, Duration).SetUpdate(true), rect, onY: true, destinationY);
    }

    public virtual void AnimateX(float startingX, float destinationX)
    {
        var rect = Rect;
        KillTween();
        rect.anchoredPosition = rect.anchoredPosition with { X = startingX };
        Store(rect.DOAnchorPosX(destinationX, Duration).SetUpdate(true), rect, onY: false, destinationX);
    }

    /// <summary>Stops the running slide; its kill hook puts the bar at that slide's destination.</summary>
    public virtual void KillTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    private void Store(Tween tween, RectTransform rect, bool onY, float destination)
    {
        _slideRect = rect;
        _slideOnY = onY;
        _slideDestination = destination;
        _slideCompleted = false;
        tween.OnComplete(_onSlideComplete ??= SlideCompleted);
        tween.OnKill(_onSlideKill ??= SlideKilled);
        _tween = tween;
    }

    private void SlideCompleted()
    {
        _slideCompleted = true;
        _tween = null;
    }

    /// <summary>A slide killed before its end puts the bar at that slide's destination.</summary>
    private void SlideKilled()
    {
        if (_slideCompleted || _slideRect is not { } rect) return;
        _slideCompleted = true;
        rect.anchoredPosition = _slideOnY
            ? rect.anchoredPosition with { Y = _slideDestination }
            : rect.anchoredPosition with { X = _slideDestination };
    }

    private float Duration => GameHudConfig?.AnimationDuration ?? throw new InvalidOperationException($"HUD bar \"{name}\" has no GameHudConfig.");

    private RectTransform Rect => RectTransform ?? throw new InvalidOperationException($"HUD bar \"{name}\" has no RectTransform.");
}
