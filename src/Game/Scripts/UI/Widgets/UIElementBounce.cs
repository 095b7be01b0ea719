/// <summary>An idle breathing: the element grows by a tenth of its size over a second and shrinks back over another, for as long as it shows.</summary>
public sealed class UIElementBounce : Behaviour
{
    public const float Growth = 0.1f;
    public const float HalfSeconds = 1f;

    private RectTransform? _rectTransform;
    private Sequence? _sequence;

    protected override void OnEnable()
    {
        _sequence?.Kill();
        _rectTransform ??= GetComponent<RectTransform>();
        if (_rectTransform == null) return;
        var element = _rectTransform.transform;
        float rest = element.localScale.X;
        _sequence = Tween.Sequence()
            .Append(element.DOScale(rest + Growth, HalfSeconds).SetEase(Ease.OutSine))
            .Append(element.DOScale(rest, HalfSeconds).SetEase(Ease.InSine))
            .SetLoops(-1)
            .SetTarget(element);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
