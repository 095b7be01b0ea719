using System.Numerics;

namespace Skyfling.Engine.Rendering;

/// <summary>
/// Merges the props under a root that never move into a few large meshes, one group per
/// material and layer, so thousands of props cost a handful of draw calls.
/// </summary>
public static class StaticBatcher
{
    /// <summary>
    /// Bakes every enabled <see cref="MeshRenderer"/> on an active object below (and on)
    /// <paramref name="root"/> into meshes relative to the root, split so none passes
    /// <see cref="Mesh.MaxVertexCount"/>, and disables the originals. The new renderers sit on
    /// children of the root named after their material, so moving or hiding the root still
    /// moves or hides them; moving an original afterwards does not. A mesh too large to batch
    /// stays as it was.
    /// </summary>
    /// <returns>The renderers that now draw the merged meshes.</returns>
    public static IReadOnlyList<MeshRenderer> Combine(GameObject root)
    {
        Matrix4x4 toRoot = root.transform.worldToLocalMatrix;
        var groups = new Dictionary<(Material, int), (MeshChunker Chunker, List<MeshRenderer> Sources)>();
        var order = new List<(Material Material, int Layer)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.enabled || !renderer.TryGetDrawData(out var mesh, out var localToWorld)) continue;
            var key = (renderer.material!, renderer.gameObject.layer);
            if (!groups.TryGetValue(key, out var group))
            {
                group = (new MeshChunker($"Batch {key.Item1.name}"), new List<MeshRenderer>());
                groups[key] = group;
                order.Add(key);
            }
            if (group.Chunker.TryAdd(mesh, localToWorld * toRoot, Color.white)) group.Sources.Add(renderer);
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
}
