/// <summary>Which edge a HUD side bar slides from.</summary>
public enum SideBarDirection
{
    LEFT = 0,
    RIGHT = 1,
}
