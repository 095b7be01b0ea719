namespace Skyfling.Engine.UI.Events;

/// <summary>Sends a pointer event to the handlers of an object, or of the first object up the hierarchy that has one.</summary>
internal static class EventDispatch
{
    /// <summary>The first object from <paramref name="go"/> upwards with an active handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        }
        return null;
    }

    /// <summary>Bubbles: the first object up the hierarchy that handles the event gets it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var handler = FindHandler<T>(go);
        if (handler != null) Execute(handler, data, call);
        return handler;
    }

    /// <summary>Calls every active handler on <paramref name="target"/>; a failing handler is logged and the others still run.</summary>
    public static void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !IsLive(c)) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception ex) when (!Callbacks.RethrowErrors)
            {
                Callbacks.Report(c, typeof(T).Name, ex);
            }
        }
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i])) return true;
        }
        return false;
    }

    private static bool IsLive(Component c) =>
        !c.IsDestroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);
}
