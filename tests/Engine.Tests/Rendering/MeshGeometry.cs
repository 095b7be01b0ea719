namespace Skyfling.Engine.Tests.Rendering;

/// <summary>Geometry checks shared by the mesh tests.</summary>
internal static class MeshGeometry
{
    /// <summary>(b − a) × (c − a): in the left-handed, clockwise convention it points out of the front face.</summary>
    public static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var t = mesh.triangles;
        Vector3 a = mesh.vertices[t[triangle * 3]], b = mesh.vertices[t[triangle * 3 + 1]], c = mesh.vertices[t[triangle * 3 + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    public static Vector3 Centroid(Mesh mesh, int triangle)
    {
        var t = mesh.triangles;
        return (mesh.vertices[t[triangle * 3]] + mesh.vertices[t[triangle * 3 + 1]] + mesh.vertices[t[triangle * 3 + 2]]) / 3f;
    }

    public static Vector3 MeanVertexNormal(Mesh mesh, int triangle)
    {
        var t = mesh.triangles;
        return mesh.normals[t[triangle * 3]] + mesh.normals[t[triangle * 3 + 1]] + mesh.normals[t[triangle * 3 + 2]];
    }

    public static int TriangleCount(Mesh mesh) => mesh.indexCount / 3;

    /// <summary>Every triangle has area and its winding agrees with its vertex normals.</summary>
    public static void AssertWindingMatchesNormals(Mesh mesh)
    {
        for (int i = 0; i < TriangleCount(mesh); i++)
        {
            Vector3 face = FaceNormal(mesh, i);
            Assert.True(face.Length() > 1e-7f, $"triangle {i} of {mesh.name} has no area");
            Assert.True(Vector3.Dot(face, MeanVertexNormal(mesh, i)) > 0f, $"triangle {i} of {mesh.name} winds against its normals");
        }
    }

    /// <summary>As <see cref="AssertWindingMatchesNormals"/>, and every triangle faces away from <paramref name="center"/> (convex shapes).</summary>
    public static void AssertClosedAndOutward(Mesh mesh, Vector3 center)
    {
        AssertWindingMatchesNormals(mesh);
        for (int i = 0; i < TriangleCount(mesh); i++)
            Assert.True(Vector3.Dot(FaceNormal(mesh, i), Centroid(mesh, i) - center) > 0f, $"triangle {i} of {mesh.name} faces inward");
    }

    public static void AssertUnitNormals(Mesh mesh)
    {
        for (int i = 0; i < mesh.vertexCount; i++) Assert.InRange(mesh.normals[i].Length(), 0.999f, 1.001f);
    }

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
