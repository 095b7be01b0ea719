using BaseArchitecture.Events;

namespace Skyfling.Game.Content.UI;

/// <summary>
/// One dim for the menu's stacked panels (the settings and the how-to-play pages over them): a
/// <see cref="ScreenOverlay"/> whose shade each open panel slides right under itself through
/// <see cref="ScreenOverlayRequest"/>, so only the top panel stands out and takes the touches.
/// </summary>
public static class MenuShadeBuilder
{
    public const string ShadeName = "MenuShade";

    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.08f, 0.72f);

    /// <summary>Builds the hidden shade under <paramref name="parent"/> and returns the event that moves it.</summary>
    public static GameEventWithIntStringBool Build(Transform parent)
    {
        var showHide = DataAsset.Create<GameEventWithIntStringBool>("MenuShadeShowHide");
        // The listener stays on while its shade is hidden, so a request can always reach it.
        var holder = UIKit.FullScreen("MenuShadeHolder", parent);
        var shade = UIFactory.CreateImage(ShadeName, holder, null, ShadeColor);
        UIFactory.Stretch(shade.rectTransform);
        shade.gameObject.AddComponent<Canvas>();
        shade.gameObject.SetActive(false);
        // Wired before it first wakes: it subscribes to the event it holds as it becomes active.
        holder.gameObject.SetActive(false);
        var overlay = holder.gameObject.AddComponent<ScreenOverlay>();
        overlay.Overlay = shade.gameObject;
        overlay.OverlayShowHideEvent = showHide;
        holder.gameObject.SetActive(true);
        return showHide;
    }

    /// <summary>Gives <paramref name="panel"/> a canvas of its own at <paramref name="sortingOrder"/> and asks for the shade right under it while it is open.</summary>
    public static void DimUnder(GameObject panel, GameEventWithIntStringBool showHide, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var canvas = panel.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        var request = panel.AddComponent<ScreenOverlayRequest>();
        request.OverlayShowHideEvent = showHide;
        request.sortingOrder = sortingOrder - 1;
    }
}
