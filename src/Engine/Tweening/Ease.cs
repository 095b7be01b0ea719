namespace Skyfling.Engine.Tweening;

/// <summary>
/// Shapes of a tween's progress. The Penner curves use their standard constants (back overshoot
/// 1.70158; elastic amplitude 1, period 0.3, or 0.45 for in-out). The flash curves blink between
/// the start and the end value (three passes by default, ending on the end value).
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
