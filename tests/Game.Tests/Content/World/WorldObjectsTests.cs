/*
 * Builds the world through WorldRig and checks what other code relies on finding there: names,
 * tags, layers, trigger flags, landmark positions and which objects start hidden. Each test builds
 * its own rig and disposes it, so moving the drag handle or switching it off cannot reach another
 * test. The last test also steps the harness, because the bands follow the handle as frames run.
 */
namespace Skyfling.Game.Tests.Content.World;

/// <summary>The objects the game's components meet in the world, with the names, tags, layers and trigger settings they look for.</summary>
public sealed class WorldObjectsTests
{
    /// <summary>
    /// Each row is looked up by its exact object name in the built hierarchy, so renaming an object
    /// in the world means changing its row here.
    /// </summary>
    public static TheoryData<string, string, string, bool> Volumes => new()
    {
        // name, tag, layer, trigger
        { "Fly2", "Fly2", "Ignore Raycast", true },
        { "GroundCollider", "Ground", "Ground", false },
        { "Water 1", "Untagged", "Water", true },
        { "Water 4", "Untagged", "Water", true },
        { "GameEnd", "Untagged", "Ignore Raycast", true },
        { "ChestTrigger", "Chest", "Ignore Raycast", true },
        { "RampTriggerSmall", "Untagged", "Ignore Raycast", true },
        { "RampTriggerLarge", "Untagged", "Ignore Raycast", true },
        { "DragHandle", "Untagged", "Default", true },
        { "TrackSurface", "Untagged", "Default", false },
        { "DeckSurface", "Untagged", "Default", false },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void EachVolumeHasTheTagLayerAndTriggerItsReaderExpects(string name, string tag, string layer, bool trigger)
    {
        using var rig = new WorldRig();
        // Inactive objects are included because some volumes start hidden, such as
        // RampTriggerLarge, and would otherwise come back as null.
        var go = rig.World.root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.gameObject).FirstOrDefault(g => g.name == name);

        Assert.NotNull(go);
        Assert.Equal(tag, go.tag);
        Assert.Equal(layer, LayerMask.LayerToName(go.layer));
        var collider = go.GetComponent<Collider>();
        Assert.NotNull(collider);
        Assert.Equal(trigger, collider.isTrigger);
    }

    [Fact]
    public void TheRunLandmarksStandWhereTheRunExpectsThem()
    {
        using var rig = new WorldRig();
        var world = rig.World;

        Assert.Equal(new Vector3(0f, WorldLayout.DeckTop + 1.8f, 0f), world.initialPosition.position);
        Assert.Equal(115f, world.fly2Trigger.transform.position.Z, 0.5f);
        Assert.Equal(1500f, world.gameEnd.transform.position.Z, 0.5f);
        Assert.Equal(Quaternion.Identity, world.slingshotRoot.transform.rotation);
        Assert.Equal(0f, world.slingshotRoot.transform.position.X);
        // The ramp's position plus its length gives its far end, which may reach z = 42 at most.
        Assert.True(world.rampLarge.transform.position.Z + WorldLayout.LargeRampLength <= 42f);
        Assert.Equal(WorldLayout.WaterBands.Length, world.waterVolumes.Count);
    }

    [Fact]
    public void RiversCrossTheWholeCorridorWithTheirTopAtTheSurface()
    {
        using var rig = new WorldRig();

        foreach (var volume in rig.World.waterVolumes)
        {
            var bounds = volume.GetComponent<Collider>()!.bounds;
            // A river must reach at least 300 to each side of x = 0, and its top must lie within
            // 0.1 of y = 0.
            Assert.True(bounds.min.X <= -300f && bounds.max.X >= 300f, $"{volume.name} spans x {bounds.min.X}…{bounds.max.X}");
            Assert.Equal(0f, bounds.max.Y, 0.1f);
        }
    }

    [Fact]
    public void RunEndPropsStartHiddenAndTheirRootsSitWhereTheirCodePlacesThem()
    {
        using var rig = new WorldRig();
        var world = rig.World;

        Assert.False(world.flag.activeSelf);
        Assert.Equal(Vector3.Zero, world.flag.transform.parent!.position);
        Assert.False(world.bestDistanceParticle.activeSelf);
        Assert.False(world.confetti.gameObject.activeSelf);
        Assert.Equal(WorldLayout.BestMarkerOrigin, world.bestDistanceMarker.transform.position);
        // Comparing the whole array fixes both the number of spots, three, and that the last one
        // alone is active.
        Assert.Equal(new[] { false, false, true }, ChestEnvironmentSpots(world));
    }

    [Fact]
    public void AFreshSlingshotShowsOnlyTheSmallRampAndItsTrigger()
    {
        using var rig = new WorldRig();

        // The shown pair is tested with activeInHierarchy, which also needs active parents; for
        // the hidden pair their own switch must be off, whatever the parents are.
        Assert.True(rig.World.rampSmall.activeInHierarchy);
        Assert.True(rig.World.rampTriggerSmall.activeInHierarchy);
        Assert.False(rig.World.rampLarge.activeSelf);
        Assert.False(rig.World.rampTriggerLarge.activeSelf);
    }

    [Fact]
    public void BandsRunFromTheForkTipsToThePouchAndSnapToTheAnchorWhenTheHandleGoes()
    {
        using var rig = new WorldRig(planeNumber: 1);
        var world = rig.World;
        var band = world.bands[0];
        var pouch = world.dragHandle.transform.Find("BandAttach_L")!;

        // The handle is pulled 2 back and a frame is stepped before reading the band. The pouch is
        // found under the handle and moves with it, so point 1 must follow while point 0 stays at
        // the fork.
        world.dragHandle.transform.position += new Vector3(0f, 0f, -2f);
        rig.Harness.Step();
        Assert.Equal(world.bandAnchors[0].position, band.GetPosition(0));
        Assert.Equal(pouch.position, band.GetPosition(1));

        // With the handle inactive, the pouch end must leave the handle and go to the anchor on
        // the next step.
        world.dragHandle.SetActive(false);
        rig.Harness.Step();
        Assert.Equal(world.initialPosition.position, band.GetPosition(1));
    }

    private static bool[] ChestEnvironmentSpots(WorldRefs world) => world.chestSpots.Select(s => s.activeSelf).ToArray();
}
