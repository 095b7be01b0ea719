namespace Skyfling.Engine.Rendering.Batching;

/// <summary>
/// The merged meshes of one <see cref="StaticBatcher.Combine"/>, kept to be handed to a later
/// combine of the same props (a scene rebuilt from the same input): the props are then matched
/// against the ones merged here and, when they match, the kept meshes are drawn again instead of
/// being merged anew and uploaded again. A prop counts as the same when its material's name,
/// layer, place and mesh size and bounds are: keep one only for props built by the same code from
/// the same input.
/// </summary>
public sealed class StaticBatch
{
    internal List<BatchSource> Sources { get; } = new();

    internal List<List<Mesh>> Groups { get; } = new();

    /// <summary>Whether <paramref name="sources"/>, met in this order, are the props merged here.</summary>
    internal bool Matches(List<BatchSource> sources)
    {
        if (Groups.Count == 0 || Sources.Count != sources.Count) return false;
        for (int i = 0; i < sources.Count; i++)
        {
            if (!Sources[i].Same(sources[i])) return false;
        }
        return true;
    }

    internal void Keep(List<BatchSource> sources, List<List<Mesh>> groups)
    {
        Sources.Clear();
        Sources.AddRange(sources);
        Groups.Clear();
        Groups.AddRange(groups);
    }
}
