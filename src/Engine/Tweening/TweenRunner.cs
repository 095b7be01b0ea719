namespace Skyfling.Engine.Tweening;

/// <summary>
/// Advances every live tween once per frame, after Update and the routines. Tweens created
/// during this phase (in a tween callback) wait for the next frame. A tween whose update throws
/// is logged and killed, unless callback errors are rethrown (tests).
/// </summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = new();

    /// <summary>Top-level tweens still alive (for tests).</summary>
    internal static int Count
    {
        get
        {
            int count = 0;
            foreach (var t in Tweens)
            {
                if (t.IsAlive && t.Parent == null) count++;
            }
            return count;
        }
    }

    internal static void Add(Tween tween) => Tweens.Add(tween);

    internal static void Update()
    {
        int count = Tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Tweens[i];
            if (!tween.IsAlive || tween.Parent != null) continue;
            try
            {
                tween.Tick();
            }
            catch (Exception ex) when (!Callbacks.RethrowErrors)
            {
                Log.Error($"Tween {tween} failed and was stopped: {ex}");
                Stop(tween);
            }
        }
        Tweens.RemoveAll(static t => !t.IsAlive || t.Parent != null);
    }

    internal static int KillTarget(EngineObject target, bool complete)
    {
        int killed = 0;
        // Tweens started by the kill callbacks are left alone.
        int count = Tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Tweens[i];
            if (!tween.IsAlive || tween.Parent != null || !tween.IsBoundTo(target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static void Stop(Tween tween)
    {
        try
        {
            tween.Die();
        }
        catch (Exception ex) when (!Callbacks.RethrowErrors)
        {
            Log.Error($"Tween {tween} failed in OnKill: {ex}");
        }
    }

    /// <summary>Drops every tween without running its callbacks.</summary>
    internal static void Reset()
    {
        foreach (var t in Tweens) t.Abandon();
        Tweens.Clear();
    }
}
