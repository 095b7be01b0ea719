namespace Skyfling.Engine.Core;

/// <summary>
/// The component lifecycle: Awake/OnEnable/Start/OnDisable/OnDestroy, the per-frame callback
/// lists and the deferred destroys. While activation is deferred (a scene or template being
/// built), new objects are awoken together when the build ends, after their fields are wired.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<EngineObject> EndOfFrameDestroys = new();
    private static readonly List<(EngineObject Target, float Time)> TimedDestroys = new();
    private static readonly Stack<List<GameObject>> SpareDeferred = new();
    private static List<GameObject> _deferred = new();
    private static readonly HashSet<GameObject> DeferredSet = new();
    private static int _deferDepth;

    public static readonly BehaviourList Updates = new();
    public static readonly BehaviourList LateUpdates = new();
    public static readonly BehaviourList FixedUpdates = new();

    public static bool Deferring => _deferDepth > 0;

    /// <summary>
    /// Calls nest: each needs its own EndDefer, and objects wake when the outermost one ends.
    /// </summary>
    public static void BeginDefer() => _deferDepth++;

    public static void EndDefer()
    {
        if (--_deferDepth == 0) WakeDeferred(null, null);
    }

    /// <summary>
    /// Ends the outermost deferred scope, but the objects <paramref name="keep"/> picks stay asleep:
    /// they are returned, in creation order, for <see cref="Wake"/> later (a scene built ahead of
    /// its activation). The others wake now.
    /// </summary>
    public static List<GameObject> EndDeferKeeping(Func<GameObject, bool> keep)
    {
        var kept = new List<GameObject>();
        if (--_deferDepth == 0) WakeDeferred(keep, kept);
        return kept;
    }

    /// <summary>Wakes objects kept asleep by <see cref="EndDeferKeeping"/>, in their order.</summary>
    public static void Wake(List<GameObject> objects)
    {
        foreach (var go in objects)
        {
            if (!go.IsDestroyed && go.activeInHierarchy) WakeComponents(go);
        }
    }

    private static void WakeDeferred(Func<GameObject, bool>? keep, List<GameObject>? kept)
    {
        // The list is swapped out first: an Awake that instantiates a template opens a scope of
        // its own, which must wake only what it made.
        var made = _deferred;
        _deferred = SpareDeferred.Count > 0 ? SpareDeferred.Pop() : new List<GameObject>();
        DeferredSet.Clear();
        // Objects created while the build ran wake up in creation order.
        for (int i = 0; i < made.Count; i++)
        {
            var go = made[i];
            if (keep != null && keep(go)) kept!.Add(go);
            else if (!go.IsDestroyed && go.activeInHierarchy) WakeComponents(go);
        }
        made.Clear();
        SpareDeferred.Push(made);
    }

    public static void Activated(GameObject go)
    {
        if (Deferring)
        {
            Remember(go);
            return;
        }
        WakeComponents(go);
    }

    public static void Deactivated(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            b.StopAllRoutines();
            if (b.EnabledCalled) Disable(b);
        }
    }

    public static void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // Which per-frame callbacks a type has is found by reflection once per type: when the
        // scene is built, not in the frame that first switches such a behaviour on.
        _ = CallbackMasks.Of(b.GetType());
        if (!c.gameObject.activeInHierarchy) return;
        if (Deferring)
        {
            Remember(c.gameObject);
            return;
        }
        Wake(b);
    }

    public static void EnabledChanged(Behaviour b)
    {
        // Before Awake there is nothing to do, as Wake reads enabled itself.
        if (!b.Awoken || !b.gameObject.activeInHierarchy || b.IsDestroyed) return;
        if (b.enabled && !b.EnabledCalled) Enable(b);
        else if (!b.enabled && b.EnabledCalled) Disable(b);
    }

    /// <summary>Start for every behaviour enabled since the last call, before its first Update.</summary>
    public static void RunPendingStarts()
    {
        // Indexed, so behaviours enabled by a Start callback are appended and started in this same
        // pass.
        for (int i = 0; i < PendingStart.Count; i++)
        {
            var b = PendingStart[i];
            // A behaviour enabled twice is queued twice, and Started stops the second entry. One
            // that is disabled by now is dropped, and Enable queues it again later.
            if (b.Started || !b.isActiveAndEnabled) continue;
            b.Started = true;
            Callbacks.Run(b, static x => x.Start(), nameof(Behaviour.Start));
        }
        PendingStart.Clear();
    }

    public static void ScheduleDestroy(EngineObject obj, float delay)
    {
        // With a delay of 2 at time 10 the target is due at 12. A delay of zero or less means the
        // end of the frame.
        if (delay > 0f) TimedDestroys.Add((obj, Time.time + delay));
        else if (!EndOfFrameDestroys.Contains(obj)) EndOfFrameDestroys.Add(obj);
    }

    /// <summary>The end-of-frame phase: destroys asked for this frame and timed ones now due.</summary>
    public static void RunDeferredDestroys()
    {
        // Walks backwards so RemoveAt does not shift entries still to be checked.
        for (int i = TimedDestroys.Count - 1; i >= 0; i--)
        {
            if (TimedDestroys[i].Time > Time.time) continue;
            EndOfFrameDestroys.Add(TimedDestroys[i].Target);
            TimedDestroys.RemoveAt(i);
        }
        // A destroy callback may ask for more destroys; they run in this same pass.
        for (int i = 0; i < EndOfFrameDestroys.Count; i++)
        {
            var obj = EndOfFrameDestroys[i];
            // The same target can be queued both ways, or die with its parent earlier in the pass.
            if (!obj.IsDestroyed) DestroyNow(obj);
        }
        EndOfFrameDestroys.Clear();
    }

    public static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go, detach: true);
                break;
            // Must come before the Component case, which would match a transform too.
            case Transform:
                throw new InvalidOperationException("A transform cannot be destroyed; destroy its object.");
            case Component c:
                DestroyComponent(c);
                // Removed only after the callbacks, so OnDisable and OnDestroy can still find the
                // component on its object.
                c.gameObject.RemoveComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    public static void Reset()
    {
        PendingStart.Clear();
        EndOfFrameDestroys.Clear();
        TimedDestroys.Clear();
        _deferred.Clear();
        DeferredSet.Clear();
        _deferDepth = 0;
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
    }

    private static void DestroyObject(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        // Done once, from the top of the tree, and the recursion passes false: the children are
        // already inactive and leave together with the top object.
        if (detach) go.DeactivateTreeForDestroy();
        foreach (var c in go.Components)
        {
            if (c is not Transform) DestroyComponent(c);
        }
        go.IsDestroyed = true;
        go.transform.IsDestroyed = true;
        // Copied, because OnDestroy callbacks may change the child list during the walk.
        foreach (var child in go.transform.Children.ToArray()) DestroyObject(child.gameObject, detach: false);
        if (detach) go.transform.DetachFromParentForDestroy();
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            if (b.EnabledCalled) Disable(b);
            if (b.Awoken) Callbacks.Run(b, static x => x.OnDestroy(), nameof(Behaviour.OnDestroy));
        }
        // Set last, so the component still tests true inside its own OnDisable and OnDestroy.
        c.IsDestroyed = true;
    }

    private static void Remember(GameObject go)
    {
        if (DeferredSet.Add(go)) _deferred.Add(go);
    }

    private static void WakeComponents(GameObject go)
    {
        var components = go.Components;
        // Indexed, because Awake may add components to this object; those are woken on being
        // added, and Wake does not repeat it here.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) Wake(b);
            // A callback may have switched the object off again.
            if (!go.activeInHierarchy) return;
        }
    }

    private static void Wake(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            // Set before the callback, so re-entry from Awake cannot run it twice.
            b.Awoken = true;
            Callbacks.Run(b, static x => x.Awake(), nameof(Behaviour.Awake));
        }
        // Checked again after Awake, which may have disabled, enabled, deactivated or destroyed
        // the behaviour.
        if (b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy && !b.IsDestroyed) Enable(b);
    }

    private static void Enable(Behaviour b)
    {
        // Flag, lists and Start queue are set before OnEnable, so a behaviour that disables itself
        // in there is taken off the lists again.
        b.EnabledCalled = true;
        var mask = CallbackMasks.Of(b.GetType());
        if ((mask & CallbackMask.Update) != 0) Updates.Add(b);
        if ((mask & CallbackMask.LateUpdate) != 0) LateUpdates.Add(b);
        if ((mask & CallbackMask.FixedUpdate) != 0) FixedUpdates.Add(b);
        if (!b.Started) PendingStart.Add(b);
        Callbacks.Run(b, static x => x.OnEnable(), nameof(Behaviour.OnEnable));
    }

    private static void Disable(Behaviour b)
    {
        // Cleared before OnDisable, so enabling again from inside the callback registers the
        // behaviour afresh.
        b.EnabledCalled = false;
        var mask = CallbackMasks.Of(b.GetType());
        if ((mask & CallbackMask.Update) != 0) Updates.Remove(b);
        if ((mask & CallbackMask.LateUpdate) != 0) LateUpdates.Remove(b);
        if ((mask & CallbackMask.FixedUpdate) != 0) FixedUpdates.Remove(b);
        Callbacks.Run(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
    }
}
