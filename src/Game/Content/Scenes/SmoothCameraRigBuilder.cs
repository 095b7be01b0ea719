namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The smooth camera rig, one of the game scene's shots: a lens on a pivot on a rig that eases
/// after the plane's resting place. Before gameplay it frames the plane on the deck as the main
/// menu's three-quarter view; when gameplay starts it eases into the slingshot's view down the
/// track, and it gives way to the chase shot at the release. It outranks the fixed menu shot so
/// the camera tuning panel's changes are what the player sees.
/// </summary>
public static class SmoothCameraRigBuilder
{
    public const string RigName = "SmoothCameraRig";
    public const string LensName = "RigVC";

    /// <summary>Above the fixed shots (10), below the upgrade close-ups.</summary>
    public const int LensPriority = 11;

    public const float MenuFieldOfView = 50f;

    /// <summary>Half-height, metres, of the orthographic view on a 16:9 portrait screen; other screens get it fitted at start.</summary>
    public const float OrthographicSize = 6f;

    /// <summary>The built rig: its component, its lens, and the menu and gameplay states.</summary>
    public sealed record Rig(SmoothCamera Camera, VirtualCamera Lens, SimpleFollow MenuState, SimpleFollow GameplayState);

    public static Rig Build(WorldRefs world, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = new GameObject(RigName, parent);
        var target = world.planeParent;
        go.transform.SetPositionAndRotation(target.position, world.mainMenuShot.rotation);
        var pivot = new GameObject("Pivot", go.transform).transform;
        var lensObject = new GameObject(LensName, pivot);
        var lens = lensObject.AddComponent<VirtualCamera>();
        lens.Priority = LensPriority;
        lens.fieldOfView = MenuFieldOfView;
        // The tuning panel can switch the main camera to orthographic: its framing is fitted to the window.
        lens.orthographicSize = OrthographicSize;
        lensObject.AddComponent<CameraSizeController>();

        var menu = State("RigMenuState", world.mainMenuShot, target.position, followSpeed: 4f, lookSpeed: 4f);
        // The zoom slider tunes the menu view, so its lens eases toward a target of its own.
        menu.changeFOV = true;
        menu.targetFOV = MenuFieldOfView;
        menu.deafultFOV = MenuFieldOfView;
        var gameplay = State("RigGameplayState", world.slingshotShot, target.position, followSpeed: 4f, lookSpeed: 4f);
        gameplay.deafultFOV = CameraRigBuilder.SlingshotFieldOfView;
        pivot.localPosition = menu.posOffset;

        var rig = go.AddComponent<SmoothCamera>();
        rig.pivot = pivot;
        rig.autoFindPlayer = false;
        rig.target = target;
        // The menu and gameplay states first; the other ways of following are views the camera tuning panel steps through.
        rig.cameraStates = [.. DeveloperViews(world.mainMenuShot, target.position).Prepend(gameplay).Prepend(menu).Select(state => new CameraStateInfo { cameraState = state })];
        return new Rig(rig, lens, menu, gameplay);
    }

    /// <summary>The menu's framing followed in each of the rig's other ways.</summary>
    private static IEnumerable<BaseCameraState> DeveloperViews(Transform shot, Vector3 target)
    {
        var offset = Quaternion.Inverse(shot.rotation).Rotate(shot.position - target);
        yield return DataAsset.Create<FollowCamera>("RigFollowView", v => v.posOffset = offset);
        yield return DataAsset.Create<FollowCameraPro>("RigFollowProView", v => v.posOffset = offset);
        yield return DataAsset.Create<SimpleFollowClamped>("RigClampedView", v =>
        {
            v.posOffset = offset;
            v.lookOffset = shot.rotation.eulerAngles;
            v.xClamp = new Vector2(-4f, 4f);
            v.zClamp = new Vector2(-4f, 4f);
        });
        yield return DataAsset.Create<PlaneFollow>("RigBehindView", v =>
        {
            v.height = 3f;
            v.distance = 9f;
        });
        yield return DataAsset.Create<OrthoZoom>("RigOrthoZoomView", v =>
        {
            v.posOffset = offset;
            v.lookOffset = shot.rotation.eulerAngles;
            v.startZoom = OrthographicSize;
            v.EndZoom = OrthographicSize * 1.5f;
        });
    }

    /// <summary>A follow state whose rig, resting on <paramref name="target"/>, puts the lens at <paramref name="shot"/>'s pose.</summary>
    private static SimpleFollow State(string name, Transform shot, Vector3 target, float followSpeed, float lookSpeed)
    {
        var rotation = shot.rotation;
        return DataAsset.Create<SimpleFollow>(name, state =>
        {
            state.lookOffset = rotation.eulerAngles;
            state.posOffset = Quaternion.Inverse(rotation).Rotate(shot.position - target);
            state.followSpeed = followSpeed;
            state.lookSpeed = lookSpeed;
        });
    }
}
