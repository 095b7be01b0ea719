using Skyfling.Engine.Tweening;
using Skyfling.Engine.UI;

/// <summary>
/// The main menu panel (the UI manager's <c>mainmenu</c>): the game's title at the top and the
/// big pulsing play control at the bottom, which starts a run.
/// </summary>
public static class MainMenuBuilder
{
    public const string PanelName = "MainMenu";
    public const string PlayButtonName = "PlayButton";
    public const string PlayLabel = "TAP TO PLAY";
    public const string Title = "SKYFLING";

    /// <summary>Builds the panel, shown, under <paramref name="parent"/>; the play control runs <paramref name="onPlay"/>.</summary>
    public static GameObject Build(Transform parent, Action onPlay)
    {
        ArgumentNullException.ThrowIfNull(onPlay);
        var panel = UIKit.FullScreen(PanelName, parent);

        var top = UIKit.Box("Header", panel, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(1000f, 330f));
        var title = UIKit.Label("Title", top, Title, 170, UIKit.Gold, new Vector2(1000f, 200f), new Vector2(0f, 50f), outline: 8f);
        title.outlineColor = UIKit.GoldOutline;
        UIKit.Loop(title.gameObject, TweenAnimationType.Scale, 1.04f, 1.4f, Ease.InOutSine);
        UIKit.Label("Tagline", top, "Pull  •  Launch  •  Fly", 56, UIKit.SoftWhite, new Vector2(900f, 80f), new Vector2(0f, -95f));

        var bottom = UIKit.Box("Footer", panel, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(700f, 260f));
        var play = UIFactory.CreateButton(PlayButtonName, bottom, PlayLabel, new Vector2(660f, 190f), UIKit.PlayGreen, 78);
        play.rectTransform.anchoredPosition = new Vector2(0f, 20f);
        play.onClick.AddListener(onPlay);
        UIKit.Loop(play.gameObject, TweenAnimationType.Scale, 1.07f, 0.7f, Ease.InOutSine);
        return panel.gameObject;
    }
}
