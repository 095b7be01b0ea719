namespace Skyfling.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object tests false
/// (<c>if (obj)</c>), so references to it can be checked the classic way.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Set once destruction has taken effect (at the end of the frame, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys at the end of the frame, or <paramref name="delay"/> seconds of game time from now.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Lifecycle.ScheduleDestroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Lifecycle.DestroyNow(obj);
    }

    /// <summary>Builds a fresh copy of a template, under <paramref name="parent"/> when given.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var go = template.Instantiate(parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>Moves the root of <paramref name="obj"/> into the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject
            ?? throw new ArgumentException("Only scene objects and components survive loads.", nameof(obj));
        SceneManager.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>
    /// Every object of the loaded scenes, depth first in hierarchy order (the order the finds go
    /// in), without allocating: one walk for code that looks for several kinds of component at once.
    /// </summary>
    public static SceneObjects AllGameObjects(bool includeInactive = false) => SceneManager.AllObjects(includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in SceneManager.AllObjects(includeInactive))
        {
            var found = go.GetComponent<T>();
            if (found != null && (includeInactive || found is not Behaviour b || b.enabled)) return found;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var go in SceneManager.AllObjects(includeInactive))
        {
            foreach (var c in go.Components)
            {
                if (c is T t && (includeInactive || c is not Behaviour b || b.enabled)) result.Add(t);
            }
        }
        return result;
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}
