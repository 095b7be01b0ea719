namespace Skyfling.Engine.Rendering.Batching;

/// <summary>
/// Merges the props under a root that never move into a few large meshes, one group per
/// material and layer (and square tile, when asked), so thousands of props cost a handful of
/// draw calls and the tiles out of view are not drawn at all.
/// </summary>
public static class StaticBatcher
{
    /// <summary>
    /// Bakes every enabled <see cref="MeshRenderer"/> on an active object below (and on)
    /// <paramref name="root"/> into meshes relative to the root, split so none passes
    /// <see cref="Mesh.MaxVertexCount"/>, and disables the originals. The new renderers sit on
    /// children of the root named after their material, so moving or hiding the root still
    /// moves or hides them; moving an original afterwards does not. A mesh too large to batch
    /// stays as it was. With <paramref name="tileSize"/>, each prop goes to the square tile of the
    /// root's x–z plane its bounds' centre falls in, and every tile is merged on its own.
    /// </summary>
    /// <param name="keep">
    /// When given, the merged meshes are kept in it; and when it already holds the merge of the same
    /// props, its meshes are drawn again instead of merging anew.
    /// </param>
    /// <returns>The renderers that now draw the merged meshes, in the order their first prop was met.</returns>
    public static IReadOnlyList<MeshRenderer> Combine(GameObject root, float tileSize = float.PositiveInfinity, StaticBatch? keep = null)
    {
        if (!(tileSize > 0f)) throw new ArgumentOutOfRangeException(nameof(tileSize), tileSize, "Tiles need a positive size.");
        Matrix4x4 toRoot = root.transform.worldToLocalMatrix;
        var groups = new Dictionary<(Material, int, int, int), (List<(Mesh Mesh, Matrix4x4 Place)> Props, List<MeshRenderer> Sources)>();
        var order = new List<(Material Material, int Layer, int X, int Z)>();
        var met = new List<BatchSource>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.enabled || !renderer.TryGetDrawData(out var mesh, out var localToWorld)) continue;
            // A mesh too large to batch stays as it was.
            if (mesh.vertexCount > Mesh.MaxVertexCount) continue;
            var place = localToWorld * toRoot;
            var (x, z) = Tile(Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, place), tileSize);
            var key = (renderer.material!, renderer.gameObject.layer, x, z);
            if (!groups.TryGetValue(key, out var group))
            {
                group = (new List<(Mesh, Matrix4x4)>(), new List<MeshRenderer>());
                groups[key] = group;
                order.Add(key);
            }
            group.Props.Add((mesh, place));
            group.Sources.Add(renderer);
            met.Add(new BatchSource(key.Item1, key.Item2, mesh, place));
        }

        List<List<Mesh>> merged;
        if (keep != null && keep.Matches(met)) merged = keep.Groups;
        else
        {
            merged = Merge(groups, order, tileSize);
            keep?.Keep(met, merged);
        }
        var result = new List<MeshRenderer>();
        for (int i = 0; i < order.Count; i++)
        {
            var key = order[i];
            result.AddRange(BatchObjects.Spawn(merged[i], key.Material, key.Layer, root.transform));
            foreach (var source in groups[key].Sources) source.enabled = false;
        }
        return result;
    }

    private static List<List<Mesh>> Merge(
        Dictionary<(Material, int, int, int), (List<(Mesh Mesh, Matrix4x4 Place)> Props, List<MeshRenderer> Sources)> groups,
        List<(Material Material, int Layer, int X, int Z)> order,
        float tileSize)
    {
        // The groups are merged one after another, so they share one buffer and its grown room.
        var buffer = new MeshBuffer();
        var merged = new List<List<Mesh>>(order.Count);
        foreach (var key in order)
        {
            string name = float.IsPositiveInfinity(tileSize) ? $"Batch {key.Material.name}" : $"Batch {key.Material.name} {key.X},{key.Z}";
            var chunker = new MeshChunker(name, buffer);
            foreach (var (mesh, place) in groups[key].Props) chunker.TryAdd(mesh, place, Color.white);
            merged.Add(chunker.Finish());
        }
        return merged;
    }

    private static (int X, int Z) Tile(Vector3 center, float tileSize) =>
        float.IsPositiveInfinity(tileSize) ? (0, 0) : ((int)MathF.Floor(center.X / tileSize), (int)MathF.Floor(center.Z / tileSize));
}
