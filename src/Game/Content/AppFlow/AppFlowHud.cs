/*
 * Builds the HUD's object tree in code and ties it to the flow's assets. Build makes the canvas
 * and its NormalGameHud, then the header, the footer and the two side bars through Bar and
 * SideBar, and finally hands the bars to the hud component. The displays and buttons meet the rest
 * of the flow only through the events, the level variable and the machine taken from the given
 * AppFlowAssets, so these must come from the same set the application runs.
 */
using BaseArchitecture.Hud;
using BaseArchitecture.UI;

namespace Skyfling.Game.Content.AppFlow;

/// <summary>
/// The app-flow scenario's in-game HUD: a header with the level and the pause control, a footer
/// with the controls that end the level won or lost, and two side bars, the left one counting the
/// application's one-second beats. All four slide in when the game state shows its HUD.
/// </summary>
public static class AppFlowHud
{
    public const string HeaderName = "Header";
    public const string FooterName = "Footer";
    public const string LeftBarName = "LeftBar";
    public const string RightBarName = "RightBar";

    private const int SortingOrder = 30;

    /// <summary>
    /// Returns the root object and keeps no reference to it; a further call builds another HUD on
    /// the same assets.
    /// </summary>
    public static GameObject Build(AppFlowAssets assets)
    {
        var canvas = UIFactory.CreateCanvas("GameHud", SortingOrder);
        var hud = canvas.gameObject.AddComponent<NormalGameHud>();
        hud.ShowLevelComplete = assets.ShowLevelComplete;
        hud.ShowLevelFailView = assets.ShowLevelFail;
        var config = assets.HudSlide;

        var header = Bar<GameHudHeader>(HeaderName, canvas.transform, config, new Vector2(0.5f, 1f), new Vector2(1080f, 220f));
        var level = UIKit.Label("Level", header.RectTransform!, "", 70, Color.white, new Vector2(600f, 110f), new Vector2(0f, -110f));
        // Moves the anchor to the top edge, so the label's offset of -110 is measured down from
        // there: half of the header's height of 220.
        level.rectTransform.anchorMin = level.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        // The label starts empty and the display is given both the text and the level variable, so
        // the number is not written here.
        var display = level.gameObject.AddComponent<HudLevelDisplay>();
        display._levelNumberText = level;
        display.GameLevel = assets.GameLevel;
        var pause = UIKit.Button(AppFlowTemplates.PauseButton, header.RectTransform!, "II", new Vector2(150f, 150f), UIKit.ButtonBlue, 70);
        // The offset of 35 matches the even margin of a 150 high button in a 220 high header: (220
        // - 150) / 2.
        UIKit.Place(pause.rectTransform, new Vector2(1f, 1f), new Vector2(-40f, -35f));
        // Pausing has no view of its own: the button takes the machine along ToQuitLevel, whose
        // view pauses the level under it.
        FlowWiring.Opener(pause, assets.Machine, assets.ToQuitLevel);

        var footer = Bar<GameHudFooter>(FooterName, canvas.transform, config, new Vector2(0.5f, 0f), new Vector2(1080f, 260f));
        hud.LevelCompleteButton = ScreenKit.Action(AppFlowTemplates.WinButton, footer.RectTransform!, "WIN", UIKit.PlayGreen, new Vector2(-250f, 130f), 420f);
        hud.LevelFailButton = ScreenKit.Action(AppFlowTemplates.LoseButton, footer.RectTransform!, "LOSE", ScreenKit.QuitRed, new Vector2(250f, 130f), 420f);
        // Anchors both buttons to the bottom centre, so their height of 130 counts up from the
        // lower edge, half of the footer's 260.
        foreach (var button in new[] { hud.LevelCompleteButton, hud.LevelFailButton }) button.rectTransform.anchorMin = button.rectTransform.anchorMax = new Vector2(0.5f, 0f);

        var left = SideBar(LeftBarName, canvas.transform, config, SideBarDirection.LEFT, "TIME");
        var counter = UIKit.Label("Count", left.RectTransform!, "0 s", 60, UIKit.Gold, new Vector2(200f, 90f), new Vector2(0f, -40f));
        var ticks = counter.gameObject.AddComponent<TickCounterDisplay>();
        // Must be the event the time machine holds, or the count stays at its starting text.
        ticks.Tick = assets.Tick;
        ticks.CountText = counter;
        var right = SideBar(RightBarName, canvas.transform, config, SideBarDirection.RIGHT, "GO!");

        hud.Header = header;
        hud.Footer = footer;
        hud.RightGameHudBar = right;
        // A bar added to the HUD has to be listed here too, as building it only parents it to the
        // canvas.
        hud.GameHudBars = [header, footer, left, right];
        return canvas.gameObject;
    }

    /// <summary>
    /// The backing card is created before the caller adds labels or buttons, so it comes first
    /// among the children and lies behind them.
    /// </summary>
    private static T Bar<T>(string name, Transform parent, GameHudConfig config, Vector2 anchor, Vector2 size) where T : GameHudBar, new()
    {
        var rect = UIKit.Box(name, parent, anchor, Vector2.Zero, size);
        UIKit.Card("Back", rect, size, ScreenKit.CardColor.WithAlpha(0.8f), Vector2.Zero).rectTransform.anchorMin = Vector2.Zero;
        var bar = rect.gameObject.AddComponent<T>();
        bar.GameHudConfig = config;
        bar.RectTransform = rect;
        return bar;
    }

    /// <summary>
    /// The direction picks the screen edge: LEFT anchors at x = 0, any other value at x = 1. The
    /// theme text sits at 60 above the middle, leaving room below for content such as the counter
    /// at -40.
    /// </summary>
    private static GameHudSideBar SideBar(string name, Transform parent, GameHudConfig config, SideBarDirection direction, string theme)
    {
        var anchor = new Vector2(direction == SideBarDirection.LEFT ? 0f : 1f, 0.5f);
        var bar = Bar<GameHudSideBar>(name, parent, config, anchor, new Vector2(240f, 320f));
        bar.Direction = direction;
        bar.ThemeText = UIKit.Label("Theme", bar.RectTransform!, theme, 56, Color.white, new Vector2(220f, 80f), new Vector2(0f, 60f)).gameObject;
        return bar;
    }
}
