/*
 * Checks that a camera's projection and its inverse agree, using one camera on a headless harness
 * that each test gets anew. The first tests pin the axes and the field of view against known
 * screen positions; the last sends a world point to the screen and back, by point and by ray, for
 * several poses and both projections.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly HeadlessHarness _h = new();
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        // Create runs the callback before it returns, so the local is filled by the time the field
        // takes it.
        Camera camera = null!;
        _h.Create("Main Camera", go => camera = go.AddComponent<Camera>());
        _camera = camera;
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Looking_along_z_plus_x_is_right_plus_y_is_up_and_plus_z_is_away()
    {
        Vector3 center = _camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Vector3 right = _camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        Vector3 up = _camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));
        Vector3 behind = _camera.WorldToScreenPoint(new Vector3(0f, 0f, -10f));

        Assert.Equal(Screen.width / 2f, center.X, 3);
        Assert.Equal(Screen.height / 2f, center.Y, 3);
        // Screen Z is the distance ahead of the camera in world units, not a 0 to 1 depth; behind
        // the camera it is negative.
        Assert.Equal(10f, center.Z, 4);
        Assert.True(right.X > center.X);
        Assert.True(up.Y > center.Y);
        Assert.True(behind.Z < 0f);
        Assert.Same(_camera, Camera.main);
    }

    [Fact]
    public void The_top_of_the_view_is_half_the_field_of_view_up()
    {
        _camera.fieldOfView = 90f;
        // At 45° up, a point 10 m ahead and 10 m up sits on the top edge.
        Assert.Equal(Screen.height, _camera.WorldToScreenPoint(new Vector3(0f, 10f, 10f)).Y, 2);
    }

    /// <summary>
    /// The last pose repeats the second with an orthographic view, so only the projection differs
    /// between them.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, false },
        { new Vector3(5f, 3f, -20f), new Vector3(15f, 30f, 0f), false },
        { new Vector3(-2f, 40f, 7f), new Vector3(60f, -120f, 10f), false },
        { new Vector3(5f, 3f, -20f), new Vector3(15f, 30f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Screen_points_and_rays_lead_back_to_the_world_point(Vector3 position, Vector3 euler, bool orthographic)
    {
        _camera.transform.SetPositionAndRotation(position, Quaternion.Euler(euler));
        _camera.orthographic = orthographic;
        // The offset turns with the camera, so the point stays 12 m ahead and in view in every
        // pose.
        Vector3 world = position + _camera.transform.TransformDirection(new Vector3(1.5f, -2f, 12f));

        Vector3 screen = _camera.WorldToScreenPoint(world);
        Ray ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        MeshGeometry.AssertClose(world, _camera.ScreenToWorldPoint(screen), 1e-3f);
        Vector3 toPoint = world - ray.origin;
        // Removes the part of toPoint that runs along the ray, leaving the distance from the line.
        // This holds only for a direction of unit length.
        Vector3 offLine = toPoint - ray.direction * Vector3.Dot(toPoint, ray.direction);
        Assert.True(offLine.Length() < 1e-3f, $"the ray misses the point by {offLine.Length()} m");
        // A point on the line but behind the origin would pass the distance check alone.
        Assert.True(Vector3.Dot(toPoint, ray.direction) > 0f, "the ray should point toward the point");
    }
}
