using BaseArchitecture.UI;
using BaseArchitecture.Variables;

namespace Skyfling.Game.Content.Loading;

/// <summary>
/// What the loading screen adds to its bar: the game's version in the bottom corner and a tip
/// above the bar, chosen afresh on every start. The loading bar component goes on
/// <paramref name="screen"/>'s root, so hiding the loading removes the whole screen.
/// </summary>
public static class LoadingScreenExtras
{
    public const string VersionName = "Version";
    public const string TipName = "Tip";

    /// <param name="screen">The loading screen's canvas.</param>
    /// <param name="fill">The bar's fill; it is driven here only when both progress variables are given.</param>
    public static LoadingBar Build(Canvas screen, Image fill, IReadOnlyList<string> tips, Float? sceneProgress = null, Float? sdkProgress = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(tips);
        var root = screen.transform;
        var version = UIKit.Label(VersionName, root, "", 40, UIKit.SoftWhite, new Vector2(400f, 60f), Vector2.Zero);
        UIKit.Place(version.rectTransform, new Vector2(1f, 0f), new Vector2(-30f, 24f));
        version.alignment = TextAnchor.MiddleRight;

        var tipBox = UIKit.Box("TipBox", root, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(1000f, 150f));
        UIKit.Card("Card", tipBox, new Vector2(960f, 140f), UIKit.PanelColor, Vector2.Zero);
        var tip = UIKit.Label(TipName, tipBox, "", 42, Color.white, new Vector2(900f, 130f), Vector2.Zero);
        tip.wrap = true;
        var toolTip = tip.gameObject.AddComponent<LoadingToolTip>();
        toolTip._tooltipText = tip;
        toolTip._toolTips = [.. tips];

        var bar = screen.gameObject.AddComponent<LoadingBar>();
        bar.VersionCodeText = version;
        if (sceneProgress != null && sdkProgress != null)
        {
            bar.LoadingBarImage = fill;
            bar.SceneLoadingProgress = sceneProgress;
            bar.SdkLoadingProgress = sdkProgress;
        }
        return bar;
    }
}
