namespace Skyfling.Engine.Scenes;

/// <summary>One loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    /// <summary>Its sky, fog and ambient light (<see cref="RenderSettings"/>).</summary>
    internal readonly SceneLook Look = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Registration order of the scene; −1 for scenes that are not registered.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    /// <summary>Built ahead for a load held back from activation: its objects wait, asleep, outside the loaded scenes.</summary>
    internal bool Held { get; set; }

    public int rootCount => Roots.Count;

    public IReadOnlyList<GameObject> GetRootGameObjects() => Roots.ToArray();

    public override string ToString() => name;
}
