/*
 * Moves a content rectangle inside a view in answer to drags, the wheel, scrollbars and normalized
 * positions. Each route first calls UpdateBounds, which measures both rectangles in the view's
 * local space, and then works out a new anchored position; CalculateOffset tells how far that
 * would leave an edge uncovered. LateUpdate does the work over time: springing back, coasting, and
 * sampling the drag speed. It also compares the position with the last one it saw, and so updates
 * the scrollbars and raises onValueChanged whichever route moved the content.
 */
namespace Skyfling.Engine.UI.Widgets;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (put a
/// <see cref="RectMask2D"/> on the viewport to clip it), with elastic edges and inertia in
/// unscaled time, the mouse wheel, and optional scrollbars kept in step both ways. Normalized
/// positions are 0 at the left and bottom, 1 at the right and top.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Reference pixels of overshoot too small to see; the bounds come through matrices and are not exact.
    private const float EdgeTolerance = 0.01f;

    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    /// <summary>
    /// Created in Awake and kept, so that the delegate removed from a scrollbar is the one that was
    /// added. Null until then, which Relink and OnEnable check.
    /// </summary>
    private Action<float>? _onHorizontalScrollbar;
    private Action<float>? _onVerticalScrollbar;
    /// <summary>
    /// Where the drag began, in the view's space, paired with the content's position at that
    /// moment. Each drag event is computed from this fixed pair and not from the last position, so
    /// the elastic resistance does not build up from event to event.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    /// <summary>
    /// The position LateUpdate last reported; it serves both to detect changes and to measure the
    /// drag speed.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;
    /// <summary>
    /// Both rectangles are snapshots in the view's local space, valid only until something moves.
    /// Call UpdateBounds before relying on them.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>
    /// Locks the axis for drags, the wheel, springing and coasting. Setting a normalized position,
    /// and so a scrollbar, moves the content on a locked axis too.
    /// </summary>
    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>
    /// Also decides whether a drag builds up velocity at all. When off, any speed is set to zero by
    /// the next LateUpdate step that is not springing.
    /// </summary>
    public bool inertia { get; set; } = true;

    /// <summary>The share of the speed left after one second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels the content moves per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Reference pixels per second, while coasting.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>
    /// Raised from LateUpdate with the normalized position, at most once per frame however many
    /// moves were made.
    /// </summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Relink(ref _horizontalScrollbar, value, _onHorizontalScrollbar);
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set => Relink(ref _verticalScrollbar, value, _onVerticalScrollbar);
    }

    public RectTransform rectTransform => UIObjects.EnsureRectTransform(gameObject);

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Ends coasting only; elastic content lying past an edge still springs back, because that
    /// depends on the offset and not on the speed.
    /// </summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// A press alone halts coasting content, before any drag has begun.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the press went down, so the content stays under the finger past the drag threshold.
        if (content == null || !ViewRect.ScreenPointToLocal(eventData.pressPosition, out _pointerStartLocal)) return;
        UpdateBounds();
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null || !ViewRect.ScreenPointToLocal(eventData.position, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The bounds were measured at the current position, so the offset is asked for the step
        // from there to the wanted position.
        var offset = CalculateOffset(position - content.anchoredPosition);
        // This puts the content exactly on the edge; the elastic case below then lets part of the
        // pull back in.
        position += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            // Resistance grows with the pull, and the overshoot never exceeds the view's size.
            // Pulled 100 past the edge of a 500 wide view, the content follows by (1 - 1 / 1.11) *
            // 500, about 49.5.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // The wheel turned away from the user shows what lies above.
        delta.Y *= -1f;
        // With a single scrolling axis, the stronger of the two wheel directions drives it, so a
        // sideways wheel can still scroll a vertical list.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Only clamped content is held here. Elastic content may be pushed past the edge by the
        // wheel, and LateUpdate brings it back.
        if (movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected internal override void Awake()
    {
        UIObjects.EnsureRectTransform(gameObject);
        _onHorizontalScrollbar = value => SetNormalizedPosition(value, 0);
        _onVerticalScrollbar = value => SetNormalizedPosition(value, 1);
    }

    protected internal override void OnEnable()
    {
        // Scrollbars assigned before this point were only stored by Relink, so they are connected
        // here.
        if (_onHorizontalScrollbar != null) _horizontalScrollbar?.onValueChanged.AddListener(_onHorizontalScrollbar);
        if (_onVerticalScrollbar != null) _verticalScrollbar?.onValueChanged.AddListener(_onVerticalScrollbar);
        // Moves made while disabled are taken as the starting point and raise no event.
        if (content != null) _previousPosition = content.anchoredPosition;
        UpdateScrollbars();
    }

    protected internal override void OnDisable()
    {
        if (_onHorizontalScrollbar != null) _horizontalScrollbar?.onValueChanged.RemoveListener(_onHorizontalScrollbar);
        if (_onVerticalScrollbar != null) _verticalScrollbar?.onValueChanged.RemoveListener(_onVerticalScrollbar);
        _dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>After Update: spring back past the edges, coast with inertia, keep the scrollbars in step.</summary>
    protected internal override void LateUpdate()
    {
        if (content == null) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        // The drag speed below divides by dt. Moves made in such a frame are reported in the next
        // one that has time in it.
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            var v = velocity;
            // The axes are handled separately, so one can spring back while the other still
            // coasts.
            for (int axis = 0; axis < 2; axis++)
            {
                float axisOffset = SlideAxis.Get(offset, axis);
                float speed = SlideAxis.Get(v, axis);
                float p = SlideAxis.Get(position, axis);
                if (movementType == ScrollMovementType.Elastic && axisOffset != 0f)
                {
                    float edge = p + axisOffset;
                    // The current speed goes into the spring and comes out updated, so a fling
                    // that crosses the edge slows down smoothly and does not stop dead.
                    p = Mathf.SmoothDamp(p, edge, ref speed, elasticity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    // The spring only nears the edge; settle on it once the rest is invisible.
                    if (speed == 0f && MathF.Abs(edge - p) < 0.5f) p = edge;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135 and 1/60 s the factor is about 0.967, so 1000 becomes 967, and after a
                    // full second 135 is left.
                    speed *= MathF.Pow(decelerationRate, dt);
                    // The decay alone would never reach zero, and this block would keep running
                    // every frame.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    p += speed * dt;
                }
                else
                {
                    speed = 0f;
                }
                position = SlideAxis.With(position, axis, p);
                v = SlideAxis.With(v, axis, speed);
            }
            if (movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            velocity = v;
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia)
        {
            // Speed is sampled during the drag so that coasting has a value when the finger lifts.
            // Blending evens out jerky input: 30 pixels in 1/60 s is 1800 per second, and from
            // rest a sixth of it, 300, is taken over in that frame.
            var current = (content.anchoredPosition - _previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, current, MathF.Min(1f, dt * 10f));
        }
        if (content.anchoredPosition != _previousPosition)
        {
            UpdateScrollbars();
            onValueChanged.Invoke(normalizedPosition);
            // Read again after the event, so a move made by a listener counts as seen and does not
            // raise another event.
            _previousPosition = content.anchoredPosition;
        }
    }

    private RectTransform ViewRect => viewport ?? rectTransform;

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.anchoredPosition;
        // A locked axis keeps its present value, so callers may pass both components without
        // checking.
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position == current) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The view's and the content's rectangles in the view's local space; content smaller than the view grows about its pivot.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.rect;
        if (content == null)
        {
            _contentBounds = default;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        view.SyncChain();
        // A view whose matrix cannot be inverted, such as one scaled to zero, leaves the content
        // bounds at their previous values.
        if (!System.Numerics.Matrix4x4.Invert(view.localToWorldMatrix, out var toView)) return;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], toView);
        var bounds = UIMath.Bounds(corners);
        var pivot = content.pivot;
        // Growing small content to the view's size gives it one resting place, set by its pivot.
        // Content 200 high in a view of 500 with pivot y 1 gets 300 added below, so it rests at
        // the top; with pivot 0.5 it gets 150 on each side.
        float extraX = MathF.Max(0f, _viewBounds.width - bounds.width);
        float extraY = MathF.Max(0f, _viewBounds.height - bounds.height);
        _contentBounds = new Rect(bounds.x - extraX * pivot.X, bounds.y - extraY * pivot.Y, bounds.width + extraX, bounds.height + extraY);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == ScrollMovementType.Unrestricted) return offset;
        if (horizontal)
        {
            // The sign is the direction to move back. With the view at 0 to 500 and content at 0
            // to 800, a delta of 50 opens a gap at the left and gives -50.
            float min = _contentBounds.xMin + delta.X, max = _contentBounds.xMax + delta.X;
            if (min > _viewBounds.xMin + EdgeTolerance) offset.X = _viewBounds.xMin - min;
            else if (max < _viewBounds.xMax - EdgeTolerance) offset.X = _viewBounds.xMax - max;
        }
        if (vertical)
        {
            float min = _contentBounds.yMin + delta.Y, max = _contentBounds.yMax + delta.Y;
            if (max < _viewBounds.yMax - EdgeTolerance) offset.Y = _viewBounds.yMax - max;
            else if (min > _viewBounds.yMin + EdgeTolerance) offset.Y = _viewBounds.yMin - min;
        }
        return offset;
    }

    private float NormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = SlideAxis.Get(_contentBounds.size, axis), viewSize = SlideAxis.Get(_viewBounds.size, axis);
        float contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        // Content no larger than the view has no scroll range, so dividing by it is avoided and
        // the answer is one of the two ends.
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        // Content 1000 high in a view of 500 gives 1 when its bottom is 500 below the view's, and
        // 0 when the bottoms meet. The result is not clamped, so overshoot reads below 0 or above
        // 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content == null) return;
        UpdateBounds();
        float contentSize = SlideAxis.Get(_contentBounds.size, axis), viewSize = SlideAxis.Get(_viewBounds.size, axis);
        float contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        // The inverse of NormalizedPosition: for 1000 in 500, a value of 0.5 puts the content's
        // lower edge 250 before the view's. The value is not clamped here.
        float wantedMin = viewMin - value * (contentSize - viewSize);
        var position = content.anchoredPosition;
        float moved = SlideAxis.Get(position, axis) + wantedMin - contentMin;
        // Smaller differences are treated as rounding in the measured bounds; acting on them would
        // cancel the velocity for no visible move.
        if (MathF.Abs(moved - SlideAxis.Get(position, axis)) > 0.01f)
        {
            content.anchoredPosition = SlideAxis.With(position, axis, moved);
            // Coasting on this axis would otherwise carry the content away from the position just
            // set.
            velocity = SlideAxis.With(velocity, axis, 0f);
            UpdateBounds();
        }
    }

    private void UpdateScrollbars()
    {
        if (content == null) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (_horizontalScrollbar != null)
        {
            // The handle's share of the track is the visible part of the content, 500 / 1000 =
            // 0.5, and it shrinks while overstretched: 100 past the edge gives 0.4. Content
            // without width fills the track.
            _horizontalScrollbar.size = _contentBounds.width > 0f ? Mathf.Clamp01((_viewBounds.width - MathF.Abs(offset.X)) / _contentBounds.width) : 1f;
            // Set without notifying, since the scrollbar's listener would write the value back
            // into the content and stop its motion.
            _horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (_verticalScrollbar != null)
        {
            _verticalScrollbar.size = _contentBounds.height > 0f ? Mathf.Clamp01((_viewBounds.height - MathF.Abs(offset.Y)) / _contentBounds.height) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    private void Relink(ref Scrollbar? field, Scrollbar? value, Action<float>? listener)
    {
        // While not awake or not enabled only the field changes, and OnEnable adds the listener
        // later. Adding it here as well would register it twice.
        bool live = listener != null && isActiveAndEnabled;
        if (live) field?.onValueChanged.RemoveListener(listener!);
        field = value;
        if (live) field?.onValueChanged.AddListener(listener!);
        if (live) UpdateScrollbars();
    }

    /// <summary>The distance the content actually follows when pulled <paramref name="overStretching"/> past an edge.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
}
