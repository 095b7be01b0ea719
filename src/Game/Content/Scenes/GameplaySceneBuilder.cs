using System.Collections;

namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The game scene "Gameplay", wired the way its scene file would be: the world, the plane manager
/// (the plane panel builds the chosen plane in the slingshot), the slingshot's launch component and drag handle (which starts
/// switched off: the game manager switches it on with the gameplay phase), the game manager,
/// the plane manager, the cameras, the UI with its speedometer, the end-of-run props, the model plane on the deck and the
/// effect pools. The scene starts as the main menu. It is built in stages (the world's four, the
/// cameras and UI, the wiring), so that a reload built ahead spreads its build over six frames.
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>Degrees per second of the winch gears and of the windmill sails.</summary>
    private const float GearSpin = 240f;
    private const float WindmillSpin = 35f;
    private const float CoinSpin = 150f;

    public static IEnumerator Build(GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return Stages(assets);
    }

    private static IEnumerator Stages(GameAssets assets)
    {
        var world = new WorldRefs();
        var worldStages = WorldBuilder.BuildInStages(world);
        while (worldStages.MoveNext()) yield return null;
        yield return null;

        var dragHandle = world.dragHandle.AddComponent<DragObject>();
        dragHandle.enabled = false;
        var slingshot = world.slingshotRoot.AddComponent<PlaneForceSystem>();
        slingshot.InitialPosition = world.initialPosition;
        slingshot.planeUpgradeData = assets.UpgradeValues;
        slingshot.dragObject = world.dragHandle;
        slingshot.smoothBackPosTime = assets.SmoothBackPosTime;
        var sparks = world.sparkEmitter.AddComponent<PlaneMover>();
        sparks.dragObject = dragHandle;
        sparks.sparks = world.sparks;

        var game = new GameObject("GameManager").AddComponent<GameManager>();
        game.dragObject = dragHandle;
        new GameObject("OfflineEarnings").AddComponent<OfflineEarnings>();
        // The plane itself is built by the plane panel before the first frame, from the stored choice.
        var planes = new GameObject("PlaneManager").AddComponent<PlaneManager>();
        planes.PlaneParent = world.planeParent;
        var links = planes.gameObject.AddComponent<CurrentPlaneLinks>();
        links.slingshot = slingshot;

        var cameras = CameraRigBuilder.Build(world);
        links.planeShots.AddRange(cameras.PlaneShots);
        var ui = GameplayUiBuilder.Build(assets, new GameplayUiBindings(game, links.OnPress_Booster, DragHint(world, slingshot), world.swapBurst, world.slingshotStages));
        links.joystick = ui.Controls.Joystick;
        DeveloperPanelsBuilder.Build(ui.Canvas.transform, assets, cameras.Smooth, assets.OpenTuningPanel);
        yield return null;
        Content.Flow.GameFlowBuilder.BuildInGameplay(assets.Flow, ui.Manager.mainmenu!);
        links.meter = WireSpeedometer(ui.Speedometer, world, assets);

        world.gameEnd.AddComponent<GameEnd>().reward = ui.Reward.gameObject;
        var marker = world.bestDistanceMarker.AddComponent<LastDistance>();
        marker.particle = world.bestDistanceParticle;
        marker.Distance = assets.BestDistance;
        marker.flagYPos = assets.BestGroundHeight;
        links.bestDistanceMarker = marker;
        links.chestTrigger = world.chestTrigger;
        WireRampsAndChests(world, assets);

        WireProps(world);
        ModelPlaneWiring.Place(world.root.transform, assets.Flow.Flight.GameStateStart!);

        var pools = world.effectsRoot.gameObject.AddComponent<ParticlePoolManager>();
        pools.particleTemplate1 = Resources.Load(EffectTemplates.DustPuffPath);
        pools.particleTemplate2 = Resources.Load(EffectTemplates.WaterSplashPath);
        pools.particleParent1 = world.effectsRoot;
        pools.particleParent2 = world.effectsRoot;
    }

    /// <summary>The take-off ramps follow the slingshot's level; the piles beside the deck count the environment chests.</summary>
    private static void WireRampsAndChests(WorldRefs world, GameAssets assets)
    {
        var ramps = world.rampSmall.transform.parent!.gameObject.AddComponent<RampsHandling>();
        ramps.rampSmall = world.rampSmall;
        ramps.rampLarge = world.rampLarge;
        ramps.rampTriggerSmall = world.rampTriggerSmall;
        ramps.rampTriggerLarge = world.rampTriggerLarge;
        ramps.slingShotRewards = assets.Powerups.Slingshot;
        var piles = world.chestSpots[0].transform.parent!.gameObject.AddComponent<ChestEnvironmentHandler>();
        piles.allChests = [.. world.chestSpots];
    }

    /// <summary>What turns in the world: the slingshot's winch gears while the rope is pulled and after the launch, the windmills always, the coins by the planted flag; the balloons turn solid once the plane flies, the trees beside the course are solid from the start.</summary>
    private static void WireProps(WorldRefs world)
    {
        foreach (var coin in world.flagCoins) coin.AddComponent<AnimateCoins>().coinSpeed = CoinSpin;
        foreach (var balloon in world.balloonBodies) balloon.AddComponent<EnableColliders>();
        var trees = TreeColliders.BuildTerrain(world.scenery, world.root.transform);
        var solidTrees = trees.gameObject.AddComponent<TerrainTreeCollider>();
        solidTrees.terrain = trees;
        solidTrees.treeTemplateWithCollider = Resources.Load(TreeColliders.TemplatePath);
        foreach (var gear in world.machineGears) gear.AddComponent<CustomRotation>().rotateX = GearSpin;
        foreach (var rotor in world.windmillRotors)
        {
            var spin = rotor.AddComponent<RotateObject>();
            spin.rotationAxis = Vector3.UnitZ;
            spin.rotationSpeed = WindmillSpin;
        }
    }

    /// <summary>The speedometer's component goes on the in-flight UI, which stays on through the crash (the dial does not).</summary>
    private static MeterHandler WireSpeedometer(Speedometer speedometer, WorldRefs world, GameAssets assets)
    {
        var meter = speedometer.ReleasePlaneUI.AddComponent<MeterHandler>();
        meter.kmhText = speedometer.KmhText;
        meter.needlePivot = speedometer.NeedlePivot;
        meter.minAngle = SpeedometerBuilder.ZeroAngle;
        meter.maxAngle = SpeedometerBuilder.FullAngle;
        meter.flagPoleBase1 = world.flag;
        meter.distanceDB = assets.BestDistance;
        meter.currentDistance = assets.CurrentDistance;
        meter.confettiParticle = world.confetti.gameObject;
        return meter;
    }

    /// <summary>The handle at rest and pulled back to full stretch, as the slingshot shot shows them on this screen.</summary>
    private static DragHintPlacement DragHint(WorldRefs world, PlaneForceSystem slingshot)
    {
        var rest = world.dragHandle.transform.position;
        var anchor = world.initialPosition.position;
        float back = MathF.Sqrt(MathF.Max(0f, slingshot.maxStretch * slingshot.maxStretch - (anchor - rest).LengthSquared()));
        float aspect = (float)Screen.width / Screen.height;
        var shot = world.slingshotShot;
        return new DragHintPlacement(
            CameraRigBuilder.ViewportPoint(shot, CameraRigBuilder.SlingshotFieldOfView, aspect, rest),
            CameraRigBuilder.ViewportPoint(shot, CameraRigBuilder.SlingshotFieldOfView, aspect, rest + Vector3.back * back));
    }
}
