namespace Skyfling.Game.Tests.Content.World;

/// <summary>The game scene is rebuilt for every run: a rebuild of the same land reuses its still meshes and builds the same world.</summary>
public sealed class WorldReloadTests
{
    private static List<MeshRenderer> StillBatches(WorldRefs world) =>
        world.root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.isStatic && r.transform.parent?.name == "StaticProps").ToList();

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
        Assert.Equal(first, Meshes(StillBatches(again.World)), ReferenceEqualityComparer.Instance);
        // The old scene's end left the shared meshes whole.
        Assert.All(first, m => Assert.True(m.vertexCount > 0 && m.vertices.Length >= m.vertexCount && m.triangles.Length >= m.indexCount));
        Assert.Equal(firstDrawn, Drawn(again.World));
        // The props they were merged from are built again (their colliders are the world's) but not drawn.
        Assert.Contains(again.World.root.GetComponentsInChildren<MeshRenderer>(), r => !r.enabled && r.transform.IsChildOf(again.World.launchDeck.transform));
    }

    [Fact]
    public void Another_seed_merges_its_still_props_anew()
    {
        List<Mesh> first;
        using (var rig = new WorldRig(seed: 42)) first = Meshes(StillBatches(rig.World));

        using var other = new WorldRig(seed: 43);

        var merged = Meshes(StillBatches(other.World));
        Assert.NotEmpty(merged);
        Assert.DoesNotContain(merged, m => first.Contains(m));
    }
}
