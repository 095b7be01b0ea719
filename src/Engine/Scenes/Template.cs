/*
 * Pairs a path with a build delegate that runs anew on each Instantiate call, so no built object
 * is kept here.
 */
namespace Skyfling.Engine.Scenes;

/// <summary>A stored object that <see cref="EngineObject.Instantiate(Template, Transform?)"/> builds afresh each time.</summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    internal Template(string path, Func<GameObject> build)
    {
        this.path = path;
        _build = build;
    }

    public string path { get; }

    internal GameObject Instantiate(Transform? parent)
    {
        // Held until the parent is set, so building and parenting share one deferral.
        using (Activation.Defer())
        {
            var go = _build();
            if (parent != null) go.transform.SetParent(parent, false);
            return go;
        }
    }

    public override string ToString() => path;
}
