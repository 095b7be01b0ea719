/*
 * Sets up a headless harness with a main camera and its CameraBrain for the camera tests. Tests
 * add VirtualCamera shots and plain targets, step H, and read the result from the real camera, not
 * from a shot. Disposing the rig disposes its harness.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Cameras;

/// <summary>A harness with the real camera and its brain, and a way to add shots.</summary>
internal sealed class CameraRig : IDisposable
{
    public CameraRig(float blend, float frameDelta = 1f / 60f)
    {
        H = new HeadlessHarness(frameDelta);
        // The callback fills in Camera and Brain before the constructor returns, which is why both
        // can be declared non-null.
        H.Create("Main Camera", go =>
        {
            go.tag = "MainCamera";
            Camera = go.AddComponent<Camera>();
            Brain = go.AddComponent<CameraBrain>();
            Brain.defaultBlend = blend;
        });
    }

    public HeadlessHarness H { get; }

    public Camera Camera { get; private set; } = null!;

    public CameraBrain Brain { get; private set; } = null!;

    public Vector3 Position => Camera.transform.position;

    public VirtualCamera Shot(string name, int priority, Vector3 position, Action<VirtualCamera>? configure = null)
    {
        VirtualCamera shot = null!;
        H.Create(name, go =>
        {
            go.transform.position = position;
            shot = go.AddComponent<VirtualCamera>();
            shot.Priority = priority;
            // Runs last, so a test can override the position and priority set above.
            configure?.Invoke(shot);
        });
        return shot;
    }

    public Transform Target(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.transform;
    }

    public void Dispose() => H.Dispose();
}
