namespace Skyfling.Engine.UI;

/// <summary>Which way a slider's or scrollbar's value grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
