/*
 * Links an overlay and its requesting panels through one shared event asset that carries an order,
 * a layer and a show flag. The first tests raise the event by hand; the stacking tests only switch
 * panels on and off and read the result from the shade's canvas. Both the overlay's holder and the
 * panels are set up while inactive, because activation is when they start to use the event.
 * Sorting layers are static, so the constructor defines them and Dispose puts the single default
 * back.
 */
using BaseArchitecture.Events;

namespace Skyfling.Game.Tests.UI.Widgets;

/// <summary>The overlay an event shows, hides and stacks, and the panels that ask for it in turn.</summary>
public sealed class ScreenOverlayTests : IDisposable
{
    private readonly WidgetRig _rig = new();
    private readonly GameEventWithIntStringBool _showHide = DataAsset.Create<GameEventWithIntStringBool>("ShowHide");
    private readonly ScreenOverlay _overlay;
    private readonly Canvas _canvas;

    public ScreenOverlayTests()
    {
        SortingLayers.Define("Default", "Popups");
        (_overlay, _canvas) = _rig.Build(canvas =>
        {
            var shade = UIFactory.CreateImage("Shade", canvas);
            var shadeCanvas = shade.gameObject.AddComponent<Canvas>();
            shade.gameObject.SetActive(false);
            var holder = UIFactory.CreateRect("Holder", canvas).gameObject;
            // Kept inactive until the event and the shade are assigned, so the overlay does not
            // wake without the event it has to listen to.
            holder.SetActive(false);
            var overlay = holder.AddComponent<ScreenOverlay>();
            overlay.Overlay = shade.gameObject;
            overlay.OverlayShowHideEvent = _showHide;
            holder.SetActive(true);
            return (overlay, shadeCanvas);
        });
    }

    public void Dispose()
    {
        _rig.Dispose();
        SortingLayers.Define("Default");
    }

    [Fact]
    public void The_event_shows_the_overlay_at_its_order_and_layer_and_hides_it()
    {
        _showHide.Raise(7, "Popups", true);

        Assert.True(_overlay.Overlay!.activeSelf);
        Assert.True(_canvas.overrideSorting);
        Assert.Equal(7, _canvas.sortingOrder);
        Assert.Equal("Popups", _canvas.sortingLayerName);

        // The hide carries another order and layer than the show did, and still takes the overlay
        // down.
        _showHide.Raise(3, "Default", false);
        Assert.False(_overlay.Overlay.activeSelf);
    }

    [Fact]
    public void Switched_off_the_overlay_no_longer_listens_and_switched_on_again_it_does()
    {
        _overlay.enabled = false;
        _showHide.Raise(7, "Default", true);
        Assert.False(_overlay.Overlay!.activeSelf);

        _overlay.enabled = true;
        _showHide.Raise(7, "Default", true);
        Assert.True(_overlay.Overlay.activeSelf);
    }

    public static TheoryData<int[]> ClosingOrders => new() { new[] { 2, 1, 0 }, new[] { 0, 1, 2 }, new[] { 1, 2, 0 }, new[] { 1, 0, 2 } };

    /// <summary>
    /// In the order 1, 2, 0 the overlay stays at 14 when the middle panel closes, drops to 4 when
    /// the top one does, and hides with the last.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosingOrders))]
    public void Stacked_panels_closed_in_any_order_leave_the_overlay_under_the_newest_still_open(int[] closing)
    {
        var panels = _rig.Build(canvas => new[] { Panel(canvas, 4), Panel(canvas, 9), Panel(canvas, 14) });
        Assert.Equal(14, _canvas.sortingOrder);

        var open = new List<int> { 0, 1, 2 };
        foreach (int index in closing)
        {
            panels[index].gameObject.SetActive(false);
            // Removes the panel number, not the item at that position. The list keeps the opening
            // order, so its last entry is the newest panel still open.
            open.Remove(index);
            Assert.Equal(open.Count > 0, _overlay.Overlay!.activeSelf);
            if (open.Count > 0) Assert.Equal(panels[open[^1]].sortingOrder, _canvas.sortingOrder);
        }
    }

    [Fact]
    public void A_panel_opened_again_goes_to_the_top_of_the_stack()
    {
        var (low, high) = _rig.Build(canvas => (Panel(canvas, 4), Panel(canvas, 9)));
        low.gameObject.SetActive(false);
        low.gameObject.SetActive(true);
        // Order 4 now wins over 9: the stack goes by when a panel was opened, not by the size of
        // its sorting order.
        Assert.Equal(4, _canvas.sortingOrder);

        low.gameObject.SetActive(false);
        Assert.Equal(9, _canvas.sortingOrder);
        Assert.True(_overlay.Overlay!.activeSelf);
        high.gameObject.SetActive(false);
        Assert.False(_overlay.Overlay.activeSelf);
    }

    /// <summary>
    /// Switching the panel on at the end is what sends its request, so calls to this helper stack
    /// the panels in call order. The event and order must be set before that, or the request would
    /// go out without them.
    /// </summary>
    private ScreenOverlayRequest Panel(Transform canvas, int overlayOrder)
    {
        var panel = UIFactory.CreateRect($"Panel{overlayOrder}", canvas).gameObject;
        panel.SetActive(false);
        var request = panel.AddComponent<ScreenOverlayRequest>();
        request.OverlayShowHideEvent = _showHide;
        request.sortingOrder = overlayOrder;
        panel.SetActive(true);
        return request;
    }
}
