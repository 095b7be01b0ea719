/*
 * Checks the meshes MeshBuilder makes and the operations that transform, tint and combine them.
 * Build maps a name to a primitive whose sizes match the Primitives table, and the geometric
 * checks come from MeshGeometry, which tests winding and normals triangle by triangle. The outward
 * check needs a convex shape and a point inside it, so tests that move a mesh pass the moved
 * centre.
 */
namespace Skyfling.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Counts and extents belong to the sizes in Build and must change with them. A box has 6 faces
    /// of 4 vertices and 2 triangles. With 8 segments the cylinder has 16 side triangles and 8 on
    /// each cap, and the cone 8 on its side and 8 on its base. The capsule's half height of 1 shows
    /// that its height of 2 includes the round ends.
    /// </summary>
    public static TheoryData<string, int, int, Vector3> Primitives => new()
    {
        // name, vertices, triangles, half extents
        { "box", 24, 12, new Vector3(1f, 1.5f, 2f) },
        { "sphere", 45, 48, new Vector3(1f) },
        { "capsule", 54, 64, new Vector3(0.5f, 1f, 0.5f) },
        { "cylinder", 54, 32, new Vector3(1f, 1f, 1f) },
        { "cone", 36, 16, new Vector3(1f, 1f, 1f) },
    };

    private static Mesh Build(string name) => name switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f)),
        "sphere" => MeshBuilder.Sphere(1f, 8),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 8),
        "cylinder" => MeshBuilder.Cylinder(1f, 2f, 8),
        "cone" => MeshBuilder.Cone(1f, 2f, 8),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_the_expected_counts_and_size_around_their_origin(string name, int vertices, int triangles, Vector3 half)
    {
        var mesh = Build(name);

        Assert.Equal(vertices, mesh.vertexCount);
        Assert.Equal(triangles, MeshGeometry.TriangleCount(mesh));
        Assert.Equal(vertices, mesh.normals.Length);
        Assert.Equal(vertices, mesh.uv.Length);
        MeshGeometry.AssertClose(-half, mesh.boundsMin);
        MeshGeometry.AssertClose(half, mesh.boundsMax);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    public void Primitives_face_outward_with_winding_that_matches_their_normals(string name)
    {
        var mesh = Build(name);

        MeshGeometry.AssertClosedAndOutward(mesh, Vector3.Zero);
        MeshGeometry.AssertUnitNormals(mesh);
    }

    [Fact]
    public void Box_faces_have_flat_normals_along_the_axes()
    {
        var mesh = MeshBuilder.Box(1f);

        // Two triangles per face give 12 normals. Distinct compares exactly, so both triangles of
        // a face must yield the very same axis.
        var axes = Enumerable.Range(0, 12).Select(i => Vector3.Normalize(MeshGeometry.FaceNormal(mesh, i))).Distinct().ToList();
        Assert.Equal(6, axes.Count);
        Assert.Contains(Vector3.UnitZ, axes);
        Assert.Contains(-Vector3.UnitY, axes);
        // Each corner lies 0.5 out along its face's normal. Normals smoothed across the corner
        // would give about 0.87 instead.
        for (int i = 0; i < mesh.vertexCount; i++) Assert.Equal(0.5f, Vector3.Dot(mesh.vertices[i], mesh.normals[i]), 5);
    }

    [Theory]
    [InlineData(1, 1, 4, 2)]
    [InlineData(3, 3, 16, 18)]
    [InlineData(10, 10, 121, 200)]
    [InlineData(12, 2, 39, 48)] // a long strip: the width's steps do not multiply along the depth
    public void Plane_is_a_grid_facing_up(int cellsX, int cellsZ, int vertices, int triangles)
    {
        // Equal cell counts go through the call with a single count, so both ways of asking are
        // covered. Vertices are (x + 1)(z + 1) and triangles 2xz: 12 by 2 gives 39 and 48.
        var mesh = cellsX == cellsZ ? MeshBuilder.Plane(4f, 2f, cellsX) : MeshBuilder.Plane(4f, 2f, cellsX, cellsZ);

        Assert.Equal(vertices, mesh.vertexCount);
        Assert.Equal(triangles, MeshGeometry.TriangleCount(mesh));
        for (int i = 0; i < triangles; i++) Assert.True(MeshGeometry.FaceNormal(mesh, i).Y > 0f);
        MeshGeometry.AssertClose(new Vector3(-2f, 0f, -1f), mesh.boundsMin);
        MeshGeometry.AssertClose(new Vector3(2f, 0f, 1f), mesh.boundsMax);
    }

    [Fact]
    public void Sphere_vertices_lie_on_the_radius_with_normals_pointing_away_from_the_centre()
    {
        var mesh = MeshBuilder.Sphere(2.5f, 16);

        for (int i = 0; i < mesh.vertexCount; i++)
        {
            Assert.Equal(2.5f, mesh.vertices[i].Length(), 4);
            MeshGeometry.AssertClose(Vector3.Normalize(mesh.vertices[i]), mesh.normals[i]);
        }
    }

    [Theory]
    [InlineData("segments")]
    [InlineData("radius")]
    [InlineData("size")]
    public void Bad_sizes_are_refused_with_the_argument_named(string argument)
    {
        // Each case breaks one argument: too few segments, a negative radius, and a size that is
        // zero along one axis only.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _ = argument switch
        {
            "segments" => MeshBuilder.Sphere(1f, 2),
            "radius" => MeshBuilder.Cylinder(-1f, 1f),
            _ => MeshBuilder.Box(new Vector3(1f, 0f, 1f)),
        });
        Assert.Equal(argument, error.ParamName);
    }

    [Fact]
    public void A_mirrored_copy_keeps_its_faces_outward()
    {
        // A negative scale turns the winding around, so the triangles have to be reversed to face
        // outward again. The scale applies before the move, which puts the centre at x = 5.
        var mirrored = MeshBuilder.Transformed(MeshBuilder.Box(1f), Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));

        MeshGeometry.AssertClosedAndOutward(mirrored, new Vector3(5f, 0f, 0f));
    }

    [Fact]
    public void A_stretched_sphere_keeps_normals_perpendicular_to_its_surface()
    {
        // Under an uneven scale, normals need the inverse scale: multiplied by the matrix like
        // positions, they would lean toward the stretched axis.
        var stretched = MeshBuilder.Transformed(MeshBuilder.Sphere(1f, 12), Matrix4x4.CreateScale(4f, 1f, 1f));

        MeshGeometry.AssertClosedAndOutward(stretched, Vector3.Zero);
        for (int i = 0; i < stretched.vertexCount; i++)
        {
            // The ellipsoid x²/16 + y² + z² = 1 has the gradient (x/16, y, z).
            Vector3 v = stretched.vertices[i];
            MeshGeometry.AssertClose(Vector3.Normalize(new Vector3(v.X / 16f, v.Y, v.Z)), stretched.normals[i], 1e-3f);
        }
    }

    [Fact]
    public void Combine_places_each_part_and_multiplies_its_tint_into_the_vertex_colours()
    {
        var red = new Color(1f, 0f, 0f);
        // The first part has neither colours nor a tint; the second has grey vertex colours and a
        // red tint on top, at twice the size.
        var combined = MeshBuilder.Combine("pair",
        [
            new MeshPart(MeshBuilder.Box(1f), Matrix4x4.CreateTranslation(-3f, 0f, 0f)),
            MeshPart.At(MeshBuilder.Tinted(MeshBuilder.Box(1f), new Color(0.5f, 0.5f, 0.5f)), new Vector3(3f, 0f, 0f), Quaternion.Identity, new Vector3(2f), red),
        ]);

        Assert.Equal(48, combined.vertexCount);
        Assert.Equal(24, MeshGeometry.TriangleCount(combined));
        // The left edge is -3 - 0.5, the right edge 3 + 1, and the doubled box sets the height and
        // depth.
        MeshGeometry.AssertClose(new Vector3(-3.5f, -1f, -1f), combined.boundsMin);
        MeshGeometry.AssertClose(new Vector3(4f, 1f, 1f), combined.boundsMax);
        // Once one part brings colours the whole mesh has them, and the plain part is filled with
        // white.
        Assert.Equal(Color.white, combined.colors[0]);
        // Vertex 47 is the last of the second box: grey 0.5 times red (1, 0, 0) leaves (0.5, 0,
        // 0).
        Assert.Equal(new Color(0.5f, 0f, 0f), combined.colors[47]);
    }

    [Fact]
    public void Uncoloured_meshes_carry_no_vertex_colours()
    {
        Assert.Empty(MeshBuilder.Box(1f).colors);
        Assert.Empty(MeshBuilder.Transformed(MeshBuilder.Sphere(1f), Matrix4x4.CreateTranslation(1f, 2f, 3f)).colors);
    }

    [Fact]
    public void A_combination_over_the_vertex_limit_is_refused_with_the_numbers()
    {
        var sphere = MeshBuilder.Sphere(1f, 64);
        // The division rounds down, so one more copy is enough to pass the limit: a limit of 10
        // with 3 vertices each gives 4 copies and 12 vertices.
        var parts = Enumerable.Range(0, Mesh.MaxVertexCount / sphere.vertexCount + 1).Select(i => new MeshPart(sphere, Matrix4x4.CreateTranslation(i, 0f, 0f)));

        var error = Assert.Throws<InvalidOperationException>(() => MeshBuilder.Combine("too big", parts));
        Assert.Contains("65000", error.Message);
    }
}
