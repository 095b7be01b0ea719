/// <summary>
/// Press feedback: a button squashes in, springs out past its size and settles back. One press
/// plays once; holding without letting go re-arms after <see cref="RearmSeconds"/> of real time,
/// letting go re-arms at once.
/// </summary>
public sealed class ButtonClick : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Real seconds after a press before a held button may play again.</summary>
    public const float RearmSeconds = 0.5f;

    /// <summary>The element to squash; its own rectangle when not set.</summary>
    public RectTransform? RectTransform;

    /// <summary>Taken from and added to the resting scale.</summary>
    public Vector3 Scale = new(0.08f, 0.08f, 0f);

    public float ScaleInTime = 0.08f;
    public float ScaleOutTime = 0.12f;
    public float ScaleBackTime = 0.1f;

    private Vector3 _originalScale = Vector3.One;
    private Sequence? _sequence;
    private Tween? _rearm;
    public bool hasPlayed;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (hasPlayed) return;
        hasPlayed = true;
        FeedbackTween();
        _rearm?.Kill();
        _rearm = Tween.DelayedCall(RearmSeconds, () => hasPlayed = false, realTime: true).SetTarget(this);
    }

    public void OnPointerUp(PointerEventData eventData) => hasPlayed = false;

    /// <summary>Bound where a button needs a click handler; the feedback comes from the pointer events.</summary>
    public void OnButtonPressed()
    {
    }

    protected override void OnEnable()
    {
        RectTransform ??= GetComponent<RectTransform>();
        if (RectTransform != null) _originalScale = RectTransform.localScale;
    }

    protected override void OnDisable()
    {
        if (_sequence == null) return;
        _sequence.Kill();
        _sequence = null;
        // Hidden mid-squash, the button would otherwise come back at, and keep, its squashed size.
        if (RectTransform != null) RectTransform.localScale = _originalScale;
    }

    private void FeedbackTween()
    {
        if (RectTransform == null) return;
        _sequence?.Kill();
        var element = RectTransform.transform;
        element.localScale = _originalScale;
        _sequence = Tween.Sequence()
            .Append(element.DOScale(_originalScale - Scale, ScaleInTime).SetEase(Ease.InBack))
            .Append(element.DOScale(_originalScale + Scale, ScaleOutTime).SetEase(Ease.InOutBack))
            .Append(element.DOScale(_originalScale, ScaleBackTime).SetEase(Ease.OutBack))
            .SetTarget(element);
    }
}
