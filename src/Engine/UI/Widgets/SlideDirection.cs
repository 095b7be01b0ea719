namespace Skyfling.Engine.UI.Widgets;

/// <summary>Which way a slider's or scrollbar's value grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
