/// <summary>
/// An idle breathing: the element grows by a tenth of its size over a second and shrinks back
/// over another, for as long as it shows. It breathes from the size it had when it was made, so
/// showing and hiding it often never lets it creep larger.
/// </summary>
public sealed class UIElementBounce : Behaviour
{
    public const float Growth = 0.1f;
    public const float HalfSeconds = 1f;

    private RectTransform? _rectTransform;
    private Sequence? _sequence;
    private float _rest = 1f;

    protected override void Awake()
    {
        _rectTransform = GetComponent<RectTransform>();
        if (_rectTransform != null) _rest = _rectTransform.localScale.X;
    }

    protected override void OnEnable()
    {
        _sequence?.Kill();
        if (_rectTransform == null) return;
        var element = _rectTransform.transform;
        element.localScale = new Vector3(_rest);
        _sequence = Tween.Sequence()
            .Append(element.DOScale(_rest + Growth, HalfSeconds).SetEase(Ease.OutSine))
            .Append(element.DOScale(_rest, HalfSeconds).SetEase(Ease.InSine))
            .SetLoops(-1)
            .SetTarget(element);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
        if (_rectTransform != null) _rectTransform.localScale = new Vector3(_rest);
    }
}
