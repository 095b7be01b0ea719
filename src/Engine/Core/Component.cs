/*
 * Ties a component to its object: name, tag and the component searches all forward to gameObject,
 * so components of one object share a single name and tag. The object sets gameObject only after
 * the component's constructor has run, so constructors and field initialisers must not use the
 * forwarding members.
 */
namespace Skyfling.Engine.Core;

/// <summary>A part of a scene object. Only the object's <see cref="GameObject.AddComponent{T}"/> creates one.</summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>
    /// Read through the object each time, so it follows when AddComponent replaces the transform.
    /// </summary>
    public Transform transform => gameObject.transform;

    /// <summary>A component is named after its object.</summary>
    public override string name
    {
        // Tolerates a missing gameObject, so a component not yet attached reads as an empty name.
        get => gameObject?.name ?? "";
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{gameObject?.name} ({GetType().Name})";
}
