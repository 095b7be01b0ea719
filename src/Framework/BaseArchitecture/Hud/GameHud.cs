namespace BaseArchitecture.Hud;

/// <summary>The in-game HUD: its bars show and hide together, in list order.</summary>
public class GameHud : Behaviour
{
    public GameHudBar? Header;
    public GameHudBar? Footer;
    public GameHudBar? RightGameHudBar;
    public List<GameHudBar?> GameHudBars = new();

    public virtual void Show()
    {
        foreach (var bar in GameHudBars) bar?.Show();
    }

    public virtual void Hide()
    {
        foreach (var bar in GameHudBars) bar?.Hide();
    }
}
