using BaseArchitecture.Hud;
using BaseArchitecture.Variables;

/// <summary>A HUD bar at the left or right edge that slides in along x and shows its theme text.</summary>
public class GameHudSideBar : GameHudBar
{
    /// <summary>The anchored x a right bar always hides from.</summary>
    public const float RightBarHideStart = 46f;

    public SideBarDirection Direction;
    public GameObject? SubmitButton;
    public GameObject? ThemeText;
    public DBBool? IntroFtueShown;
    public GameObject? VerticalOverlay;

    /// <exception cref="ArgumentOutOfRangeException"><see cref="Direction"/> is neither left nor right.</exception>
    public override void Show()
    {
        switch (Direction)
        {
            case SideBarDirection.LEFT: AnimateX(GameHudConfig!.LeftSideBarOffScreenPosition, 0f); break;
            case SideBarDirection.RIGHT: AnimateX(GameHudConfig!.RightSideBarOffScreenPosition, 0f); break;
            default: throw new ArgumentOutOfRangeException(nameof(Direction), Direction, "A side bar is left or right.");
        }
        ThemeText?.SetActive(true);
    }

    /// <exception cref="ArgumentOutOfRangeException"><see cref="Direction"/> is neither left nor right.</exception>
    public override void Hide()
    {
        switch (Direction)
        {
            case SideBarDirection.LEFT: AnimateX(0f, GameHudConfig!.LeftSideBarOffScreenPosition); break;
            case SideBarDirection.RIGHT: AnimateX(RightBarHideStart, GameHudConfig!.RightSideBarOffScreenPosition); break;
            default: throw new ArgumentOutOfRangeException(nameof(Direction), Direction, "A side bar is left or right.");
        }
        SubmitButton?.SetActive(false);
        ThemeText?.SetActive(false);
    }
}
