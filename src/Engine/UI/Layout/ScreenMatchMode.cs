namespace Skyfling.Engine.UI.Layout;

/// <summary>How a <see cref="CanvasScaler"/> turns the screen's size into its scale factor.</summary>
public enum ScreenMatchMode
{
    /// <summary>The log-average of the width and height ratios, weighted by the match value.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference area always fits, and the canvas grows past it along the longer side.</summary>
    Expand,
}
