namespace Skyfling.Engine.Tweening;

/// <summary>
/// A punch or shake: the value read at the start, offset along a path of keys that begins and
/// ends at zero, so the value comes back to where it started. Each leg between two keys takes an
/// equal share of the time and is shaped by the tween's ease.
/// </summary>
internal sealed class VibrationTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, Vector3, T> _offset;
    private readonly Vector3[] _keys;
    private T _base = default!;

    /// <param name="offset">Combines the start value with an offset; a static lambda, so nothing allocates per frame.</param>
    public VibrationTween(Func<T> getter, Action<T> setter, Func<T, Vector3, T> offset, Vector3[] keys, float duration)
        : base(Accessors.Checked(getter, setter, duration))
    {
        _getter = getter;
        _setter = setter;
        _offset = offset;
        _keys = keys;
    }

    private protected override void OnStarted() => _base = _getter();

    private protected override void Render(int loop, double loopTime, bool callbacks)
    {
        float t = LoopDuration > 0f ? (float)(loopTime / LoopDuration) : 1f;
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        int legs = _keys.Length - 1;
        float scaled = t * legs;
        int leg = Math.Min(legs - 1, (int)MathF.Floor(scaled));
        Vector3 offset = Vector3.Lerp(_keys[leg], _keys[leg + 1], Eased(scaled - leg));
        _setter(_offset(_base, offset));
    }
}
