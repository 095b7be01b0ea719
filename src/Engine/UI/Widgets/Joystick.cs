namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// An on-screen stick: a press on its rectangle and the drag that follows set
/// <see cref="horizontal"/> and <see cref="vertical"/> in −1…1 (right and up positive) by the
/// finger's offset from the background's centre over the background's radius; inside the
/// <see cref="deadZone"/> both read 0, beyond the rim the direction is kept at length 1. While
/// no finger drives it, the keyboard arrows/WASD and the gamepad stick
/// (<see cref="Input.moveAxis"/>) do, through the same dead zone. An inactive or disabled
/// joystick reads 0. A press already down when the stick appears, and held on it, drives it
/// as if it had begun there. The handle shows the value, <see cref="handleRange"/> radii from the centre.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private float _handleRange = 1f;
    private float _deadZone;
    private float _moveThreshold = 1f;
    private Vector2 _pointerInput;
    private bool _pointerHeld;
    private Vector2 _homePosition;

    public RectTransform? background { get; set; }

    public RectTransform? handle { get; set; }

    public JoystickType joystickType { get; set; } = JoystickType.Fixed;

    public AxisOptions axisOptions { get; set; } = AxisOptions.Both;

    /// <summary>Reports −1, 0 or 1 only on the horizontal axis (by the direction's angle).</summary>
    public bool snapX { get; set; }

    public bool snapY { get; set; }

    /// <summary>Keyboard and gamepad drive the stick while no finger does.</summary>
    public bool useMoveAxis { get; set; } = true;

    /// <summary>How far the handle travels, in background radii.</summary>
    public float handleRange
    {
        get => _handleRange;
        set => _handleRange = MathF.Max(0f, value);
    }

    /// <summary>0…1 of the radius within which the stick reads 0.</summary>
    public float deadZone
    {
        get => _deadZone;
        set => _deadZone = Mathf.Clamp01(value);
    }

    /// <summary>Dynamic joysticks: radii the finger may pull before the background follows.</summary>
    public float moveThreshold
    {
        get => _moveThreshold;
        set => _moveThreshold = MathF.Max(0f, value);
    }

    public float horizontal => isActiveAndEnabled ? Snap(Current.X, AxisOptions.Horizontal, snapX) : 0f;

    public float vertical => isActiveAndEnabled ? Snap(Current.Y, AxisOptions.Vertical, snapY) : 0f;

    public Vector2 direction => new(horizontal, vertical);

    /// <summary>A finger is on the stick.</summary>
    public bool isHeld => _pointerHeld;

    public RectTransform rectTransform => UIObjects.EnsureRectTransform(gameObject);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (background == null) return;
        if (joystickType != JoystickType.Fixed)
        {
            background.position = new Vector3(eventData.position, background.position.Z);
            background.gameObject.SetActive(true);
        }
        _pointerHeld = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_pointerHeld || background == null) return;
        var radius = ScreenRadius(background);
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var center = new Vector2(background.position.X, background.position.Y);
        var input = Format((eventData.position - center) / radius);
        float magnitude = input.Length();
        if (joystickType == JoystickType.Dynamic && magnitude > _moveThreshold)
        {
            var follow = input / magnitude * (magnitude - _moveThreshold) * radius;
            background.position += new Vector3(follow, 0f);
        }
        _pointerInput = ApplyDeadZone(input);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void Awake() => UIObjects.EnsureRectTransform(gameObject);

    protected internal override void Start()
    {
        if (background == null) return;
        _homePosition = background.anchoredPosition;
        if (joystickType != JoystickType.Fixed) background.gameObject.SetActive(false);
    }

    protected internal override void OnDisable() => Release();

    /// <summary>A finger already down when the stick appears, resting on it, takes the stick over.</summary>
    protected internal override void Update()
    {
        if (_pointerHeld || !PointerDispatcher.HasFreeTouch) return;
        var over = UIRaycaster.Raycast(Input.mousePosition).gameObject;
        if (over == null || over != gameObject && !over.transform.IsChildOf(transform)) return;
        OnPointerDown(PointerDispatcher.TakeOver(gameObject));
    }

    /// <summary>After Update: the handle shows the value; a floating background shows while something drives it.</summary>
    protected internal override void LateUpdate()
    {
        if (background == null) return;
        var current = Current;
        if (joystickType != JoystickType.Fixed)
        {
            bool show = _pointerHeld || current != Vector2.Zero;
            if (background.gameObject.activeSelf != show) background.gameObject.SetActive(show);
        }
        if (handle != null) handle.anchoredPosition = current * (background.rect.size / 2f) * _handleRange;
    }

    private Vector2 Current => _pointerHeld ? _pointerInput : useMoveAxis ? ApplyDeadZone(Format(Input.moveAxis)) : Vector2.Zero;

    private void Release()
    {
        _pointerHeld = false;
        _pointerInput = Vector2.Zero;
        if (background != null && joystickType != JoystickType.Fixed) background.anchoredPosition = _homePosition;
        if (handle != null) handle.anchoredPosition = Vector2.Zero;
    }

    private Vector2 Format(Vector2 input) => axisOptions switch
    {
        AxisOptions.Horizontal => new Vector2(input.X, 0f),
        AxisOptions.Vertical => new Vector2(0f, input.Y),
        _ => input,
    };

    private Vector2 ApplyDeadZone(Vector2 input)
    {
        float magnitude = input.Length();
        if (magnitude <= _deadZone || magnitude == 0f) return Vector2.Zero;
        return magnitude > 1f ? input / magnitude : input;
    }

    /// <summary>Snapping by the direction's angle from up: near-vertical pushes give no x, near-horizontal ones no y.</summary>
    private float Snap(float value, AxisOptions axis, bool snap)
    {
        if (!snap || value == 0f) return value;
        if (axisOptions == AxisOptions.Both)
        {
            var current = Current;
            float angle = MathF.Acos(Math.Clamp(current.Y / current.Length(), -1f, 1f)) * Mathf.Rad2Deg;
            if (axis == AxisOptions.Horizontal && (angle < 22.5f || angle > 157.5f)) return 0f;
            if (axis == AxisOptions.Vertical && angle > 67.5f && angle < 112.5f) return 0f;
        }
        return value > 0f ? 1f : -1f;
    }

    private static Vector2 ScreenRadius(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2(Vector3.Distance(corners[0], corners[3]), Vector3.Distance(corners[0], corners[1])) / 2f;
    }
}
