namespace Skyfling.Game.Content.World.Look;

/// <summary>
/// The models a design that always makes the same thing made (a plane's), by name and by how
/// many of that name came before, so a later copy of the design takes them instead of putting
/// them together again: meshes are plain data, shared by every copy. A model edited since it was
/// made (its version moved) is made again.
/// </summary>
public sealed class ModelRecord
{
    private readonly Dictionary<(string Name, int Occurrence), (Mesh Mesh, int Version)> _models = new();
    private readonly Dictionary<string, int> _seen = new();

    /// <summary>Models handed out from the record rather than made.</summary>
    public int Reused { get; private set; }

    /// <summary>A new pass of the design: occurrences count from the start again.</summary>
    internal void Begin() => _seen.Clear();

    internal Mesh Take(string name, IEnumerable<MeshPart> parts, Func<string, IEnumerable<MeshPart>, Mesh> make)
    {
        int occurrence = _seen.GetValueOrDefault(name);
        _seen[name] = occurrence + 1;
        var key = (name, occurrence);
        if (_models.TryGetValue(key, out var kept) && kept.Mesh.Version == kept.Version)
        {
            Reused++;
            return kept.Mesh;
        }
        var mesh = make(name, parts);
        _models[key] = (mesh, mesh.Version);
        return mesh;
    }
}
