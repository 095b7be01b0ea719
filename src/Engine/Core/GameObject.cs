/*
 * Keeps an object's components and its place in the active hierarchy. The transform tree links
 * objects, and activeInHierarchy caches whether this object and its ancestors are all switched on.
 * SetActive changes the own flag, then RefreshActive recomputes the cached one and passes the
 * change down the tree, telling Lifecycle about each object that really switched. Component
 * searches scan the list in attach order and skip destroyed entries, while the child and parent
 * searches repeat that scan along the transform links.
 */
namespace Skyfling.Engine.Core;

/// <summary>A scene object: name, tag, layer, active flag, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The constructor attaches the transform first, so it sits at index 0, where ReplaceTransform
    /// swaps it.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    /// <summary>Creates an active object at the scene root of the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        var t = new Transform();
        Attach(t);
        transform = t;
        // Taken from the parent before linking, so an object made under an inactive parent starts
        // inactive although its activeSelf is true.
        activeInHierarchy = parent?.gameObject.activeInHierarchy ?? true;
        if (parent != null) t.SetParent(parent, false);
        else SceneManager.AddRoot(this);
    }

    public Transform transform { get; private set; }

    public string tag
    {
        get => _tag;
        // Null and empty both become "Untagged", so the stored tag is never null.
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>Layer index, 0…31 (see <see cref="Layers"/>).</summary>
    public int layer { get; set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy { get; private set; }

    /// <summary>The scene of the root object.</summary>
    public Scene scene => transform.root.gameObject.OwnerScene ?? SceneManager.GetActiveScene();

    /// <summary>
    /// Only the root's value is read by scene; when it is null, the active scene stands in.
    /// </summary>
    internal Scene? OwnerScene { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string value) => _tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Under an inactive parent only this flag changes: activeInHierarchy stays false and no
        // lifecycle call follows until the parent is switched on.
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Re-derives <see cref="activeInHierarchy"/> after a change of its own flag or of its parent.</summary>
    internal void RefreshActive()
    {
        bool parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        bool now = _activeSelf && parentActive;
        // Descendants depend on this object only through activeInHierarchy, so when it is
        // unchanged the whole subtree can be skipped.
        if (now == activeInHierarchy) return;
        // Stored before the lifecycle call and before the children refresh, because both must see
        // the new state; parents therefore switch ahead of their children.
        activeInHierarchy = now;
        if (now) Lifecycle.Activated(this);
        else Lifecycle.Deactivated(this);
        // By index: a foreach through the read-only view boxes its enumerator, 40 bytes an object switched.
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // An object has exactly one transform, so adding one replaces the current one and skips
        // ComponentAdded.
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return component;
        }
        // Attached first, so that gameObject is set by the time Lifecycle handles the component.
        Attach(component);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null despite its non-nullable type, so check the result
        // first.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    /// <summary>As <see cref="GetComponents{T}()"/>, into <paramref name="results"/> (cleared first): no list made per call.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>Depth first, this object included; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be dropped here.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            // Moves on instead of stopping, because an inactive object can still have active
            // ancestors.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public static GameObject? Find(string name)
    {
        // Passing false leaves out inactive objects; with duplicate names the first in hierarchy
        // order wins.
        foreach (var go in SceneManager.AllObjects(false))
        {
            if (go.name == name) return go;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in SceneManager.AllObjects(false))
        {
            if (go._tag == tag) return go;
        }
        return null;
    }

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in SceneManager.AllObjects(false))
        {
            if (go._tag == tag) found.Add(go);
        }
        return found;
    }

    /// <summary>Switches the whole tree off for destruction without touching <see cref="activeSelf"/>.</summary>
    internal void DeactivateTreeForDestroy()
    {
        if (activeInHierarchy)
        {
            // Set directly, since RefreshActive would derive true again from an activeSelf that is
            // still on.
            activeInHierarchy = false;
            Lifecycle.Deactivated(this);
        }
        foreach (var child in transform.Children) child.gameObject.DeactivateTreeForDestroy();
    }

    /// <summary>
    /// Drops the list entry only: the component keeps its gameObject, and no callback is raised
    /// here.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        // One result list is shared by the whole recursion, so an object's components come before
        // those of its children.
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }
        // Indexed: the children are a read-only list, and enumerating one through its interface boxes.
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(result, includeInactive);
    }

    private void Attach(Component component)
    {
        component.gameObject = this;
        _components.Add(component);
    }

    private void ReplaceTransform(Transform replacement)
    {
        replacement.gameObject = this;
        // The old transform is handed over while it is still current; the list entry and the
        // property switch only afterwards.
        replacement.TakeOver(transform);
        _components[0] = replacement;
        transform = replacement;
    }
}
