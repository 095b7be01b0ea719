using Content.Planes;

/// <summary>
/// The game's components on a fresh plane template, wired to the data assets: the flight
/// controller, the trigger handler and the distance tracker on the body, the holder of the
/// plane's definition and upgrade event, the ground finder for the flag, and a part-detacher on each wing, each
/// breakable part and each booster rocket. The scene wires what lives in the scene (the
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
        powerups.onPlaneUIUpdate = assets.PlaneUpgradeEvent(plane.planeNumber);
        plane.flagPoint.AddComponent<FlagHandling>().FlagYPosTemp = assets.GroundHeight;

        // The body borrows the left wing's pools and routines for its own dust and splashes.
        trigger.detachRB = Wing(plane.leftWing, plane.wingTrails, left: true);
        Wing(plane.rightWing, plane.wingTrails, left: false);
        foreach (var part in plane.detachableParts.Concat(plane.boosterRockets)) part.AddComponent<DetachParts>();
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
