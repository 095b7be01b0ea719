namespace Skyfling.Engine.Tweening;

/// <summary>
/// A tween of one value reached through a getter and a setter. The start value is read when the
/// tween starts (after its delay); the setter is called on every update while it plays.
/// </summary>
public class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private readonly T _givenEnd;
    private T _start = default!;
    private T _end = default!;
    private bool _captured;
    private bool _relative;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
        : base(Accessors.Checked(getter, setter, duration))
    {
        _getter = getter;
        _setter = setter;
        _givenEnd = endValue;
        _math = math;
    }

    /// <summary>Rounds every value set to whole numbers (pixel-exact UI).</summary>
    internal bool Snapping { get; set; }

    private protected TweenMath<T> ValueMath => _math;

    /// <summary>The DO… methods' binding: the target it dies with, and whether values snap to whole numbers.</summary>
    internal Tweener<T> BindTo(EngineObject? target, bool snapping = false)
    {
        Target = target;
        Snapping = snapping;
        return this;
    }

    /// <summary>The end value is a change added to the start value (read when the tween starts).</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        EnsureConfigurable(nameof(SetRelative));
        _relative = relative;
        return this;
    }

    /// <summary>
    /// Plays from the given end value back to the current value instead: the value jumps to
    /// the given one now. With <paramref name="isRelative"/>, it jumps to the current value plus it.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        EnsureConfigurable(nameof(From));
        T current = _getter();
        _start = isRelative ? _math.Add(current, _givenEnd) : _givenEnd;
        _end = current;
        _captured = true;
        Apply(_start);
        return this;
    }

    private protected override void OnStarted()
    {
        if (_captured) return;
        _start = _getter();
        _end = _relative ? _math.Add(_start, _givenEnd) : _math.PrepareEnd(_start, _givenEnd);
        _captured = true;
    }

    private protected override void Render(int loop, double loopTime, bool callbacks)
    {
        float t = LoopDuration > 0f ? (float)(loopTime / LoopDuration) : 1f;
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        T from = _start, to = _end;
        if (LoopKind == LoopType.Incremental && loop > 0)
        {
            T shift = _math.Scale(_math.Change(_start, _end), loop);
            from = _math.Add(from, shift);
            to = _math.Add(to, shift);
        }
        Apply(Evaluate(from, to, Eased(t)));
    }

    /// <summary>The value at eased progress <paramref name="eased"/> between two ends.</summary>
    private protected virtual T Evaluate(T from, T to, float eased) => _math.Lerp(from, to, eased);

    private void Apply(T value) => _setter(Snapping ? _math.Round(value) : value);
}
