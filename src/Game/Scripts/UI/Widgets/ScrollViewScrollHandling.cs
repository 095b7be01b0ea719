using System.Collections;

/// <summary>A scroll view that opens at its end: each scrollbar it has goes to 1 once the frame that showed it is drawn, at once or smoothly.</summary>
public sealed class ScrollViewScrollHandling : Behaviour
{
    public const float End = 1f;

    public Scrollbar? verticalScrollbar;
    public Scrollbar? horizontalScrollbar;

    /// <summary>Fraction of the remaining way moved per frame in smooth mode.</summary>
    public float scrollSpeed = 0.1f;

    public bool smoothScroll;

    /// <summary>Moves <paramref name="scrollbar"/> a <see cref="scrollSpeed"/> of the way to <paramref name="targetValue"/> each frame until it is there.</summary>
    public IEnumerator SmoothScrollToValue(float targetValue, Scrollbar scrollbar)
    {
        while (!Mathf.Approximately(scrollbar.value, targetValue))
        {
            scrollbar.value = Mathf.Clamp01(scrollbar.value + (targetValue - scrollbar.value) * scrollSpeed);
            yield return null;
        }
    }

    protected override void OnEnable() => StartRoutine(ScrollToEnd());

    // Switched off and on again, the view starts over rather than running two scrolls at once.
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator ScrollToEnd()
    {
        yield return Wait.EndOfFrame;
        foreach (var scrollbar in new[] { verticalScrollbar, horizontalScrollbar })
        {
            if (scrollbar == null) continue;
            if (smoothScroll) StartRoutine(SmoothScrollToValue(End, scrollbar));
            else scrollbar.value = End;
        }
    }
}
