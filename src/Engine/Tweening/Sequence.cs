namespace Skyfling.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline, played as one tween. Build it before it starts:
/// <see cref="Append"/> places a tween after everything so far, <see cref="Join"/> beside the
/// tween added last, <see cref="Insert"/> at a time; intervals add empty time at the end or the
/// start. A nested tween reads its start value when the playhead first reaches it (its own delay
/// and loops count on the timeline); a restarting loop rewinds every tween to those values. A
/// callback runs whenever the playhead passes it going forward, so once per loop (not on the way
/// back of a yoyo loop). The timeline is linear unless SetEase shapes it. Nested tweens are driven
/// by the sequence only, and the sequence dies when any of their targets is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private double _lastTweenStart;
    private double _shownAt;
    private int _shownLoop;
    private int _pass = 1;

    internal Sequence()
        : base(0f)
    {
        EaseKind = Ease.Linear;
    }

    public Sequence Append(Tween tween) => AddTween(nameof(Append), LoopDuration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the tween added last (at 0 when there is none).</summary>
    public Sequence Join(Tween tween) => AddTween(nameof(Join), _lastTweenStart, tween);

    /// <summary>Starts <paramref name="tween"/> at <paramref name="atPosition"/> seconds; the sequence grows to hold it.</summary>
    public Sequence Insert(float atPosition, Tween tween) => AddTween(nameof(Insert), CheckSeconds(atPosition, nameof(atPosition)), tween);

    public Sequence AppendInterval(float interval)
    {
        EnsureConfigurable(nameof(AppendInterval));
        LoopDuration += CheckSeconds(interval, nameof(interval));
        return this;
    }

    /// <summary>Pushes everything added so far later by <paramref name="interval"/> seconds.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureConfigurable(nameof(PrependInterval));
        float shift = CheckSeconds(interval, nameof(interval));
        foreach (var item in _items) item.Start += shift;
        _lastTweenStart += shift;
        LoopDuration += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(nameof(AppendCallback), LoopDuration, callback);

    public Sequence InsertCallback(float atPosition, Action callback) =>
        AddCallback(nameof(InsertCallback), CheckSeconds(atPosition, nameof(atPosition)), callback);

    internal override bool IsTargetDestroyed()
    {
        if (base.IsTargetDestroyed()) return true;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween?.IsTargetDestroyed() == true) return true;
        }
        return false;
    }

    internal override bool IsBoundTo(EngineObject target)
    {
        if (base.IsBoundTo(target)) return true;
        foreach (var item in _items)
        {
            if (item.Tween?.IsBoundTo(target) == true) return true;
        }
        return false;
    }

    internal override void Abandon()
    {
        base.Abandon();
        foreach (var item in _items) item.Tween?.Abandon();
    }

    private protected override void Render(int loop, double loopTime, bool callbacks)
    {
        double length = LoopDuration;
        double t = length > 0 ? loopTime / length : 1;
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        double at = (EaseKind == Ease.Linear ? t : Math.Clamp(Eased((float)t), 0f, 1f)) * length;
        if (loop != _shownLoop)
        {
            // A restarting loop, or a replay of an earlier one, begins from the rewound start.
            if (LoopKind != LoopType.Yoyo || loop < _shownLoop) Sweep(0, callbacks: false);
            _shownLoop = loop;
            _pass++;
        }
        Sweep(at, callbacks);
    }

    private protected override void OnDied()
    {
        foreach (var item in _items) item.Tween?.Die();
    }

    /// <summary>
    /// Moves the playhead: forward in timeline order, so a later tween reads the value an earlier
    /// one left; backward in reverse order, so the earliest tween sets the value last.
    /// </summary>
    private void Sweep(double to, bool callbacks)
    {
        double from = _shownAt;
        _shownAt = to;
        if (to < from)
        {
            _pass++;
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var tween = _items[i].Tween;
                if (tween is { Started: true }) tween.Goto(to - _items[i].Start, callbacks: false);
            }
            return;
        }
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Start > to) return;
            if (item.Tween != null)
            {
                item.Tween.Goto(to - item.Start, callbacks);
                if (!RootAlive) return;
            }
            else if (callbacks && item.Start >= from && item.FiredInPass != _pass)
            {
                item.FiredInPass = _pass;
                if (!Fire(item.Callback)) return;
            }
        }
    }

    private Sequence AddTween(string operation, double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureConfigurable(operation);
        tween.JoinSequence(this);
        var item = new SequenceItem(start, tween, null);
        Place(item);
        _lastTweenStart = start;
        LoopDuration = (float)Math.Max(LoopDuration, item.End);
        return this;
    }

    private Sequence AddCallback(string operation, double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureConfigurable(operation);
        Place(new SequenceItem(at, null, callback));
        LoopDuration = (float)Math.Max(LoopDuration, at);
        return this;
    }

    /// <summary>Keeps the items in start order; items at the same time stay in the order they were added.</summary>
    private void Place(SequenceItem item)
    {
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start) index--;
        _items.Insert(index, item);
    }
}
