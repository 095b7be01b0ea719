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
}
