namespace Skyfling.Engine.Rendering;

/// <summary>
/// Many copies of one prop mesh (trees, rocks) as a few combined meshes, without a scene
/// object per copy.
/// </summary>
public static class PropScatter
{
    /// <summary>The prop placed at every pose, split so no mesh passes <see cref="Mesh.MaxVertexCount"/>.</summary>
    public static IReadOnlyList<Mesh> Build(string name, Mesh prop, IEnumerable<PropPose> poses)
    {
        if (prop.vertexCount > Mesh.MaxVertexCount)
            throw new ArgumentException($"Prop \"{prop.name}\" has {prop.vertexCount} vertices, over the {Mesh.MaxVertexCount} one mesh may hold.", nameof(prop));
        var chunker = new MeshChunker(name);
        foreach (var pose in poses) chunker.TryAdd(prop, pose.matrix, pose.color);
        return chunker.Finish();
    }

    /// <summary>
    /// An object named <paramref name="name"/> under <paramref name="parent"/> whose children draw
    /// the scattered props with one material; poses are in that object's space.
    /// </summary>
    public static GameObject Spawn(string name, Mesh prop, Material material, IEnumerable<PropPose> poses, Transform? parent = null)
    {
        var holder = new GameObject(name, parent);
        BatchObjects.Spawn(Build(name, prop, poses), material, holder.layer, holder.transform);
        return holder;
    }

    /// <summary>
    /// Props of any meshes grouped into square tiles of <paramref name="tileSize"/> metres on the
    /// x–z plane (by each pose's position), every tile packed on its own, so the renderer can skip
    /// the tiles out of view or past the far plane. Meshes are named "name x,z" by tile index and
    /// come nearest the start (lowest z) first. A prop over <see cref="Mesh.MaxVertexCount"/> is left out.
    /// </summary>
    public static IReadOnlyList<Mesh> BuildTiled(string name, IEnumerable<(Mesh Mesh, PropPose Pose)> props, float tileSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tileSize);
        var tiles = new SortedDictionary<(int Z, int X), MeshChunker>();
        foreach (var (mesh, pose) in props)
        {
            var key = ((int)MathF.Floor(pose.position.Z / tileSize), (int)MathF.Floor(pose.position.X / tileSize));
            if (!tiles.TryGetValue(key, out var chunker)) tiles[key] = chunker = new MeshChunker($"{name} {key.Item2},{key.Item1}");
            chunker.TryAdd(mesh, pose.matrix, pose.color);
        }
        var meshes = new List<Mesh>();
        foreach (var chunker in tiles.Values) meshes.AddRange(chunker.Finish());
        return meshes;
    }
}
