/*
 * Builds single triangles through MeshBuffer and checks when the optional vertex data reaches the
 * mesh. Triangle varies one vertex only, so a test can tell "no vertex needs it" from "one does";
 * the last test reuses a buffer after Clear.
 */
namespace Skyfling.Engine.Tests.Rendering;

/// <summary>What a built mesh carries: texture coordinates and colours only when some vertex has them.</summary>
public sealed class MeshBufferTests
{
    /// <summary>
    /// Only b takes the arguments; a and c keep the neutral values, zero coordinates and white.
    /// </summary>
    private static Mesh Triangle(Vector2 uv, Color color)
    {
        var buffer = new MeshBuffer();
        int a = buffer.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Color.white);
        int b = buffer.AddVertex(Vector3.UnitZ, Vector3.UnitY, uv, color);
        int c = buffer.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.Zero, Color.white);
        buffer.AddTriangle(a, b, c);
        return buffer.ToMesh("triangle");
    }

    [Fact]
    public void An_untextured_untinted_mesh_keeps_neither_coordinates_nor_colours()
    {
        var mesh = Triangle(Vector2.Zero, Color.white);

        Assert.Equal(3, mesh.vertexCount);
        Assert.Empty(mesh.uv);
        Assert.Empty(mesh.colors);
    }

    [Fact]
    public void One_mapped_or_tinted_vertex_keeps_them_for_all()
    {
        var mesh = Triangle(new Vector2(0.5f, 1f), new Color(1f, 0.5f, 0.5f));

        // The arrays run parallel to the vertices, so the two unmapped corners get zeros rather
        // than being left out.
        Assert.Equal([Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero], mesh.uv);
        Assert.Equal(3, mesh.colors.Length);
    }

    [Fact]
    public void A_cleared_buffer_forgets_the_coordinates_of_what_it_held()
    {
        var buffer = new MeshBuffer();
        buffer.AddTriangle(buffer.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.One), buffer.AddVertex(Vector3.UnitZ, Vector3.UnitY, Vector2.One), buffer.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.One));
        buffer.Clear();
        buffer.AddTriangle(buffer.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero), buffer.AddVertex(Vector3.UnitZ, Vector3.UnitY, Vector2.Zero), buffer.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.Zero));

        // The second triangle has only zero coordinates, so anything here would come from what the
        // buffer held before Clear.
        Assert.Empty(buffer.ToMesh("after").uv);
    }
}
