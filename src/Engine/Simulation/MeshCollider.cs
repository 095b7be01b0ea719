using Jitter2.Collision.Shapes;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Triangles from a <see cref="Mesh"/> or from vertex and index arrays, in the object's local
/// space. A triangle collides and is hit by rays from its front side, where its corners run
/// clockwise (the renderer's convention). Triangles add no mass to a body. A shared mesh edited in
/// place is picked up when it is marked changed.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _sharedMesh;
    private Vector3[] _vertices = [];
    private int[] _triangles = [];

    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _vertices = [];
            _triangles = [];
            GeometryChanged();
        }
    }

    internal override int GeometryVersion => _sharedMesh?.Version ?? 0;

    private protected override bool GeometryPolled => true;

    /// <summary>Uses these arrays (kept, not copied) instead of a mesh; three indices per triangle.</summary>
    public void SetTriangles(Vector3[] vertices, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        var problem = MeshProblem(vertices, vertices.Length, triangles, triangles.Length);
        if (problem != null) throw new ArgumentException($"Mesh collider on \"{gameObject.name}\": {problem}.", nameof(triangles));
        _sharedMesh = null;
        _vertices = vertices;
        _triangles = triangles;
        GeometryChanged();
    }

    internal override void BuildShapes(in ShapeFrame frame, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        if (_sharedMesh == null)
        {
            AddTriangles(into, frame, centerOfMass, _vertices, _triangles);
            return;
        }
        int vertexCount = Math.Min(_sharedMesh.vertexCount, _sharedMesh.vertices.Length);
        int indexCount = Math.Min(_sharedMesh.indexCount, _sharedMesh.triangles.Length);
        var problem = MeshProblem(_sharedMesh.vertices, vertexCount, _sharedMesh.triangles, indexCount);
        if (problem != null)
        {
            // The mesh can change under us; a broken one collides as nothing rather than stopping the step.
            Log.Error($"Mesh collider on \"{gameObject.name}\" ignores mesh \"{_sharedMesh.name}\": {problem}.");
            return;
        }
        AddTriangles(into, frame, centerOfMass, _sharedMesh.vertices.AsSpan(0, vertexCount), _sharedMesh.triangles.AsSpan(0, indexCount));
    }

    private static string? MeshProblem(Vector3[] vertices, int vertexCount, int[] triangles, int indexCount)
    {
        if (indexCount % 3 != 0) return $"{indexCount} indices do not make whole triangles";
        for (int i = 0; i < indexCount; i++)
        {
            if ((uint)triangles[i] >= (uint)vertexCount) return $"index {triangles[i]} at {i} is outside the {vertexCount} vertices";
        }
        for (int i = 0; i < vertexCount; i++)
        {
            var v = vertices[i];
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return $"vertex {i} is not finite";
        }
        return null;
    }
}
