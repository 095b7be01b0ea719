namespace Skyfling.Engine.UI.Widgets;

/// <summary>The axes a joystick reports; the other one reads 0.</summary>
public enum AxisOptions
{
    Both,
    Horizontal,
    Vertical,
}
