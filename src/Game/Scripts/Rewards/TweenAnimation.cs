/// <summary>
/// A tween set up on a scene object as configuration: every time the component becomes active it
/// puts the animated value back where it rested when the component woke and plays the tween from
/// there; when it becomes inactive the tween stops. Owners stop it early with <see cref="DOKill"/>.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public TweenAnimationType animationType = TweenAnimationType.Scale;

    /// <summary>The animated object; the component's own when empty.</summary>
    public Transform? target;

    /// <summary>Anchored y (reference pixels), uniform scale or z angle (degrees), as <see cref="animationType"/> says.</summary>
    public float endValue = 1f;

    /// <summary>Seconds of one loop.</summary>
    public float duration = 1f;

    /// <summary>Seconds before the first loop.</summary>
    public float delay;

    public Ease ease = Ease.OutQuad;

    /// <summary>1 or more, or −1 to loop until killed.</summary>
    public int loops = 1;

    public LoopType loopType = LoopType.Restart;

    /// <summary>Plays on every activation; off, only <see cref="DORestart"/> plays it.</summary>
    public bool autoPlay = true;

    private float _restValue;

    /// <summary>The running tween, or null once killed or before the first play.</summary>
    public Tween? tween { get; private set; }

    public Transform animatedTransform => target ?? transform;

    /// <summary>True while the tween plays (it has neither completed nor been killed).</summary>
    public bool isPlaying => tween?.IsActive() ?? false;

    /// <summary>Puts the value back at rest and plays the tween from the start.</summary>
    public void DORestart()
    {
        DOKill();
        WriteValue(_restValue);
        tween = CreateTween().SetDelay(delay).SetEase(ease).SetLoops(loops, loopType);
    }

    /// <summary>Stops the tween where it is; the value stays as it was.</summary>
    public void DOKill()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void Awake() => _restValue = ReadValue();

    protected override void OnEnable()
    {
        if (autoPlay) DORestart();
    }

    protected override void OnDisable() => DOKill();

    private Tween CreateTween()
    {
        var animated = animatedTransform;
        return animationType switch
        {
            TweenAnimationType.AnchorPosY when animated is RectTransform rect => rect.DOAnchorPosY(endValue, duration),
            TweenAnimationType.AnchorPosY => animated.DOLocalMoveY(endValue, duration),
            TweenAnimationType.Scale => animated.DOScale(endValue, duration),
            TweenAnimationType.LocalRotateZ => animated.DOLocalRotate(new Vector3(0f, 0f, endValue), duration),
            _ => throw new InvalidOperationException($"Tween animation on \"{name}\" has an unknown type {animationType}."),
        };
    }

    private float ReadValue()
    {
        var animated = animatedTransform;
        return animationType switch
        {
            TweenAnimationType.AnchorPosY when animated is RectTransform rect => rect.anchoredPosition.Y,
            TweenAnimationType.AnchorPosY => animated.localPosition.Y,
            TweenAnimationType.Scale => animated.localScale.X,
            TweenAnimationType.LocalRotateZ => animated.localEulerAngles.Z,
            _ => throw new InvalidOperationException($"Tween animation on \"{name}\" has an unknown type {animationType}."),
        };
    }

    private void WriteValue(float value)
    {
        var animated = animatedTransform;
        switch (animationType)
        {
            case TweenAnimationType.AnchorPosY when animated is RectTransform rect:
                rect.anchoredPosition = rect.anchoredPosition with { Y = value };
                break;
            case TweenAnimationType.AnchorPosY:
                animated.localPosition = animated.localPosition with { Y = value };
                break;
            case TweenAnimationType.Scale:
                animated.localScale = new Vector3(value);
                break;
            case TweenAnimationType.LocalRotateZ:
                animated.localRotation = Quaternion.Euler(0f, 0f, value);
                break;
        }
    }
}
