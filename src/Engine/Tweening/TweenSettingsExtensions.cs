namespace Skyfling.Engine.Tweening;

/// <summary>
/// The chainable settings of every tween; each returns the tween itself with its own type.
/// Delay, loops, From and SetRelative must be set before the tween starts; the rest at any time.
/// A callback set again replaces the earlier one.
/// </summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => tween.SetEase(ease, float.NaN, float.NaN);

    /// <summary>With the back overshoot, the elastic amplitude or the number of flash passes.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween =>
        tween.SetEase(ease, overshootOrAmplitude, float.NaN);

    /// <summary>With the elastic amplitude and period (seconds of a normalised loop of 1).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween =>
        Configure(tween, (ease, amplitude, period), static (t, e) =>
        {
            t.EaseKind = e.ease;
            t.EaseParameter = e.amplitude;
            t.EasePeriod = e.period;
        });

    /// <summary>Seconds to wait before starting; the start value is read when they are over.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween =>
        Configure(tween, delay, static (t, d) => t.ConfigureDelay(d));

    /// <summary><paramref name="loops"/> of 1 or more, or −1 to loop until killed.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween =>
        Configure(tween, (loops, loopType), static (t, l) => t.ConfigureLoops(l.loops, l.loopType));

    /// <summary>Real time ignores <see cref="Time.timeScale"/> (unscaled frame time). Ignored inside a sequence.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween =>
        Configure(tween, realTime, static (t, r) => t.RealTime = r);

    /// <summary>Binds the tween to <paramref name="target"/>: it dies when the target is destroyed and answers <see cref="Tween.Kill(EngineObject, bool)"/>.</summary>
    public static T SetTarget<T>(this T tween, EngineObject? target) where T : Tween =>
        Configure(tween, target, static (t, o) => t.Target = o);

    /// <summary>Once, when the tween starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween =>
        Configure(tween, callback, static (t, c) => t.StartCallback = c);

    /// <summary>After every update that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween =>
        Configure(tween, callback, static (t, c) => t.UpdateCallback = c);

    /// <summary>At the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween =>
        Configure(tween, callback, static (t, c) => t.StepCompleteCallback = c);

    /// <summary>Once, when the tween reaches its end (or is completed by Complete / Kill(true)).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween =>
        Configure(tween, callback, static (t, c) => t.CompleteCallback = c);

    /// <summary>Once, when the tween dies for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween =>
        Configure(tween, callback, static (t, c) => t.KillCallback = c);

    // Static lambdas with the setting passed in: chaining allocates nothing.
    private static T Configure<T, TSetting>(T tween, TSetting setting, Action<Tween, TSetting> apply) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        apply(tween, setting);
        return tween;
    }
}
