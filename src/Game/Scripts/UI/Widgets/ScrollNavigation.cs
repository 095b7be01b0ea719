/// <summary>A swipe pager over <see cref="screens"/>: the content snaps to the current page, a swipe or <see cref="NextScreen"/> turns it.</summary>
public sealed class ScrollNavigation : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    /// <summary>The moving content.</summary>
    public RectTransform? scroll;

    /// <summary>The pages, in order.</summary>
    public RectTransform[] screens = [];

    public int currentIndex;

    public Snap? snapController;

    public void OnDragStart() => snapController?.OnDragStart();

    public void OnDragEnd()
    {
        if (snapController == null) return;
        snapController.OnDragEnd();
        currentIndex = snapController.CurrentRect;
    }

    /// <summary>The next page, staying on the last.</summary>
    public void NextScreen()
    {
        if (snapController == null) return;
        currentIndex = Math.Min(currentIndex + 1, snapController.LastPage);
        snapController.SetSnapIndex(currentIndex);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart();

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => OnDragEnd();

    protected override void Start()
    {
        currentIndex = 0;
        if (scroll != null && screens.Length > 0) snapController = new Snap(screens, scroll, 0);
    }

    protected override void Update() => snapController?.Snaps();
}
