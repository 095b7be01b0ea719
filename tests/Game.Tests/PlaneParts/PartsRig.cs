using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.PlaneParts;

/// <summary>
/// A plane with a parts handler of type <typeparamref name="T"/> on a fresh store: four paints
/// ("Paint0" … "Paint3"), and parts by name, each with its own renderer in "Paint0" and hidden.
/// Stages are added with <see cref="Stage"/>; the plane wakes with <see cref="Show"/>.
/// </summary>
internal sealed class PartsRig<T> : IDisposable where T : BasePlanePartsHandler, new()
{
    private readonly PrefsSandbox _prefs = new();
    private readonly Dictionary<string, GameObject> _parts = new();
    private GameObject _plane = null!;

    public PartsRig()
    {
        Definition = DataAsset.Create<PlaneUpgrade>("PlaneOne", d => d.powerupName = "PlaneOne");
        Paints = Enumerable.Range(0, 4).Select(i => new Material($"Paint{i}", Color.white)).ToList();
    }

    public HeadlessHarness Harness => _prefs.Harness;

    public PlaneUpgrade Definition { get; }

    public List<Material> Paints { get; }

    public List<PlanePartsMeta> Stages { get; } = new();

    public T Handler { get; private set; } = null!;

    /// <summary>The part named <paramref name="name"/>, made on first use.</summary>
    public GameObject Part(string name)
    {
        if (_parts.TryGetValue(name, out var part)) return part;
        part = new GameObject(name);
        part.AddComponent<MeshFilter>();
        part.AddComponent<MeshRenderer>().material = Paints[0];
        part.SetActive(false);
        _parts[name] = part;
        return part;
    }

    public string PaintOf(string name) => Part(name).GetComponent<MeshRenderer>()!.material!.name;

    public bool Shown(string name) => Part(name).activeSelf;

    /// <summary>Sets entry <paramref name="level"/> (entries up to it are made empty).</summary>
    public void Stage(int level, string[] show, string[] hide, int paint)
    {
        while (Stages.Count <= level) Stages.Add(new PlanePartsMeta());
        var meta = Stages[level];
        meta.rewardedPartsList.enableParts.AddRange(show.Select(Part));
        meta.rewardedPartsList.disableParts.AddRange(hide.Select(Part));
        meta.selectedTexture = paint;
    }

    /// <summary>The plane at <paramref name="level"/> wakes with its handler; the parts become its children.</summary>
    public void Show(int level)
    {
        Definition.currentLevel = level;
        _plane = Harness.Create("Plane", go =>
        {
            foreach (var part in _parts.Values) part.transform.SetParent(go.transform, false);
            Handler = go.AddComponent<T>();
            Handler.planeUpgrade = Definition;
            Handler.planeParts = Stages;
            Handler.PlaneMaterials.AddRange(Paints);
        });
    }

    /// <summary>The plane goes, as on a plane change or a scene reload.</summary>
    public void Remove()
    {
        EngineObject.DestroyImmediate(_plane);
        _parts.Clear();
    }

    public void KillAndRestart() => _prefs.KillAndRestart();

    public void Dispose()
    {
        if (_plane is { IsDestroyed: false }) EngineObject.DestroyImmediate(_plane);
        _prefs.Dispose();
    }
}
