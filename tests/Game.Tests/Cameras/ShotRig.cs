using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Cameras;

/// <summary>
/// The game scene's shots built in code: a main camera with its brain, the main-menu shot live as
/// the scene starts, the slingshot, follow and end-of-run shots switched off, a plane the follow
/// shot tracks, and the three handlers wired to them.
/// </summary>
internal sealed class ShotRig
{
    public ShotRig(HeadlessHarness harness)
    {
        Harness = harness;
        harness.Create("Main Camera", go =>
        {
            go.tag = "MainCamera";
            go.AddComponent<Camera>();
            Brain = go.AddComponent<CameraBrain>();
        });
        Plane = harness.Create("Plane").transform;
        MenuShot = Shot(harness, "CM MainMenu", active: true, new Vector3(0f, 10f, -20f));
        SlingshotShot = Shot(harness, "CM Slingshot", active: false, new Vector3(0f, 3f, -6f));
        FollowShot = Shot(harness, "CM Follow", active: false, new Vector3(0f, 2f, -6f));
        FollowShot.Follow = Plane;
        FollowShot.LookAt = Plane;
        FollowShot.positionDamping = 0f;
        EndShot = Shot(harness, "CM End", active: false, new Vector3(5f, 8f, 0f));
        harness.Create("CameraHandlers", go =>
        {
            go.AddComponent<MainMenuVCHandling>().mainMenuVC = MenuShot.gameObject;
            var plane = go.AddComponent<PlaneVCHandling>();
            plane.staticCamera = SlingshotShot.gameObject;
            plane.targetFollowCamera = FollowShot.gameObject;
            var target = go.AddComponent<ChangeCamTarget>();
            target.virtualCamera = FollowShot;
            target.virtualCamera2 = EndShot;
            Handlers = go;
        });
    }

    public HeadlessHarness Harness { get; }

    public CameraBrain Brain { get; private set; } = null!;

    public Transform Plane { get; }

    public VirtualCamera MenuShot { get; }

    public VirtualCamera SlingshotShot { get; }

    public VirtualCamera FollowShot { get; }

    public VirtualCamera EndShot { get; }

    public GameObject Handlers { get; private set; } = null!;

    /// <summary>The shot the brain picks on the next frame.</summary>
    public VirtualCamera? LiveAfterFrame()
    {
        Harness.Step();
        return Brain.ActiveVirtualCamera;
    }

    public static VirtualCamera Shot(HeadlessHarness harness, string name, bool active, Vector3 position, int priority = 10)
    {
        VirtualCamera shot = null!;
        harness.Create(name, go =>
        {
            go.transform.position = position;
            shot = go.AddComponent<VirtualCamera>();
            shot.Priority = priority;
            go.SetActive(active);
        });
        return shot;
    }
}
