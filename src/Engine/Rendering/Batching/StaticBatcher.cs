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
    /// <returns>The renderers that now draw the merged meshes, in the order their first prop was met.</returns>
    public static IReadOnlyList<MeshRenderer> Combine(GameObject root, float tileSize = float.PositiveInfinity)
    {
        if (!(tileSize > 0f)) throw new ArgumentOutOfRangeException(nameof(tileSize), tileSize, "Tiles need a positive size.");
        Matrix4x4 toRoot = root.transform.worldToLocalMatrix;
        var groups = new Dictionary<(Material, int, int, int), (MeshChunker Chunker, List<MeshRenderer> Sources)>();
        var order = new List<(Material Material, int Layer, int X, int Z)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.enabled || !renderer.TryGetDrawData(out var mesh, out var localToWorld)) continue;
            var place = localToWorld * toRoot;
            var (x, z) = Tile(Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, place), tileSize);
            var key = (renderer.material!, renderer.gameObject.layer, x, z);
            if (!groups.TryGetValue(key, out var group))
            {
                string name = float.IsPositiveInfinity(tileSize) ? $"Batch {key.Item1.name}" : $"Batch {key.Item1.name} {x},{z}";
                group = (new MeshChunker(name), new List<MeshRenderer>());
                groups[key] = group;
                order.Add(key);
            }
            if (group.Chunker.TryAdd(mesh, place, Color.white)) group.Sources.Add(renderer);
        }

        var result = new List<MeshRenderer>();
        foreach (var key in order)
        {
            var (chunker, sources) = groups[key];
            result.AddRange(BatchObjects.Spawn(chunker.Finish(), key.Material, key.Layer, root.transform));
            foreach (var source in sources) source.enabled = false;
        }
        return result;
    }

    private static (int X, int Z) Tile(Vector3 center, float tileSize) =>
        float.IsPositiveInfinity(tileSize) ? (0, 0) : ((int)MathF.Floor(center.X / tileSize), (int)MathF.Floor(center.Z / tileSize));
}
