/// <summary>
/// The swipe pager's motion: a swipe of more than <see cref="SwipePixels"/> screen pixels turns
/// one page, and between drags the content closes half its way to the page each frame.
/// </summary>
public sealed class Snap
{
    public const float SwipePixels = 200f;

    /// <summary>The content stops within this many reference pixels of its page.</summary>
    public const float StopDistance = 0.1f;

    private readonly RectTransform[] _content;
    private readonly RectTransform _scrollView;
    private readonly int _centerIndex;
    private int _snapIndex;
    private bool _isDraging;
    private bool _isScrollable;
    private Vector2 _distanceVector;
    private Vector2 _startPosition;
    private Vector2 _endPosition;

    public Snap(RectTransform[] content, RectTransform scrollView, int centerIndex)
    {
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _scrollView = scrollView ?? throw new ArgumentNullException(nameof(scrollView));
        if (content.Length == 0) throw new ArgumentException("A pager needs at least one page.", nameof(content));
        _centerIndex = Math.Clamp(centerIndex, 0, content.Length - 1);
        _scrollView.anchoredPosition = _content[_centerIndex].anchoredPosition;
        _isDraging = false;
        _isScrollable = false;
        CurrentRect = _centerIndex;
        _snapIndex = _centerIndex;
    }

    /// <summary>The page being snapped to.</summary>
    public int CurrentRect { get; private set; }

    /// <summary>The last page of the pager.</summary>
    public int LastPage => _content.Length - 1;

    /// <summary>One frame of the snap: half the way to the page, stopping once within <see cref="StopDistance"/>.</summary>
    public void Snaps()
    {
        if (_isDraging || !_isScrollable) return;
        var goal = -_content[CurrentRect].anchoredPosition;
        _scrollView.anchoredPosition = Vector2.Lerp(_scrollView.anchoredPosition, goal, 0.5f);
        if (MathF.Abs(_scrollView.anchoredPosition.X - goal.X) < StopDistance) _isScrollable = false;
    }

    public void OnDragStart() => OnDragStart(FirstTouch());

    public void OnDragEnd() => OnDragEnd(FirstTouch());

    /// <summary>A drag began at <paramref name="screen"/> (pixels).</summary>
    public void OnDragStart(Vector2 screen)
    {
        _startPosition = screen;
        _isDraging = true;
    }

    /// <summary>The drag ended at <paramref name="screen"/>; a long enough swipe turns one page, never past either end.</summary>
    public void OnDragEnd(Vector2 screen)
    {
        _endPosition = screen;
        _distanceVector = _startPosition - _endPosition;
        Log.Info($"Pager swipe: {_distanceVector.X:0.#}, {_distanceVector.Y:0.#} px");
        if (_distanceVector.X > SwipePixels && CurrentRect < LastPage) CurrentRect++;
        else if (_distanceVector.X < -SwipePixels && CurrentRect > 0) CurrentRect--;
        _isDraging = false;
        _isScrollable = true;
    }

    /// <summary>Makes page <paramref name="i"/> the one snapped to (kept to the pages there are).</summary>
    public void SetSnapIndex(int i)
    {
        _snapIndex = Math.Clamp(i, 0, LastPage);
        CurrentRect = _snapIndex;
        _isScrollable = true;
    }

    private static Vector2 FirstTouch() => Input.touchCount > 0 ? Input.GetTouch(0).position : Input.mousePosition;
}
