using BaseArchitecture.Events;

/// <summary>An overlay that an event shows or hides and stacks: the event names the canvas's sorting order and layer.</summary>
public sealed class ScreenOverlay : Behaviour
{
    public GameObject? Overlay;

    public GameEventWithIntStringBool? OverlayShowHideEvent;

    private Canvas? _overlayCanvas;

    public void OverlayShowHide(int sortingOder, string sortingLayer, bool show)
    {
        Overlay?.SetActive(show);
        if (_overlayCanvas == null) return;
        _overlayCanvas.overrideSorting = true;
        _overlayCanvas.sortingOrder = sortingOder;
        _overlayCanvas.sortingLayerName = sortingLayer;
    }

    protected override void OnEnable()
    {
        if (OverlayShowHideEvent != null) OverlayShowHideEvent.Handler += OverlayShowHide;
    }

    protected override void Start() => _overlayCanvas = Overlay?.GetComponent<Canvas>();

    protected override void OnDisable()
    {
        if (OverlayShowHideEvent != null) OverlayShowHideEvent.Handler -= OverlayShowHide;
    }
}
