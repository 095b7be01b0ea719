using BaseArchitecture.Events;

/// <summary>
/// Asks for a shared <see cref="ScreenOverlay"/> while its panel is open: shown, it raises the
/// overlay's event with its own sorting; closed, it hands the overlay to the newest request still
/// open on the same event, or hides the overlay when none is left. Panels stacked in any order and
/// closed in any order so always leave the overlay right under the top one.
/// </summary>
public sealed class ScreenOverlayRequest : Behaviour
{
    // Panels open now, oldest first; one list for all events, each request looks only at its own.
    private static readonly List<ScreenOverlayRequest> Open = [];

    public GameEventWithIntStringBool? OverlayShowHideEvent;

    /// <summary>Where the overlay sorts while this request is the top one: below the panel it dims for.</summary>
    public int sortingOrder;

    public string sortingLayer = SortingLayers.DefaultName;

    protected override void OnEnable()
    {
        Open.Remove(this);
        Open.Add(this);
        Raise(true);
    }

    protected override void OnDisable()
    {
        Open.Remove(this);
        var below = Open.LastOrDefault(r => r.OverlayShowHideEvent == OverlayShowHideEvent);
        if (below != null) below.Raise(true);
        else Raise(false);
    }

    // A destroyed scene leaves no stale request behind.
    protected override void OnDestroy() => Open.Remove(this);

    private void Raise(bool show) => OverlayShowHideEvent?.Raise(sortingOrder, sortingLayer, show);
}
