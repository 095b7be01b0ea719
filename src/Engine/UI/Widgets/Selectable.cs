namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// Base of the controls: interactable or not (its own flag and the canvas groups above), and a
/// colour transition of <see cref="targetGraphic"/> between normal, highlighted (pointer over),
/// pressed and disabled, faded over <see cref="ColorBlock.fadeDuration"/> of unscaled time.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Color _tintFrom = Color.white;
    private Color _tintTo = Color.white;
    private float _fadeElapsed;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own graphic when not set before it wakes.</summary>
    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public RectTransform rectTransform => UIObjects.EnsureRectTransform(gameObject);

    /// <summary>The pointer is over the control (or one of its children).</summary>
    protected bool isPointerInside { get; private set; }

    /// <summary>A press that began on the control is held.</summary>
    protected bool isPointerDown { get; private set; }

    /// <summary>Own flag and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => interactable && UIObjects.GroupsAllowInteraction(gameObject);

    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = true;

    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    protected internal override void Awake()
    {
        UIObjects.EnsureRectTransform(gameObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => ApplyTint(instant: true);

    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        if (targetGraphic != null) targetGraphic.tint = Color.white;
    }

    protected internal override void Update() => ApplyTint(instant: false);

    private void ApplyTint(bool instant)
    {
        if (targetGraphic == null) return;
        var block = colors;
        var state = !IsInteractable() ? block.disabledColor
            : isPointerDown ? block.pressedColor
            : isPointerInside ? block.highlightedColor
            : block.normalColor;
        var target = state * block.colorMultiplier;
        if (target != _tintTo)
        {
            _tintFrom = targetGraphic.tint;
            _tintTo = target;
            _fadeElapsed = 0f;
        }
        if (instant || block.fadeDuration <= 0f)
        {
            targetGraphic.tint = _tintTo;
            return;
        }
        _fadeElapsed += Time.unscaledDeltaTime;
        targetGraphic.tint = Color.Lerp(_tintFrom, _tintTo, _fadeElapsed / block.fadeDuration);
    }
}
