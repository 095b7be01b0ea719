using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// The Jitter2 triangle meshes last built, handed out again for the same placed vertices and
/// indices: a reload builds the same land again, and each piece's mesh (its triangles' neighbours
/// found through every edge) took about 2 ms of the reload frame. A mesh is read-only once built,
/// so colliders, scenes and worlds may share one; shapes and their ids are still made per collider.
/// </summary>
internal static class TriangleMeshCache
{
    /// <summary>Meshes kept: the game scene's land pieces and a few more.</summary>
    public const int Capacity = 8;

    private static readonly Entry?[] Entries = new Entry?[Capacity];
    private static int _next;

    /// <summary>Built meshes so far, for tests: a hit builds none.</summary>
    internal static int Builds { get; private set; }

    /// <summary>The mesh of <paramref name="placed"/> and <paramref name="indices"/>, degenerate triangles dropped; built once for equal input.</summary>
    public static TriangleMesh Get(JVector[] placed, ReadOnlySpan<int> indices)
    {
        foreach (var entry in Entries)
        {
            if (entry != null && entry.Matches(placed, indices)) return entry.Mesh;
        }
        var mesh = new TriangleMesh(placed, indices, ignoreDegenerated: true);
        Builds++;
        Entries[_next] = new Entry(placed, indices.ToArray(), mesh);
        _next = (_next + 1) % Capacity;
        return mesh;
    }

    private sealed record Entry(JVector[] Placed, int[] Indices, TriangleMesh Mesh)
    {
        // Bit for bit: a mesh is only handed out for exactly the numbers it was built from.
        public bool Matches(JVector[] placed, ReadOnlySpan<int> indices) =>
            placed.Length == Placed.Length && indices.SequenceEqual(Indices)
            && MemoryMarshal.AsBytes(placed.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(Placed.AsSpan()));
    }
}
