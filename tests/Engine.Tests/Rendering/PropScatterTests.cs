/*
 * Checks how PropScatter packs many copies of a prop mesh into a few large meshes, with each
 * copy's position, turn, scale and colour baked into the vertices. Build splits its output at the
 * vertex limit, Spawn hangs the result under a holder as renderers, and BuildTiled sorts props
 * into square ground tiles with a near and an optional far mesh. The later tests cover memory:
 * packed tiles drop their arrays, make them again when read, and can lend them to an upload
 * buffer. PoseAt supplies repeatable poses, and xUnit builds a new instance, with its own harness,
 * for each test.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Rendering;

public sealed class PropScatterTests : IDisposable
{
    private readonly HeadlessHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Everything derives from i, so a lazy sequence of poses gives the same values each time it is
    /// enumerated. Scale cycles through 1, 2, 3 and red through 0.2 to 0.6: i = 4 gives x = 12, a
    /// 40° turn, scale 2 and red 0.6.
    /// </summary>
    private static PropPose PoseAt(int i) => new(new Vector3(i * 3f, 0f, 0f), Quaternion.Euler(0f, i * 10f, 0f), 1f + i % 3, new Color(0.2f + i % 5 * 0.1f, 1f, 0.5f));

    [Fact]
    public void Copies_stand_at_their_poses_with_their_colours()
    {
        var rock = MeshBuilder.Tinted(MeshBuilder.Sphere(0.5f, 8), new Color(1f, 0.5f, 1f));
        var poses = new[] { PoseAt(0), PoseAt(1) with { position = new Vector3(0f, 10f, 0f), scale = new Vector3(2f) } };

        var mesh = Assert.Single(PropScatter.Build("rocks", rock, poses));

        int n = rock.vertexCount;
        Assert.Equal(2 * n, mesh.vertexCount);
        // Copies follow one another in the vertex array, so the second fills n to 2n - 1. Its
        // first and last vertices lie opposite each other on the sphere, which makes their
        // midpoint the copy's centre.
        MeshGeometry.AssertClose(new Vector3(0f, 10f, 0f), (mesh.vertices[n] + mesh.vertices[2 * n - 1]) / 2f);
        // Radius 0.5 at scale 2 reaches 1 above the centre at y = 10.
        Assert.Equal(10f + 1f, mesh.vertices.Skip(n).Max(v => v.Y), 4);
        // Mesh tint and pose colour multiply per channel: (1, 0.5, 1) times (0.2, 1, 0.5) gives
        // (0.2, 0.5, 0.5).
        Assert.Equal(new Color(0.2f, 0.5f, 0.5f), mesh.colors[0]);
        Assert.Equal(new Color(0.3f, 0.5f, 0.5f), mesh.colors[n]);
        MeshGeometry.AssertWindingMatchesNormals(mesh);
    }

    [Fact]
    public void Thousands_of_copies_split_into_meshes_under_the_limit()
    {
        var tree = MeshBuilder.Cone(1f, 3f, 12);
        // Enough for three full meshes of 1250 copies and a fourth with the remaining 250.
        int count = 4000;

        var meshes = PropScatter.Build("trees", tree, Enumerable.Range(0, count).Select(PoseAt));

        // 52 vertices a cone: 1250 whole copies fit in one mesh.
        Assert.Equal(4, meshes.Count);
        Assert.All(meshes, m => Assert.InRange(m.vertexCount, 1, Mesh.MaxVertexCount));
        Assert.Equal(count * tree.vertexCount, meshes.Sum(m => m.vertexCount));
        Assert.Equal(["trees", "trees 2"], meshes.Take(2).Select(m => m.name));
    }

    [Fact]
    public void Spawn_draws_the_scatter_with_one_material_under_a_holder()
    {
        var parent = new GameObject("world");
        var bark = new Material("Bark", Color.white);

        // At 24 vertices a box, 5000 copies come to 120,000 vertices, which need two meshes and so
        // two renderers.
        var holder = PropScatter.Spawn("trees", MeshBuilder.Box(1f), bark, Enumerable.Range(0, 5000).Select(PoseAt), parent.transform);

        Assert.Same(parent.transform, holder.transform.parent);
        var renderers = holder.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers, r => Assert.Same(bark, r.material));
        Assert.Equal(renderers, Renderer.Active);
    }

    [Fact]
    public void Tiles_pack_the_near_and_the_far_meshes_of_their_props_side_by_side()
    {
        var tree = MeshBuilder.Sphere(1f, 8);
        var farTree = MeshBuilder.Sphere(1f, 4);
        var flower = MeshBuilder.Box(0.2f);
        var pose = (float x, float z) => new PropPose(new Vector3(x, 0f, z), Quaternion.Identity, 1f, Color.white);
        (Mesh, Mesh?, PropPose)[] props =
        [
            (tree, farTree, pose(5f, 5f)), (flower, null, pose(8f, 2f)), // tile 0,0: two near, one far
            (flower, null, pose(5f, 130f)), // tile 0,1: nothing far away
            (tree, farTree, pose(-20f, 5f)), // tile -1,0
        ];

        // A tile's index is the coordinate divided by 100 and rounded down, so z = 130 falls in 1
        // and x = -20 in -1. Tiles come out sorted: -1,0 is first although its prop is listed
        // last.
        var tiles = PropScatter.BuildTiled("Props", props, 100f);

        Assert.Equal(["Props -1,0", "Props 0,0", "Props 0,1"], tiles.Select(t => t.near.name));
        Assert.Equal(["Props far -1,0", "Props far 0,0", null], tiles.Select(t => t.far?.name));
        Assert.Equal(tree.vertexCount + flower.vertexCount, tiles[1].near.vertexCount);
        Assert.Equal(farTree.vertexCount, tiles[1].far!.vertexCount);
        // Near and far are swapped here: a far mesh finer than its near mesh is refused.
        Assert.Throws<ArgumentException>(() => PropScatter.BuildTiled("Props", [(farTree, tree, pose(0f, 0f))], 100f).ToList());
    }

    [Fact]
    public void Tiles_are_packed_without_leaving_their_grown_arrays_behind()
    {
        var tree = MeshBuilder.Tinted(MeshBuilder.Cone(1f, 3f, 12), new Color(0.5f, 1f, 0.5f));
        var farTree = MeshBuilder.Tinted(MeshBuilder.Cone(1f, 3f, 4), new Color(0.5f, 1f, 0.5f));
        // 20 tiles of 300 trees each, the trees of all tiles interleaved as a scenery plan lists them.
        var props = Enumerable.Range(0, 6000)
            .Select(i => ((Mesh Near, Mesh? Far, PropPose Pose))(tree, farTree, PoseAt(i) with { position = new Vector3(i % 20 * 100f + 50f, 0f, 50f) }))
            .ToList();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var tiles = PropScatter.BuildTiled("Props", props, 100f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(20, tiles.Count);
        // Summed only after the allocation count is taken, because reading the arrays of a
        // released mesh allocates them again. In the limit below, the multiplication runs before
        // the integer division, so the factor really is 1.5.
        long kept = tiles.SelectMany(t => new[] { t.near, t.far! }).Sum(MeshBytes);
        // The meshes themselves, plus the two working buffers and some change.
        Assert.True(allocated < kept * 3 / 2, $"{allocated:N0} bytes allocated for {kept:N0} bytes of meshes.");
    }

    [Fact]
    public void A_packed_tile_lets_its_arrays_go_and_makes_them_again_as_the_chunker_packs_them()
    {
        var tree = MeshBuilder.Tinted(MeshBuilder.Cone(1f, 3f, 12), new Color(0.5f, 1f, 0.5f));
        var farTree = MeshBuilder.Cone(1f, 3f, 4);
        // 2,000 trees of 52 vertices in one tile: two near meshes, and the far ones of every other tree in one.
        var poses = Enumerable.Range(0, 2000).Select(i => PoseAt(i) with { position = new Vector3(i % 40, 0f, i / 40) }).ToList();
        var props = poses.Select((pose, i) => ((Mesh Near, Mesh? Far, PropPose Pose))(tree, i % 2 == 0 ? farTree : null, pose));

        var tile = PropScatter.BuildTiled("Props", props, 100f);
        // Build serves as the reference: given the same poses in the same order, a tile must hold
        // exactly the same arrays.
        var near = PropScatter.Build("near", tree, poses);
        var far = PropScatter.Build("far", farTree, poses.Where((_, i) => i % 2 == 0));

        Assert.Equal(2, tile.Count);
        Assert.Null(tile[1].far);
        var packed = tile.Select(t => t.near).Concat(tile.Select(t => t.far).OfType<Mesh>()).ToList();
        // Has to come before the loop below, whose reads make the arrays again.
        Assert.All(packed, mesh => Assert.True(mesh.arraysReleased, mesh.name));
        var expected = near.Concat(far).ToList();
        for (int i = 0; i < packed.Count; i++)
        {
            Assert.Equal(expected[i].vertices, packed[i].vertices);
            Assert.Equal(expected[i].normals, packed[i].normals);
            Assert.Equal(expected[i].colors, packed[i].colors);
            Assert.Equal(expected[i].triangles, packed[i].triangles);
        }
    }

    [Fact]
    public void An_upload_borrows_the_content_in_its_own_buffer_until_it_lets_it_go()
    {
        var tree = MeshBuilder.Tinted(MeshBuilder.Cone(1f, 3f, 12), new Color(0.5f, 1f, 0.5f));
        var props = Enumerable.Range(0, 30).Select(i => ((Mesh Near, Mesh? Far, PropPose Pose))(tree, null, PoseAt(i)));
        var mesh = PropScatter.BuildTiled("Props", props, 1000f).Single().near;
        var buffer = new MeshBuffer();

        Assert.True(mesh.LendArrays(buffer));
        var lent = (mesh.vertices, mesh.triangles);
        // The arrays are already out on loan, so a second request is turned down until they are
        // released.
        Assert.False(mesh.LendArrays(buffer));
        mesh.ReleaseArrays();

        Assert.True(mesh.arraysReleased);
        var made = (mesh.vertices, mesh.triangles);
        // The buffer's arrays may be longer than the mesh, so only the first vertexCount entries
        // count as content. They must still be intact after the release, since lent points into
        // the buffer.
        Assert.Equal(made.vertices, lent.vertices.Take(mesh.vertexCount));
        Assert.Equal(made.triangles, lent.triangles.Take(mesh.indexCount));
        Assert.Equal(mesh.vertexCount, buffer.VertexCount);
    }

    /// <summary>
    /// Counts element sizes only: 4 bytes per float or int, so 12 for a vector of three, 8 for a uv
    /// and 16 for a colour. Array headers are left out.
    /// </summary>
    private static long MeshBytes(Mesh mesh) =>
        mesh.vertices.Length * 12L + mesh.normals.Length * 12L + mesh.uv.Length * 8L + mesh.colors.Length * 16L + mesh.triangles.Length * 4L;
}
