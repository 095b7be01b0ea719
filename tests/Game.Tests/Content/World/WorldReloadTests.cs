/*
 * Builds the world twice in one process and compares the two, to show what a rebuild takes over
 * from the land kept for its seed and what it makes anew. The first rig is disposed before the
 * second is built, while lists of its meshes are held for comparison. Meshes are compared by
 * instance where reuse is the point, and by name and size where the look of the world is.
 * GeneratedLand outlives a rig, so each test uses seeds of its own to keep its counts apart from
 * the others.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Content.World;

/// <summary>The game scene is rebuilt for every run: a rebuild of the same land reuses its still meshes and builds the same world.</summary>
public sealed class WorldReloadTests
{
    /// <summary>
    /// Takes the enabled, static renderers directly under StaticProps. The props that were merged
    /// into them keep their renderers switched off and so drop out.
    /// </summary>
    private static List<MeshRenderer> StillBatches(WorldRefs world) =>
        world.root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.isStatic && r.transform.parent?.name == "StaticProps").ToList();

    /// <summary>
    /// Describes each enabled renderer by name, material, vertex count and index count, with 0
    /// where there is no mesh. The list keeps hierarchy order, so comparing two of them also
    /// compares the order of the objects.
    /// </summary>
    private static List<(string, string?, int, int)> Drawn(WorldRefs world) =>
        world.root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.enabled)
            .Select(r => (r.gameObject.name, r.material?.name, r.GetComponent<MeshFilter>()?.mesh?.vertexCount ?? 0, r.GetComponent<MeshFilter>()?.mesh?.indexCount ?? 0))
            .ToList();

    private static List<Mesh> Meshes(IEnumerable<MeshRenderer> renderers) => renderers.Select(r => r.GetComponent<MeshFilter>()!.mesh!).ToList();

    [Fact]
    public void A_rebuild_after_the_old_scene_is_gone_draws_the_same_still_meshes_and_the_same_world()
    {
        List<Mesh> first;
        List<(string, string?, int, int)> firstDrawn;
        using (var rig = new WorldRig(seed: 41))
        {
            first = Meshes(StillBatches(rig.World));
            firstDrawn = Drawn(rig.World);
        }

        using var again = new WorldRig(seed: 41);

        Assert.NotEmpty(first);
        // The comparer accepts the very same mesh object and nothing else, so an equal copy made
        // by the second build would fail.
        Assert.Equal(first, Meshes(StillBatches(again.World)), ReferenceEqualityComparer.Instance);
        // The old scene's end left the shared meshes whole.
        Assert.All(first, m => Assert.True(m.vertexCount > 0 && m.vertices.Length >= m.vertexCount && m.triangles.Length >= m.indexCount));
        Assert.Equal(firstDrawn, Drawn(again.World));
        // The props they were merged from are built again (their colliders are the world's) but not drawn.
        Assert.Contains(again.World.root.GetComponentsInChildren<MeshRenderer>(), r => !r.enabled && r.transform.IsChildOf(again.World.launchDeck.transform));
    }

    private static List<Mesh> AllMeshes(WorldRefs world) =>
        world.root.GetComponentsInChildren<MeshFilter>().Select(f => f.mesh).OfType<Mesh>().ToList();

    /// <summary>
    /// The total runs on across builds of a seed, so callers take it before and after a build and
    /// use the difference.
    /// </summary>
    private static int Reused(int seed) => GeneratedLand.For(seed).stageModels.Sum(r => r.Reused);

    [Fact]
    public void A_rebuild_of_the_same_land_takes_the_models_the_build_before_it_made_each_in_its_place()
    {
        List<Mesh> first;
        List<(string, string?, int, int)> firstDrawn;
        int reusedBefore;
        using (var rig = new WorldRig(seed: 44))
        {
            first = AllMeshes(rig.World);
            firstDrawn = Drawn(rig.World);
            reusedBefore = Reused(44);
        }

        using var again = new WorldRig(seed: 44);

        var second = AllMeshes(again.World);
        int reused = Reused(44) - reusedBefore;
        // The deck, the track, the sign frames, the landmarks, the slingshot's rig and stages, the ramps, the flag.
        Assert.True(reused >= 30, $"{reused} models taken");
        Assert.Equal(first.Count, second.Count);
        // A mesh counts when the same instance sits at the same index in both builds, and once
        // however many filters share it. With first = A, A, B and second = A, A, C the result is
        // one: A at index 0. Indexing first[i] relies on the equal counts asserted just before.
        var taken = second.Where((m, i) => ReferenceEquals(m, first[i]) && !first.Take(i).Contains(m)).ToList();
        Assert.True(taken.Count >= reused, $"{taken.Count} of {reused} taken models in their place");
        Assert.Equal(firstDrawn, Drawn(again.World));
    }

    /// <summary>The world of <paramref name="seed"/> built a stage a frame, with a model made on the same thread after each stage.</summary>
    private static (List<Mesh> World, List<Mesh> Between) BuiltWithModelsBetween(int seed)
    {
        using var harness = new HeadlessHarness(frameDelta: 0.02f);
        var refs = new WorldRefs();
        var stages = WorldBuilder.BuildInStages(refs, seed);
        var between = new List<Mesh>();
        while (stages.MoveNext())
        {
            // These models are requested by name, on the builder's own thread, while the build is
            // paused. Were reuse still switched on between stages, such a request could be handed
            // a mesh from an earlier build.
            foreach (var name in new[] { "Deck", "Track", "Windmill", "Gear" }) between.Add(LowPoly.Model(name, LowPoly.Cube(Vector3.One, Vector3.Zero, Color.white)));
            harness.Step();
        }
        return (AllMeshes(refs), between);
    }

    [Fact]
    public void Between_the_stages_of_a_build_models_are_made_afresh()
    {
        var (firstWorld, firstBetween) = BuiltWithModelsBetween(45);
        int reusedBefore = Reused(45);

        var (secondWorld, secondBetween) = BuiltWithModelsBetween(45);

        // Without this, the next check could pass simply because nothing was reused at all.
        Assert.True(Reused(45) > reusedBefore);
        Assert.DoesNotContain(secondBetween, m => firstBetween.Contains(m) || secondWorld.Contains(m) || firstWorld.Contains(m));
        // A cube has 6 faces of 2 triangles with 3 corners each, and 6 × 2 × 3 = 36 when no corner
        // is shared. Another count would mean that a different model was handed out.
        Assert.All(secondBetween, m => Assert.Equal(36, m.vertexCount));
    }

    /// <summary>
    /// The rays go to the current physics world, so this has to be called while the rig to be
    /// measured is alive.
    /// </summary>
    private static List<float> GroundHeights()
    {
        (float X, float Z)[] spots = [(0f, 30f), (-60f, 700f), (-400f, 400f), (300f, 1450f)];
        return spots.Select(s =>
        {
            Assert.True(Physics.Raycast(new Vector3(s.X, 400f, s.Z), Vector3.down, out var hit, 1000f, LayerMask.GetMask("Ground")));
            return hit.point.Y;
        }).ToList();
    }

    [Fact]
    public void A_rebuild_collides_with_the_land_where_the_first_build_did_from_the_land_s_height_fields()
    {
        List<float> first;
        float[][,] fields;
        using (var rig = new WorldRig(seed: 46))
        {
            first = GroundHeights();
            // The height arrays are cloned because the land keeps its own across builds. Holding
            // the same arrays would compare them with themselves later and hide a change.
            fields = GeneratedLand.For(46).groundFields.Select(f => (float[,])f.Heights.Clone()).ToArray();
        }

        using var again = new WorldRig(seed: 46);

        Assert.Equal(first, GroundHeights());
        Assert.Equal(first[0], again.World.terrain.HeightAt(0f, 30f), 0.02f);
        // The colliders took copies: the land's fields are as sampled.
        Assert.Equal(fields, GeneratedLand.For(46).groundFields.Select(f => f.Heights));
    }

    [Fact]
    public void Another_seed_merges_its_still_props_anew()
    {
        List<Mesh> first;
        using (var rig = new WorldRig(seed: 42)) first = Meshes(StillBatches(rig.World));

        using var other = new WorldRig(seed: 43);

        var merged = Meshes(StillBatches(other.World));
        // An empty list would satisfy the next check without proving anything.
        Assert.NotEmpty(merged);
        Assert.DoesNotContain(merged, m => first.Contains(m));
    }
}
