using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>What the renderer skips: only what lies wholly outside the camera's view.</summary>
public sealed class ViewFrustumTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly Camera _camera;

    public ViewFrustumTests()
    {
        _camera = _harness.Create("Camera", go => go.AddComponent<Camera>()).GetComponent<Camera>()!;
        _camera.transform.position = Eye;
        _camera.transform.rotation = Quaternion.Euler(0, 30, 0);
        _camera.fieldOfView = 60f;
        _camera.nearClipPlane = 0.3f;
        _camera.farClipPlane = 100f;
    }

    private static readonly Vector3 Eye = new(0, 2, -10);
    private static readonly Vector3 Ahead = Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(0, 30, 0));
    private static readonly Vector3 Left = Vector3.Transform(-Vector3.UnitX, Quaternion.Euler(0, 30, 0));

    public static TheoryData<Vector3, float, bool> Spheres => new()
    {
        // 20 m ahead along the view direction (yawed 30° right)
        { Eye + 20f * Ahead, 1f, true },
        // the same distance behind the camera
        { Eye - 20f * Ahead, 1f, false },
        // beyond the far plane
        { Eye + 150f * Ahead, 1f, false },
        // 20 m ahead and 20 m to the left: 45° off a view 18° wide on each side
        { Eye + 20f * Ahead + 20f * Left, 1f, false },
        // the same place, but large enough to reach into the view
        { Eye + 20f * Ahead + 20f * Left, 15f, true },
        // just behind the camera yet reaching past the near plane
        { Eye - 0.5f * Ahead, 1f, true },
        // ahead, above the top of a 60° tall view
        { Eye + 20f * Ahead + 20f * Vector3.UnitY, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Spheres_wholly_outside_the_view_are_skipped(Vector3 center, float radius, bool visible)
    {
        var frustum = new ViewFrustum(_camera, 540f / 960f);

        Assert.Equal(visible, frustum.MaySee(center, radius));
    }

    public void Dispose() => _harness.Dispose();
}
