/*
 * Checks the ground meshes of MeshBuilder.Terrain, made either from a height function or from a
 * grid of heights, and the colours TerrainPalette.Evaluate gives them. The expected values come
 * from the input itself: the same function, counts worked out from the number of cells, or normals
 * known from the slope. Vertices are taken to lie in rows along x, one row after another along z,
 * and several tests pick out a vertex by that order. The palette is tried both alone and through a
 * whole mesh.
 */
namespace Skyfling.Engine.Tests.Rendering;

public sealed class TerrainTests
{
    /// <summary>
    /// With no variation Evaluate gives the bare ground colour, so a test can work out the expected
    /// value by hand.
    /// </summary>
    private static readonly TerrainPalette Plain = new() { variation = 0f };

    [Fact]
    public void A_height_function_is_sampled_on_the_grid_over_the_area()
    {
        static float Hills(float x, float z) => MathF.Sin(x * 0.1f) * 3f + z * 0.05f;
        var mesh = MeshBuilder.Terrain(Hills, new Rect(-50f, 100f, 100f, 40f), 10);

        // Ten cells a side give 11 × 11 = 121 vertices and 10 × 10 × 2 = 200 triangles.
        Assert.Equal(121, mesh.vertexCount);
        Assert.Equal(200, MeshGeometry.TriangleCount(mesh));
        foreach (var v in mesh.vertices.Take(mesh.vertexCount)) Assert.Equal(Hills(v.X, v.Z), v.Y, 4);
        // The Rect's y and height serve as z and depth: x runs from −50 to −50 + 100 = 50, z from
        // 100 to 100 + 40 = 140.
        Assert.Equal((-50f, 100f), (mesh.boundsMin.X, mesh.boundsMin.Z));
        Assert.Equal((50f, 140f), (mesh.boundsMax.X, mesh.boundsMax.Z));
    }

    [Fact]
    public void A_slope_faces_up_with_normals_across_the_slope()
    {
        // Rises one metre per metre of x: 45° facing −x.
        var mesh = MeshBuilder.Terrain((x, _) => x, new Rect(0f, 0f, 10f, 10f), 5);

        var expected = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
        for (int i = 0; i < mesh.vertexCount; i++) MeshGeometry.AssertClose(expected, mesh.normals[i]);
        // The faces are checked besides the vertex normals: a triangle wound the wrong way would
        // give a dot product near −1.
        for (int i = 0; i < MeshGeometry.TriangleCount(mesh); i++)
            Assert.True(Vector3.Dot(Vector3.Normalize(MeshGeometry.FaceNormal(mesh, i)), expected) > 0.999f);
    }

    [Fact]
    public void Neighbouring_tiles_share_their_edge_normals()
    {
        static float Dunes(float x, float z) => MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.2f) * 4f;
        var left = MeshBuilder.Terrain(Dunes, new Rect(0f, 0f, 20f, 20f), 8);
        var right = MeshBuilder.Terrain(Dunes, new Rect(20f, 0f, 20f, 20f), 8);

        for (int j = 0; j <= 8; j++)
        {
            // Eight cells make rows of nine vertices, so row j starts at j·9. For j = 2, vertex 26
            // ends the left tile's row and vertex 18 starts the right one's, both at x = 20.
            int leftEdge = j * 9 + 8, rightEdge = j * 9;
            MeshGeometry.AssertClose(left.vertices[leftEdge], right.vertices[rightEdge]);
            // The ground curves across the seam, so normals worked out from each tile's own
            // triangles alone would differ here and show as a line in the lighting.
            MeshGeometry.AssertClose(left.normals[leftEdge], right.normals[rightEdge], 1e-5f);
        }
    }

    [Fact]
    public void A_height_grid_gives_one_vertex_per_height()
    {
        // Four heights along x by three along z: 12 vertices, and 3 × 2 cells of two triangles.
        // The raised corner [3, 2] is vertex 2·4 + 3 = 11, at the far end of the area.
        var heights = new float[4, 3];
        heights[3, 2] = 7f;
        var mesh = MeshBuilder.Terrain(heights, new Rect(0f, 0f, 30f, 10f));

        Assert.Equal(12, mesh.vertexCount);
        Assert.Equal(12, MeshGeometry.TriangleCount(mesh));
        MeshGeometry.AssertClose(new Vector3(30f, 7f, 10f), mesh.vertices[11]);
    }

    [Theory]
    [InlineData(0.1f, 0f, "sand")]
    [InlineData(5f, 0f, "grass")]
    [InlineData(5f, 60f, "rock")]
    [InlineData(0.1f, 60f, "rock")]
    public void The_palette_colours_ground_by_height_and_slope(float height, float slopeDegrees, string expected)
    {
        float r = slopeDegrees * Mathf.Deg2Rad;
        // The upward normal tipped toward +x by the slope: 0° gives (0, 1, 0), 60° about (0.87,
        // 0.5, 0).
        var normal = new Vector3(MathF.Sin(r), MathF.Cos(r), 0f);
        var color = Plain.Evaluate(new Vector3(3f, height, 4f), normal);

        // Grass blends into high grass from 0.5 m to 30 m, so at 5 m it is 4.5 / 29.5 ≈ 0.15 of
        // the way.
        var want = expected switch { "sand" => Plain.sand, "rock" => Plain.rock, _ => Color.Lerp(Plain.grass, Plain.highGrass, (5f - 0.5f) / 29.5f) };
        Assert.Equal(want.r, color.r, 3);
        Assert.Equal(want.g, color.g, 3);
        Assert.Equal(want.b, color.b, 3);
    }

    [Fact]
    public void Terrain_with_a_palette_has_rock_on_its_cliff_and_grass_on_its_flat()
    {
        // Flat at 3 m for x < 10, then a cliff rising 3 m per metre.
        var mesh = MeshBuilder.Terrain((x, _) => x < 10f ? 3f : 3f + (x - 10f) * 3f, new Rect(0f, 0f, 20f, 4f), 20, Plain);

        // Twenty cells over 20 m put a vertex at each metre, so in the first row the index is x: 2
        // lies well on the flat, 16 well up the cliff, both away from the bend at 10.
        Color flat = mesh.colors[2], cliff = mesh.colors[16];
        Assert.True(flat.g > flat.r, $"flat ground should be green: {flat}");
        Assert.Equal(Plain.rock.r, cliff.r, 4);
        Assert.Equal(Plain.rock.g, cliff.g, 4);
    }

    [Fact]
    public void Variation_changes_brightness_only_a_little_and_the_same_way_every_time()
    {
        var palette = new TerrainPalette();
        var a = palette.Evaluate(new Vector3(12.5f, 4f, -7f), Vector3.UnitY);
        var b = palette.Evaluate(new Vector3(12.5f, 4f, -7f), Vector3.UnitY);
        var plain = Plain.Evaluate(new Vector3(12.5f, 4f, -7f), Vector3.UnitY);

        Assert.Equal(a, b);
        Assert.InRange(a.g / plain.g, 1f - palette.variation - 1e-4f, 1f + palette.variation + 1e-4f);
    }

    [Fact]
    public void A_grid_too_large_for_one_mesh_is_refused_with_a_hint()
    {
        // 300 cells a side would need 301 × 301 = 90,601 vertices.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Terrain((_, _) => 0f, new Rect(0f, 0f, 100f, 100f), 300));
        Assert.Contains("tiles", error.Message);
    }
}
