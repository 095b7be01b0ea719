namespace Skyfling.Game.Tests.Content.World;

public sealed class SceneryTests
{
    [Fact]
    public void TheSameSeedPlantsTheSameSceneryAndAnotherSeedAnother()
    {
        using var rig = new WorldRig();
        var grid = rig.World.terrain;

        var first = SceneryLayout.Plan(grid, 11);
        var again = SceneryLayout.Plan(grid, 11);
        var other = SceneryLayout.Plan(grid, 12);

        Assert.Equal(Poses(first), Poses(again));
        // The seed moves the props but does not change how many there are.
        Assert.Equal(first.propCount, other.propCount);
        Assert.NotEqual(Poses(first), Poses(other));
    }

    [Fact]
    public void AWorldBuiltAgainWithItsSeedAfterAnotherSeedIsTheSame()
    {
        // Each rig is disposed before the next is built. Seed 6 runs between the two worlds of
        // seed 5, so random state carried over from it would shift the last one.
        List<Vector3> first, other;
        using (var rig = new WorldRig(seed: 5)) first = Poses(rig.World.scenery);
        using (var rig = new WorldRig(seed: 6)) other = Poses(rig.World.scenery);
        using var again = new WorldRig(seed: 5);

        Assert.NotEqual(first, other);
        Assert.Equal(first, Poses(again.World.scenery));
    }

    [Fact]
    public void ThousandsOfPropsAreMergedIntoTilesSmallEnoughToCull()
    {
        using var rig = new WorldRig(planeNumber: 3);

        var world = Renderer.Active.Where(r => r.transform.IsChildOf(rig.World.root.transform)).ToList();
        Assert.True(rig.World.scenery.propCount > 2500, $"{rig.World.scenery.propCount} props");
        // Props, clouds, terrain and the still props are merged per tile: one renderer stands for many props
        // (the tiles are small, 90 m, so the far ones switch to their cheap meshes early).
        Assert.True(world.Count < rig.World.scenery.propCount / 5, $"{world.Count} renderers in the world");
        // A renderer spanning the whole land would be drawn from everywhere: the far plane could not skip it.
        foreach (var renderer in world.Where(r => r.transform.IsChildOf(rig.World.ground.transform) || r.gameObject.name.StartsWith("Props", StringComparison.Ordinal)))
        {
            Assert.True(renderer.TryGetDrawData(out var mesh, out _));
            var size = mesh.boundsMax - mesh.boundsMin;
            Assert.True(size.X < 200f && size.Z < 200f, $"{renderer.gameObject.name} spans {size}");
        }
        // Nor does any batch of the still props (landmarks, signs, the rivers' water) run along the course or across the land.
        foreach (var renderer in world.Where(r => r.gameObject.name.StartsWith("Batch", StringComparison.Ordinal)))
        {
            Assert.True(renderer.TryGetDrawData(out var mesh, out _));
            var size = mesh.boundsMax - mesh.boundsMin;
            Assert.True(size.X < 250f && size.Z < 200f, $"{renderer.gameObject.name} spans {size}");
        }
    }

    [Fact]
    public void SceneryTilesAreStillSoTheirLightIsWorkedOutOnce()
    {
        using var rig = new WorldRig();

        var scenery = Renderer.Active.Where(r => r.gameObject.name.StartsWith("Props", StringComparison.Ordinal) || r.gameObject.name.StartsWith("Clouds", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(scenery);
        Assert.All(scenery, r => Assert.True(r.isStatic, $"{r.gameObject.name} is lit again every frame"));
    }

    [Fact]
    public void NoPropStandsOnTheLaunchSiteOrInARiver()
    {
        using var rig = new WorldRig();

        // Clouds are left out because they may hang over the launch site and the rivers.
        foreach (var (name, _, poses) in rig.World.scenery.groups.Where(g => !g.Name.StartsWith("Clouds", StringComparison.Ordinal)))
        {
            foreach (var p in poses.Select(pose => pose.position))
            {
                bool onLaunchSite = MathF.Abs(p.X) < 6f && p.Z > -10f && p.Z < 45f;
                Assert.False(onLaunchSite, $"{name} on the launch site at {p}");
                // Rivers run across the whole width, so the distance along z alone decides whether
                // a prop is in one.
                Assert.DoesNotContain(WorldLayout.WaterBands, band => MathF.Abs(p.Z - band.centerZ) < band.wetHalfLength);
                Assert.True(rig.World.terrain.HeightAt(p.X, p.Z) > 0.3f, $"{name} on wet ground at {p}");
            }
        }
    }

    private static List<Vector3> Poses(SceneryPlan plan) => plan.groups.SelectMany(g => g.Poses).Select(p => p.position).ToList();
    [Fact]
    public void EveryTileOfTheLandIsMadeAgainByItsRecipeAsItWas()
    {
        // The land's tiles let their arrays go once built (the backend keeps only its GPU copy):
        // whatever reads them, an upload included, gets what the recipe makes.
        var land = GeneratedLand.For(WorldLayout.DefaultSeed);
        var scenery = land.sceneryMeshes.SelectMany(group => group.Tiles).SelectMany(tile => new[] { tile.near, tile.far }).OfType<Mesh>();
        var tiles = land.terrainTiles.Concat(scenery).ToList();

        Assert.True(tiles.Count > 400, $"{tiles.Count} tiles");
        foreach (var tile in tiles)
        {
            Assert.True(tile.recipe != null, $"{tile.name} has no recipe");
            // Counts and bounds were taken from the arrays as built: the arrays made again must give the same.
            var (min, max) = (tile.boundsMin, tile.boundsMax);
            var vertices = tile.vertices;
            Assert.Equal((tile.vertexCount, tile.indexCount), (vertices.Length, tile.triangles.Length));
            Assert.Equal((min, max), (vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max)));
            Assert.True(tile.recipe().normals.AsSpan().SequenceEqual(tile.normals), $"{tile.name} is made differently each time");
        }
    }
}
