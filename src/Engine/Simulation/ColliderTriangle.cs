using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// One triangle of a mesh or terrain collider; its vertices are baked into the body's frame. Its
/// ray test counts the edges as part of the triangle, so a ray along an edge shared by two
/// triangles (a terrain's cell diagonals) hits instead of slipping between them.
/// </summary>
internal sealed class ColliderTriangle(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    private const float EdgeTolerance = 1e-5f;

    public Collider Collider { get; } = collider;

    /// <summary>Front faces only (corners clockwise as seen by the ray).</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        JVector a = vertices[triangle.IndexA], edge1 = vertices[triangle.IndexB] - a, edge2 = vertices[triangle.IndexC] - a;
        var p = JVector.Cross(direction, edge2);
        float det = JVector.Dot(edge1, p);
        // det = −direction·(edge1 × edge2): positive when the ray meets the front face.
        if (det <= 1e-12f) return false;
        float inverse = 1f / det;
        var s = origin - a;
        float u = JVector.Dot(s, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance) return false;
        var q = JVector.Cross(s, edge1);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance) return false;
        float t = JVector.Dot(edge2, q) * inverse;
        if (t < 0f) return false;
        normal = JVector.Normalize(JVector.Cross(edge1, edge2));
        lambda = t;
        return true;
    }
}
