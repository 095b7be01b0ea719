namespace Skyfling.App;

/// <summary>How the local ad network behaves (<c>--ads</c>): always fills, never fills, fails, or answers late.</summary>
public enum AdsMode
{
    Fill,
    NoFill,
    Fail,
    Slow,
}
