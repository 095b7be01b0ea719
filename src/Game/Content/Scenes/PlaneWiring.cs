namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The game's components on a fresh plane template, wired to the data assets: the flight
/// controller, the trigger handler and the distance tracker on the body, the holder of the
/// plane's definition and upgrade event, its parts handler, the propellers' spin, the ground finder
/// for the flag, a part-detacher on each wing, each breakable part and each booster rocket, the
/// booster and the chest's pick-up. The scene wires what lives in the scene (the
/// joystick) once the plane is placed.
/// </summary>
public static class PlaneWiring
{
    public static void Wire(PlaneRefs plane, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(plane);
        ArgumentNullException.ThrowIfNull(assets);
        var root = plane.root;
        root.AddComponent<PlaneController>().planeUpgradeData = assets.UpgradeValues;
        var trigger = root.AddComponent<PlaneTriggerHandler>();
        var tracker = root.AddComponent<DistanceTracker>();
        tracker.distance = assets.RunDistance;
        tracker.currentDistance = assets.CurrentDistance;
        tracker.distanceDB = assets.BestDistance;
        tracker.flagYPosTemp = assets.GroundHeight;
        tracker.flagYPosp = assets.BestGroundHeight;
        tracker.currentValues = assets.UpgradeValues;
        var definition = assets.Powerups.Plane(plane.planeNumber);
        var powerups = root.AddComponent<PlanePowerUps>();
        powerups.planeUpgradeRef = definition;
        powerups.planeUpgrade = definition;
        powerups.planeRewardsMeta = definition.rewardsMeta;
        powerups.onPlaneUIUpdate = assets.PlaneUpgradeEvent(plane.planeNumber);
        PlanePartsWiring.Wire(plane, definition);
        foreach (var propeller in plane.propellers) propeller.AddComponent<PropellerRotation>();
        plane.flagPoint.AddComponent<FlagHandling>().FlagYPosTemp = assets.GroundHeight;

        // The body borrows the left wing's pools and routines for its own dust and splashes.
        trigger.detachRB = Wing(plane.leftWing, plane.wingTrails, left: true);
        Wing(plane.rightWing, plane.wingTrails, left: false);
        foreach (var part in plane.detachableParts.Concat(plane.boosterRockets)) part.AddComponent<DetachParts>();
        WireBooster(plane);
        WireChest(root, assets);
    }

    /// <summary>The booster's looks by level, its rockets and trails, and the wind of the boost.</summary>
    private static void WireBooster(PlaneRefs plane)
    {
        var root = plane.root;
        root.AddComponent<BoosterManager>().boosterParts = plane.boosterStages
            .Select(stage => new RewardedParts { enableParts = [.. stage.enableParts], disableParts = [.. stage.disableParts] })
            .ToList();
        var booster = root.AddComponent<Booster>();
        booster.boosterTrails = [.. plane.boosterTrails];
        booster.boostersGO = [.. plane.boosterRockets];
        foreach (var rocket in plane.boosterRockets) rocket.AddComponent<RotateBooster>();
        root.AddComponent<WindParticleHandler>().windParticle = plane.windParticle;
    }

    /// <summary>The chest's placement and pick-up; the scene links the chest itself.</summary>
    private static void WireChest(GameObject root, GameAssets assets)
    {
        var chest = root.AddComponent<ChestTriggerHandler>();
        chest.planeOneUpgrade = assets.Powerups.Plane(1);
        chest.planeTwoUpgrade = assets.Powerups.Plane(2);
        chest.planeThreeUpgrade = assets.Powerups.Plane(3);
        chest.chestPosition = assets.ChestPosition;
        chest.limit = (int)Content.World.WorldLayout.ChestLimitZ;
    }

    private static DetachParts Wing(GameObject wing, IReadOnlyList<GameObject> trails, bool left)
    {
        var detacher = wing.AddComponent<DetachParts>();
        detacher.leftWing = left;
        detacher.rightWing = !left;
        detacher.trailObject = trails.FirstOrDefault(trail => trail.transform.IsChildOf(wing.transform));
        return detacher;
    }
}
