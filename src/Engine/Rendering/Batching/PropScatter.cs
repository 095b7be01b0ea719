namespace Skyfling.Engine.Rendering.Batching;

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
    /// the tiles out of view or past the far plane. Each prop may bring a far mesh of no more vertices (null:
    /// not drawn far away), packed per tile beside the near ones for <see cref="MeshRenderer.farMesh"/>.
    /// Meshes are named "name x,z" (far ones "name far x,z") by tile index and come nearest the
    /// start (lowest z) first. A prop over <see cref="Mesh.MaxVertexCount"/> is left out.
    /// </summary>
    public static IReadOnlyList<PropTile> BuildTiled(string name, IEnumerable<(Mesh Near, Mesh? Far, PropPose Pose)> props, float tileSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tileSize);
        var tiles = new SortedDictionary<(int Z, int X), List<(Mesh Near, Mesh? Far, PropPose Pose)>>();
        foreach (var prop in props)
        {
            // Then the far chunks of a tile never outnumber its near ones, and pair up with them.
            if (prop.Far != null && prop.Far.vertexCount > prop.Near.vertexCount)
                throw new ArgumentException($"The far mesh \"{prop.Far.name}\" of \"{prop.Near.name}\" has more vertices than it.", nameof(props));
            var key = ((int)MathF.Floor(prop.Pose.position.Z / tileSize), (int)MathF.Floor(prop.Pose.position.X / tileSize));
            if (!tiles.TryGetValue(key, out var list)) tiles[key] = list = new();
            list.Add(prop);
        }
        // The tiles are packed one after another through the same two buffers: filling a buffer per
        // tile at once left every tile's outgrown arrays behind (134 of the start's 150 MB of garbage).
        var nearBuffer = new MeshBuffer();
        var farBuffer = new MeshBuffer();
        var result = new List<PropTile>();
        foreach (var ((z, x), tileProps) in tiles)
        {
            var nearChunker = new MeshChunker($"{name} {x},{z}", nearBuffer);
            var farChunker = new MeshChunker($"{name} far {x},{z}", farBuffer);
            foreach (var (near, far, pose) in tileProps)
            {
                nearChunker.TryAdd(near, pose.matrix, pose.color);
                if (far != null) farChunker.TryAdd(far, pose.matrix, pose.color);
            }
            var nearMeshes = nearChunker.Finish();
            var farMeshes = farChunker.Finish();
            for (int i = 0; i < nearMeshes.Count; i++)
            {
                int chunk = i;
                var tile = new PropTile(nearMeshes[i], i < farMeshes.Count ? farMeshes[i] : null);
                tile.near.refill = buffer => PackAgain(buffer, tileProps, far: false, chunk);
                tile.near.ReleaseArrays();
                if (tile.far != null)
                {
                    tile.far.refill = buffer => PackAgain(buffer, tileProps, far: true, chunk);
                    tile.far.ReleaseArrays();
                }
                result.Add(tile);
            }
        }
        return result;
    }

    /// <summary>
    /// Writes chunk <paramref name="chunk"/> of a tile's near or far meshes into <paramref name="buffer"/>
    /// as <see cref="BuildTiled"/> packed it (the chunks split where <see cref="MeshChunker"/> splits them): the tiles' recipe.
    /// </summary>
    private static void PackAgain(MeshBuffer buffer, List<(Mesh Near, Mesh? Far, PropPose Pose)> tileProps, bool far, int chunk)
    {
        int at = 0, vertices = 0, indices = 0;
        foreach (var (near, farMesh, pose) in tileProps)
        {
            var mesh = far ? farMesh : near;
            if (mesh == null || mesh.vertexCount > Mesh.MaxVertexCount) continue;
            if (vertices + mesh.vertexCount > Mesh.MaxVertexCount && indices > 0)
            {
                if (at == chunk) return;
                at++;
                (vertices, indices) = (0, 0);
            }
            vertices += mesh.vertexCount;
            indices += mesh.indexCount;
            if (at == chunk) buffer.Append(mesh, pose.matrix, pose.color);
        }
    }
}
