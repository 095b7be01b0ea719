namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The game scene's cameras: the real camera with its brain, and the shots of a run — the main
/// menu's view of the plane on the deck (on as the scene starts), the slingshot's view down the
/// track, the chase shot that follows the plane after the launch, the boost's close shot and the
/// end-of-run shot off its shoulder — with the components that switch them on the run's events.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>Vertical field of view of the slingshot shot, in degrees; fixed, so the drag hint can be placed on the handle.</summary>
    public const float SlingshotFieldOfView = 55f;

    /// <summary>Vertical field of view of the other shots, in degrees (the chase shot fits its own to the screen).</summary>
    private const float FieldOfView = 50f;

    public const string BoosterShotName = "BoosterVC";

    /// <summary>Seconds a change of shot takes.</summary>
    public const float BlendSeconds = 1.2f;

    /// <summary>Builds the rig; returns the shots that follow the plane, for the plane links to point at the current plane, and the smooth rig, for its tuning panel.</summary>
    public static (IReadOnlyList<VirtualCamera> PlaneShots, SmoothCameraRigBuilder.Rig Smooth) Build(WorldRefs world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var rig = new GameObject("Cameras");

        var main = new GameObject("Main Camera", rig.transform) { tag = "MainCamera" };
        main.transform.SetPositionAndRotation(world.mainMenuShot.position, world.mainMenuShot.rotation);
        var camera = main.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = SkyAndSun.FarClip;
        main.AddComponent<CameraBrain>().defaultBlend = BlendSeconds;
        main.AddComponent<CameraShake>();
        main.AddComponent<CrashShake>();
        main.AddComponent<AudioListener>();

        var menu = FixedShot("MainMenuVC", world.mainMenuShot, FieldOfView, rig.transform);
        // The smooth rig frames the menu over the fixed shot and eases into the slingshot view when play starts.
        var smooth = SmoothCameraRigBuilder.Build(world, rig.transform);

        var follow = ChaseShot("FollowVC", WorldLayout.FollowOffset, rig.transform);
        follow.lookAheadTime = 0.25f;
        follow.gameObject.AddComponent<AdjustCameraForAspect>();
        var endOfRun = ChaseShot("EndOfRunVC", WorldLayout.EndOfRunOffset, rig.transform);
        endOfRun.positionDamping = 1.2f;
        endOfRun.fieldOfView = FieldOfView;
        // Above the flight shots, so a boost that ends after the run's end does not take the shot back.
        endOfRun.Priority = 11;

        rig.AddComponent<MainMenuVCHandling>().mainMenuVC = menu.gameObject;
        var planeShots = rig.AddComponent<PlaneVCHandling>();
        planeShots.staticCamera = smooth.Lens.gameObject;
        planeShots.targetFollowCamera = follow.gameObject;
        var lastShots = rig.AddComponent<ChangeCamTarget>();
        lastShots.virtualCamera = follow;
        lastShots.virtualCamera2 = endOfRun;

        // Low and close at the plane's shoulder, wide and lagging: the boost reads as speed.
        var boost = ChaseShot(BoosterShotName, WorldLayout.BoosterOffset, rig.transform);
        boost.fieldOfView = 64f;
        boost.positionDamping = 0.25f;
        var boostShots = rig.AddComponent<BoosterCamHandler>();
        boostShots.targetFollowCam = follow.gameObject;
        boostShots.boosterCam = boost.gameObject;
        return ([follow, endOfRun, boost], smooth);
    }

    /// <summary>
    /// Where <paramref name="world"/> shows on the screen through a shot standing at
    /// <paramref name="shot"/> with a vertical field of view of <paramref name="fieldOfView"/>
    /// degrees: a fraction of the screen, origin bottom left.
    /// </summary>
    public static Vector2 ViewportPoint(Transform shot, float fieldOfView, float aspect, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(shot);
        var local = shot.InverseTransformDirection(world - shot.position);
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * local.Z;
        return new Vector2((local.X / (halfHeight * aspect) + 1f) * 0.5f, (local.Y / halfHeight + 1f) * 0.5f);
    }

    private static VirtualCamera FixedShot(string name, Transform pose, float fieldOfView, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.transform.SetPositionAndRotation(pose.position, pose.rotation);
        var shot = go.AddComponent<VirtualCamera>();
        shot.fieldOfView = fieldOfView;
        return shot;
    }

    /// <summary>A shot that keeps <paramref name="offset"/> (world axes) from the plane and looks at it (once pointed at it); switched off.</summary>
    private static VirtualCamera ChaseShot(string name, Vector3 offset, Transform parent)
    {
        var go = new GameObject(name, parent);
        var shot = go.AddComponent<VirtualCamera>();
        shot.followOffset = offset;
        shot.lookAtOffset = new Vector3(0f, 0.6f, 0f);
        shot.positionDamping = 0.45f;
        shot.rotationDamping = 0.3f;
        go.SetActive(false);
        return shot;
    }
}
