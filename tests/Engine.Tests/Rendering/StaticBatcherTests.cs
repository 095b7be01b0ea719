/*
 * Checks how StaticBatcher.Combine merges the renderers under a root into a few batch renderers
 * and turns the originals off. Props are grouped by material, by layer and, when a tile size is
 * given, by square ground tile; a group that would pass the vertex limit is split. Prop builds
 * single renderers and Yard a whole small scene. The last tests pass a StaticBatch as keep, which
 * carries the merged meshes from one Combine call to the next so that an unchanged scene can reuse
 * them.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Rendering;

public sealed class StaticBatcherTests : IDisposable
{
    private readonly HeadlessHarness _h = new();
    private readonly Material _stone = new("Stone", Color.gray);
    private readonly Material _wood = new("Wood", new Color(0.5f, 0.3f, 0.1f));

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The position is local to the parent, so a moved root shifts its props in the world. Callers
    /// may still change transform or enabled afterwards, as long as they do it before Combine reads
    /// them.
    /// </summary>
    private static MeshRenderer Prop(Transform parent, Mesh mesh, Material material, Vector3 position, int layer = 0)
    {
        var go = new GameObject($"prop {position}", parent) { layer = layer };
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }

    [Fact]
    public void Renderers_of_two_materials_become_two_meshes_at_their_world_places()
    {
        var root = new GameObject("props");
        var box = MeshBuilder.Box(1f);
        var originals = new List<MeshRenderer>();
        for (int i = 0; i < 5; i++) originals.Add(Prop(root.transform, box, _stone, new Vector3(i * 10f, 0f, 0f)));
        var tilted = Prop(root.transform, box, _wood, new Vector3(0f, 0f, 50f));
        tilted.transform.localRotation = Quaternion.Euler(0f, 45f, 0f);
        tilted.transform.localScale = new Vector3(2f);
        originals.Add(tilted);
        originals.Add(Prop(root.transform, box, _wood, new Vector3(0f, 20f, 0f)));

        var batches = StaticBatcher.Combine(root);

        Assert.Equal(2, batches.Count);
        // Batches come in the order in which their materials first appear under the root.
        Assert.Equal([_stone, _wood], batches.Select(b => b.material));
        Assert.All(originals, r => Assert.False(r.enabled));
        // Compares the whole list of active renderers, so an original left drawing beside its
        // batch would fail here.
        Assert.Equal(batches, Renderer.Active);
        Assert.True(batches[0].TryGetDrawData(out var stone, out _));
        Assert.True(batches[1].TryGetDrawData(out var wood, out _));
        // A box has 24 vertices and 12 triangles: five stone ones make 120 and 60, two wood ones
        // 48 and 24.
        Assert.Equal((120, 60), (stone.vertexCount, MeshGeometry.TriangleCount(stone)));
        Assert.Equal((48, 24), (wood.vertexCount, MeshGeometry.TriangleCount(wood)));
        MeshGeometry.AssertClose(new Vector3(-0.5f), stone.boundsMin);
        MeshGeometry.AssertClose(new Vector3(40.5f, 0.5f, 0.5f), stone.boundsMax);
        // The tilted box, twice as big and turned 45°, reaches √2 m out along x.
        MeshGeometry.AssertClose(new Vector3(-MathF.Sqrt(2f), -1f, -0.5f), wood.boundsMin);
        // These bounds span both wood boxes: the tilted one at z = 50 sets the far x and z, while
        // the upright one at y = 20 sets the top at 20.5 and the near z at -0.5.
        MeshGeometry.AssertClose(new Vector3(MathF.Sqrt(2f), 20.5f, 50f + MathF.Sqrt(2f)), wood.boundsMax);
        MeshGeometry.AssertWindingMatchesNormals(wood);
    }

    [Fact]
    public void Batches_are_marked_static_and_the_props_left_out_of_them_are_not()
    {
        var root = new GameObject("props");
        var box = MeshBuilder.Box(1f);
        Prop(root.transform, box, _stone, Vector3.Zero);
        var hidden = Prop(root.transform, box, _stone, new Vector3(5f, 0f, 0f));
        // A renderer disabled before Combine is not merged, so it must not be marked static
        // either.
        hidden.enabled = false;

        var batches = StaticBatcher.Combine(root);

        Assert.All(batches, b => Assert.True(b.isStatic));
        Assert.False(hidden.isStatic);
        Assert.False(new GameObject("loose").AddComponent<MeshRenderer>().isStatic);
    }

    [Fact]
    public void With_a_tile_size_each_square_tile_is_merged_on_its_own()
    {
        var root = new GameObject("props");
        var box = MeshBuilder.Box(1f);
        // Tiles of 100 m: (0,0) holds two boxes, (2,0) one, (0,-1) one; the wood box shares (0,0) but not its material.
        Prop(root.transform, box, _stone, new Vector3(10f, 0f, 10f));
        Prop(root.transform, box, _stone, new Vector3(90f, 5f, 60f));
        Prop(root.transform, box, _stone, new Vector3(250f, 0f, 10f));
        Prop(root.transform, box, _stone, new Vector3(10f, 0f, -30f));
        Prop(root.transform, box, _wood, new Vector3(20f, 0f, 20f));

        var batches = StaticBatcher.Combine(root, tileSize: 100f);

        // Tile indices round down, so z = -30 lies in tile -1. The order is that of first
        // appearance and not sorted, which puts 2,0 before 0,-1.
        Assert.Equal(["Batch Stone 0,0", "Batch Stone 2,0", "Batch Stone 0,-1", "Batch Wood 0,0"], batches.Select(b => b.gameObject.name));
        // Dividing by the 12 triangles of a box turns each mesh into its number of boxes; a batch
        // that draws nothing would count as 0.
        Assert.Equal([2, 1, 1, 1], batches.Select(b => b.TryGetDrawData(out var mesh, out _) ? MeshGeometry.TriangleCount(mesh) / 12 : 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => StaticBatcher.Combine(root, tileSize: 0f));
    }

    [Fact]
    public void Batches_sit_under_the_root_so_moving_the_root_moves_them()
    {
        var root = new GameObject("props");
        root.transform.position = new Vector3(100f, 0f, 0f);
        Prop(root.transform, MeshBuilder.Box(1f), _stone, new Vector3(1f, 0f, 0f));

        var batch = Assert.Single(StaticBatcher.Combine(root));
        // The box stood at 101 in the world when it was merged. Moving the root by 100 afterwards
        // has to carry it to 201 through the batch's transform, with no second Combine.
        root.transform.position = new Vector3(200f, 0f, 0f);

        Assert.Same(root.transform, batch.transform.parent);
        Assert.True(batch.TryGetDrawData(out var mesh, out var toWorld));
        MeshGeometry.AssertClose(new Vector3(201f, 0f, 0f), Vector3.Transform((mesh.boundsMin + mesh.boundsMax) / 2f, toWorld));
    }

    [Fact]
    public void Layers_stay_apart_and_hidden_or_disabled_props_are_left_alone()
    {
        var root = new GameObject("props");
        var box = MeshBuilder.Box(1f);
        Prop(root.transform, box, _stone, Vector3.Zero, layer: 0);
        Prop(root.transform, box, _stone, Vector3.One, layer: 4);
        var hidden = Prop(root.transform, box, _stone, new Vector3(5f));
        // Deactivating the object leaves the renderer's own enabled flag set. Combine must skip
        // such a prop without clearing that flag, or it would stay invisible once its object is
        // activated again, as checked at the end.
        hidden.gameObject.SetActive(false);
        var off = Prop(root.transform, box, _stone, new Vector3(6f));
        off.enabled = false;

        var batches = StaticBatcher.Combine(root);

        Assert.Equal([0, 4], batches.Select(b => b.gameObject.layer));
        // One box of 24 vertices per batch shows that neither the hidden nor the disabled prop was
        // merged in.
        Assert.All(batches, b => Assert.Equal(24, b.GetComponent<MeshFilter>()!.mesh!.vertexCount));
        hidden.gameObject.SetActive(true);
        Assert.True(hidden.enabled);
    }

    [Fact]
    public void Batching_inside_a_scene_build_leaves_only_the_batches_drawing_once_it_wakes()
    {
        IReadOnlyList<MeshRenderer> batches = [];
        _h.Create("props", root =>
        {
            for (int i = 0; i < 10; i++) Prop(root.transform, MeshBuilder.Box(1f), i % 2 == 0 ? _stone : _wood, new Vector3(i, 0f, 0f));
            // Runs inside the build callback, while the scene is still being put together. The
            // props turned off here must stay off when the scene wakes, or they would draw on top
            // of their batches.
            batches = StaticBatcher.Combine(root);
        });

        _h.Step();

        Assert.Equal(2, batches.Count);
        Assert.Equal(batches, Renderer.Active);
    }

    [Fact]
    public void Batches_split_before_passing_the_vertex_limit()
    {
        var root = new GameObject("props");
        var box = MeshBuilder.Box(1f);
        // 3000 boxes of 24 vertices make 72,000, too many for one mesh but not for two.
        for (int i = 0; i < 3000; i++) Prop(root.transform, box, _stone, new Vector3(i % 60, 0f, i / 60));

        var batches = StaticBatcher.Combine(root);

        var meshes = batches.Select(b => b.GetComponent<MeshFilter>()!.mesh!).ToList();
        Assert.Equal(2, meshes.Count);
        Assert.All(meshes, m => Assert.True(m.vertexCount <= Mesh.MaxVertexCount));
        Assert.Equal(3000 * 24, meshes.Sum(m => m.vertexCount));
        Assert.Equal(3000 * 12, meshes.Sum(MeshGeometry.TriangleCount));
        // Indices have to start again from zero in each mesh. One still counted across the whole
        // group would point past the end of the second mesh.
        Assert.All(meshes, m => Assert.True(m.triangles.Max() < m.vertexCount));
    }

    /// <summary>
    /// Each call makes a new root, new objects and a new box mesh, while the two materials are the
    /// test's own fields. With 100 m tiles the stones at x = 0, 40 and 80 share tile 0,0 and the
    /// one at 120 falls in 1,0.
    /// </summary>
    private GameObject Yard(Vector3 woodAt)
    {
        var root = new GameObject("props");
        var box = MeshBuilder.Box(1f);
        for (int i = 0; i < 4; i++) Prop(root.transform, box, _stone, new Vector3(i * 40f, 0f, 0f));
        Prop(root.transform, box, _wood, woodAt);
        return root;
    }

    private static List<Mesh> Meshes(IEnumerable<MeshRenderer> batches) => batches.Select(b => b.GetComponent<MeshFilter>()!.mesh!).ToList();

    [Fact]
    public void The_same_props_built_again_draw_the_kept_meshes_in_the_same_batches()
    {
        var kept = new StaticBatch();
        var first = StaticBatcher.Combine(Yard(new Vector3(5f, 0f, 5f)), tileSize: 100f, keep: kept);
        // Built anew from the same input, as a reload does: other objects, other materials, same props.
        var fresh = StaticBatcher.Combine(Yard(new Vector3(5f, 0f, 5f)), tileSize: 100f);
        var again = StaticBatcher.Combine(Yard(new Vector3(5f, 0f, 5f)), tileSize: 100f, keep: kept);

        // Compared by reference: the second call has to hand back the very same mesh objects, in
        // the same order, although its props are new objects with a new box mesh.
        Assert.Equal(Meshes(first), Meshes(again), ReferenceEqualityComparer.Instance);
        // The batches made from kept meshes must match those of a Combine without keep, in name,
        // material, layer and static flag as well as in content.
        Assert.Equal(fresh.Select(b => (b.gameObject.name, b.material, b.gameObject.layer, b.isStatic)), again.Select(b => (b.gameObject.name, b.material, b.gameObject.layer, b.isStatic)));
        Assert.Equal(Meshes(fresh).Select(m => (m.vertices, m.triangles, m.colors)), Meshes(again).Select(m => (m.vertices, m.triangles, m.colors)), new ContentComparer());
        // Only the meshes are reused; the renderers are new and belong to the new root.
        Assert.DoesNotContain(again, b => first.Contains(b));
    }

    [Theory]
    [InlineData(5f, 0f, 6f)] // the wood box moved inside its tile
    [InlineData(150f, 0f, 5f)] // into another tile
    public void Props_that_differ_from_the_kept_ones_are_merged_anew_and_kept_instead(float x, float y, float z)
    {
        var kept = new StaticBatch();
        var first = Meshes(StaticBatcher.Combine(Yard(new Vector3(5f, 0f, 5f)), tileSize: 100f, keep: kept));

        var moved = Meshes(StaticBatcher.Combine(Yard(new Vector3(x, y, z)), tileSize: 100f, keep: kept));
        var movedAgain = Meshes(StaticBatcher.Combine(Yard(new Vector3(x, y, z)), tileSize: 100f, keep: kept));

        // No mesh is carried over, not even a stone one, although only the wood box moved: a
        // single difference causes the whole set to be merged again.
        Assert.DoesNotContain(moved, m => first.Contains(m));
        var wood = moved.Single(m => m.name.StartsWith("Batch Wood", StringComparison.Ordinal));
        // The yard has one wood box, so the centre of its batch's bounds is the position of that
        // box.
        MeshGeometry.AssertClose(new Vector3(x, y, z), (wood.boundsMin + wood.boundsMax) / 2f);
        // The changed scene has replaced the earlier one in kept, so repeating it reuses the new
        // meshes.
        Assert.Equal(moved, movedAgain, ReferenceEqualityComparer.Instance);
    }

    /// <summary>
    /// Tuples compare their arrays by reference by default, which would tell a kept mesh from a
    /// fresh one with the same data. This compares element by element, order included.
    /// </summary>
    private sealed class ContentComparer : IEqualityComparer<(Vector3[] Vertices, int[] Triangles, Color[] Colors)>
    {
        public bool Equals((Vector3[] Vertices, int[] Triangles, Color[] Colors) a, (Vector3[] Vertices, int[] Triangles, Color[] Colors) b) =>
            a.Vertices.SequenceEqual(b.Vertices) && a.Triangles.SequenceEqual(b.Triangles) && a.Colors.SequenceEqual(b.Colors);

        /// <summary>
        /// Equal contents have equal vertex counts, so equal items share a hash; different meshes
        /// of the same size collide and are told apart by Equals.
        /// </summary>
        public int GetHashCode((Vector3[] Vertices, int[] Triangles, Color[] Colors) obj) => obj.Vertices.Length;
    }
}
