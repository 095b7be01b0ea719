namespace Skyfling.Game.Content.UI;

/// <summary>
/// The main menu panel (the UI manager's <c>mainmenu</c>): the game's title at the top, the big
/// pulsing play control below the plane, which starts a run, and under it the dock for the
/// upgrade buttons along the bottom edge.
/// </summary>
public static class MainMenuBuilder
{
    public const string PanelName = "MainMenu";
    public const string PlayButtonName = "PlayButton";
    public const string PlayLabel = "TAP TO PLAY";
    public const string Title = "SKYFLING";

    /// <summary>How far below the panel the upgrade dock sits, so the buttons it holds line the bottom edge under the play control.</summary>
    private const float DockDrop = 470f;

    /// <summary>
    /// Builds the panel, shown, under <paramref name="parent"/>; the play control runs
    /// <paramref name="onPlay"/>. Returns the panel and the dock to build the upgrade buttons in.
    /// </summary>
    public static (GameObject Panel, RectTransform UpgradeDock) Build(Transform parent, Action onPlay)
    {
        ArgumentNullException.ThrowIfNull(onPlay);
        var panel = UIKit.FullScreen(PanelName, parent);

        var top = UIKit.Box("Header", panel, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 330f));
        var title = UIKit.Label("Title", top, Title, 170, UIKit.Gold, new Vector2(1000f, 200f), new Vector2(0f, 50f), outline: 8f);
        title.outlineColor = UIKit.GoldOutline;
        UIKit.Loop(title.gameObject, TweenAnimationType.Scale, 1.04f, 1.4f, Ease.InOutSine);
        UIKit.Label("Tagline", top, "Pull  •  Launch  •  Fly", 56, UIKit.SoftWhite, new Vector2(900f, 80f), new Vector2(0f, -95f));

        var play = UIKit.Button(PlayButtonName, panel, PlayLabel, new Vector2(620f, 170f), UIKit.PlayGreen, 74);
        UIKit.Place(play.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 690f));
        play.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        play.onClick.AddListener(onPlay);
        UIKit.Loop(play.gameObject, TweenAnimationType.Scale, 1.07f, 0.7f, Ease.InOutSine);

        var dock = UIKit.FullScreen("UpgradeDock", panel);
        dock.offsetMin = new Vector2(0f, -DockDrop);
        dock.offsetMax = new Vector2(0f, -DockDrop);
        return (panel.gameObject, dock);
    }
}
