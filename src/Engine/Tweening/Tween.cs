namespace Skyfling.Engine.Tweening;

/// <summary>
/// An animation over time: a value tween, a <see cref="Tweening.Sequence"/> or a delayed call.
/// Tweens advance once per frame after Update and the routines, in scaled time unless
/// <c>SetUpdate(realTime: true)</c>. Time counts from creation: a tween created in a frame's
/// Update first updates in that frame's tween phase at time zero (it starts: the start value is
/// read, OnStart runs; a tween of duration 0 completes there); one created between frames or in a
/// callback advances by the next frame's delta. A tween that completes or is killed is dead for
/// good. A tween bound to a target (<c>SetTarget</c>, or any DO… method) dies when the target is
/// destroyed: no further value changes or callbacks, only OnKill.
/// Callback order: OnStart, value change, OnUpdate, OnStepComplete at each loop end, OnComplete, OnKill.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of a new value tween; sequences and delayed calls start linear.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Times add up in float steps; a boundary within rounding counts as reached.
    private const double Slack = 1e-6;

    private double _position;
    private int _completedLoops;
    private int _clockFrame;
    private bool _paused;
    private bool _completing;

    private protected Tween(float duration)
    {
        LoopDuration = CheckSeconds(duration, nameof(duration));
        _clockFrame = Time.frameCount;
        TweenRunner.Add(this);
    }

    internal float LoopDuration { get; private protected set; }
    internal float Delay { get; private set; }

    /// <summary>Loop count; −1 loops without end.</summary>
    internal int Loops { get; private set; } = 1;

    internal LoopType LoopKind { get; private set; }
    internal Ease EaseKind { get; set; } = DefaultEase;
    internal float EaseParameter { get; set; } = float.NaN;
    internal float EasePeriod { get; set; } = float.NaN;
    internal bool RealTime { get; set; }
    internal EngineObject? Target { get; set; }
    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>The sequence this tween plays in; it is then driven by that sequence alone.</summary>
    internal Sequence? Parent { get; private set; }

    internal bool IsAlive { get; private set; } = true;
    internal bool Started { get; private set; }

    /// <summary>Delay plus every loop: the tween's place on a sequence's timeline. Infinite when it loops without end.</summary>
    internal double TotalSeconds => EndLoops < 0 ? double.PositiveInfinity : Delay + (double)LoopDuration * EndLoops;

    // A tween of no length cannot loop without end; it plays its loop once.
    private int EndLoops => Loops < 0 && LoopDuration <= 0f ? 1 : Loops;

    private protected bool RootAlive => Root.IsAlive;

    private Tween Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMaths.Float);

    /// <summary>Values are rounded to the nearest whole number (halves to even).</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMaths.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMaths.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMaths.Vector3);

    /// <summary>Spherical interpolation; a relative end value is a rotation about the value's own axes.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMaths.Quaternion);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMaths.Color);

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest before it starts.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Calls <paramref name="callback"/> once <paramref name="delay"/> seconds have passed, in game
    /// time or (<paramref name="realTime"/>) ignoring the time scale. Killing it with complete = true calls it at once.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new DelayedCallTween(delay, callback) { RealTime = realTime };
    }

    /// <summary>
    /// Kills every tween bound to exactly <paramref name="target"/> (the DO… methods bind the
    /// transform, not its object), and every sequence holding one;
    /// with <paramref name="complete"/> they first jump to their end. Returns how many were killed.
    /// </summary>
    public static int Kill(EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.KillTarget(target, complete);
    }


    /// <summary>Stops the tween for good where it is (OnKill runs); with <paramref name="complete"/>, as <see cref="Complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        EnsureTopLevel(nameof(Kill));
        if (!IsAlive) return;
        if (complete) Complete();
        else Die();
    }

    /// <summary>
    /// Jumps to the end (for a tween looping without end, the end of its current loop), then runs
    /// OnUpdate, OnStepComplete, OnComplete and OnKill. Callbacks inside a sequence are skipped on the way.
    /// </summary>
    public void Complete()
    {
        EnsureTopLevel(nameof(Complete));
        // A completion callback that asks again (OnUpdate calling Complete) must not recurse.
        if (!IsAlive || _completing) return;
        _completing = true;
        if (IsTargetDestroyed())
        {
            Die();
            return;
        }
        if (!EnsureStarted(callbacks: true)) return;
        int endLoops = EndLoops;
        int last = endLoops >= 0 ? endLoops - 1 : _completedLoops;
        _position = Delay + (double)LoopDuration * (last + 1);
        Render(last, LoopDuration, callbacks: false);
        _completedLoops = last + 1;
        if (Fire(UpdateCallback)) Finish(callbacks: true);
    }

    public void Pause()
    {
        EnsureTopLevel(nameof(Pause));
        _paused = true;
    }

    public void Play()
    {
        EnsureTopLevel(nameof(Play));
        _paused = false;
    }

    /// <summary>Back to the start values and playing from the beginning, delay included. Nothing once the tween is dead.</summary>
    public void Restart()
    {
        EnsureTopLevel(nameof(Restart));
        if (!IsAlive) return;
        if (Started) Rewind();
        _position = 0;
        _completedLoops = 0;
        _paused = false;
        _clockFrame = Time.frameCount;
    }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive() => IsAlive;

    public bool IsPlaying() => IsAlive && !_paused && (Parent?.IsPlaying() ?? true);

    /// <summary>Seconds played after the delay: in all loops, or in the current loop only.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        double played = Math.Max(0, _position - Delay);
        if (!includeLoops && LoopDuration > 0f)
        {
            int loop = EndLoops < 0 ? _completedLoops : Math.Min(_completedLoops, EndLoops - 1);
            played -= (double)loop * LoopDuration;
        }
        return (float)played;
    }

    /// <summary>Seconds of one loop, or of all loops (infinite for a tween that loops without end); no delay.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? LoopDuration : EndLoops < 0 ? float.PositiveInfinity : LoopDuration * EndLoops;

    public int CompletedLoops() => _completedLoops;

    public override string ToString() => Target is null ? GetType().Name : $"{GetType().Name} on \"{Target.name}\"";


    internal void ConfigureDelay(float delay)
    {
        EnsureConfigurable("SetDelay");
        Delay = CheckSeconds(delay, nameof(delay));
    }

    internal void ConfigureLoops(int loops, LoopType loopType)
    {
        EnsureConfigurable("SetLoops");
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be 1 or more, or -1 to loop without end.");
        Loops = loops;
        LoopKind = loopType;
    }

    /// <summary>Structural settings are fixed once the tween has started or joined a sequence.</summary>
    private protected void EnsureConfigurable(string setting)
    {
        if (!IsAlive) throw new InvalidOperationException($"{setting}: the tween is no longer active.");
        if (Started) throw new InvalidOperationException($"{setting}: a tween can only be changed before it starts.");
        if (Parent != null) throw new InvalidOperationException($"{setting}: a tween can only be changed before it is added to a sequence.");
    }


    /// <summary>One frame of a top-level tween (the runner's phase of the frame).</summary>
    internal void Tick()
    {
        if (IsTargetDestroyed())
        {
            Die();
            return;
        }
        if (_paused) return;
        float delta = Time.frameCount == _clockFrame ? 0f : RealTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Goto(_position + delta, callbacks: true);
    }

    /// <summary>
    /// Moves the playhead to <paramref name="to"/> seconds of this tween's own timeline (delay
    /// included), setting the value there. Callbacks run only when <paramref name="callbacks"/> is
    /// set and the playhead moves forward; a nested tween stays alive at its end for its sequence.
    /// </summary>
    internal void Goto(double to, bool callbacks)
    {
        to = Math.Clamp(to, 0, TotalSeconds);
        if (to == _position && Started) return;
        bool forward = to >= _position;
        _position = to;
        if (to < Delay - Slack)
        {
            // Back inside the delay (a rewinding sequence): show the start again.
            if (Started && !forward)
            {
                Render(0, 0, callbacks: false);
                _completedLoops = 0;
            }
            return;
        }
        if (!EnsureStarted(callbacks)) return;

        int endLoops = EndLoops;
        double played = Math.Max(0, to - Delay);
        bool atEnd = endLoops >= 0 && played >= (double)LoopDuration * endLoops - Slack;
        int loop = atEnd ? endLoops - 1 : (int)Math.Floor((played + Slack) / LoopDuration);
        double loopTime = atEnd ? LoopDuration : Math.Max(0, played - (double)loop * LoopDuration);
        int passed = atEnd ? endLoops : loop;

        if (forward)
        {
            // The last loop end is announced after OnUpdate, with the completion.
            int announce = atEnd ? passed - 1 : passed;
            while (_completedLoops < announce)
            {
                Render(_completedLoops, LoopDuration, callbacks);
                _completedLoops++;
                if (!Root.IsAlive || (callbacks && !Fire(StepCompleteCallback))) return;
            }
        }
        else
        {
            _completedLoops = passed;
        }

        Render(loop, loopTime, callbacks);
        if (!Root.IsAlive || (callbacks && !Fire(UpdateCallback))) return;
        if (atEnd && forward && _completedLoops < passed)
        {
            _completedLoops = passed;
            Finish(callbacks);
        }
    }

    /// <summary>Dies for good: nested tweens die with it, then OnKill runs.</summary>
    internal void Die()
    {
        if (!IsAlive) return;
        IsAlive = false;
        OnDied();
        KillCallback?.Invoke();
    }

    /// <summary>Marks the tween, and any tween inside it, dead without callbacks (the engine is being reset).</summary>
    internal virtual void Abandon() => IsAlive = false;

    /// <summary>Whether this tween, or one inside it, animates something that has been destroyed.</summary>
    internal virtual bool IsTargetDestroyed() => Target is { IsDestroyed: true };

    internal virtual bool IsBoundTo(EngineObject target) => ReferenceEquals(Target, target);

    internal void JoinSequence(Sequence sequence)
    {
        if (ReferenceEquals(this, sequence)) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (!IsAlive) throw new InvalidOperationException("A dead tween cannot be added to a sequence.");
        if (Parent != null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (Started) throw new InvalidOperationException("A tween that has started cannot be added to a sequence.");
        if (EndLoops < 0) throw new InvalidOperationException("A tween that loops without end cannot be added to a sequence.");
        Parent = sequence;
    }

    /// <summary>Sets the value for a point of one loop: <paramref name="loopTime"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double loopTime, bool callbacks);

    /// <summary>The tween starts: read the start values.</summary>
    private protected virtual void OnStarted() { }

    /// <summary>Runs before OnComplete; false when the tween died meanwhile.</summary>
    private protected virtual bool OnFinishing() => true;

    private protected virtual void Rewind() => Render(0, 0, callbacks: false);

    private protected virtual void OnDied() { }

    private protected float Eased(float t) => Easing.Evaluate(EaseKind, t, EaseParameter, EasePeriod);

    /// <summary>Runs a user callback; false when the tween (or its sequence) should stop: killed, or its target destroyed.</summary>
    private protected bool Fire(Action? callback)
    {
        if (callback == null) return true;
        callback();
        var root = Root;
        if (!root.IsAlive) return false;
        if (!root.IsTargetDestroyed()) return true;
        root.Die();
        return false;
    }

    private bool EnsureStarted(bool callbacks)
    {
        if (Started) return true;
        Started = true;
        OnStarted();
        return !callbacks || Fire(StartCallback);
    }

    private void Finish(bool callbacks)
    {
        if (callbacks && !(Fire(StepCompleteCallback) && OnFinishing() && Fire(CompleteCallback))) return;
        if (Parent == null) Die();
    }

    private void EnsureTopLevel(string operation)
    {
        if (Parent != null) throw new InvalidOperationException($"{operation}: the tween is part of a sequence; control the sequence instead.");
    }

    private protected static float CheckSeconds(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be a finite number of 0 or more.");
        return seconds;
    }
}
