/*
 * Checks the strips that TrailRenderer and LineRenderer build to face the camera. The constructor
 * places a main camera at z = -10 before each test, and AssertFacesTheCamera relies on it. Trail
 * tests move the object and then step the harness, since points are laid and expire during steps;
 * line tests set their points directly and ask for draw data without stepping. Both kinds emit two
 * vertices per point, and their mesh arrays may be longer than the strip, so checks stop at
 * vertexCount or indexCount.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Rendering;

/// <summary>Trails and lines: camera-facing strips in world space.</summary>
public sealed class RibbonTests : IDisposable
{
    /// <summary>
    /// Each Step advances 0.02 s, so 50 steps make a second; the lifetimes and point counts
    /// expected below depend on this.
    /// </summary>
    private readonly HeadlessHarness _h = new(frameDelta: 0.02f);

    public RibbonTests() =>
        _h.Create("Main Camera", go =>
        {
            go.transform.position = new Vector3(0f, 0f, -10f);
            go.AddComponent<Camera>();
        });

    public void Dispose() => _h.Dispose();

    private static void AssertFacesTheCamera(Mesh mesh)
    {
        Vector3 camera = Camera.main!.transform.position;
        for (int i = 0; i < mesh.indexCount / 3; i++)
        {
            // A positive dot product means the triangle's normal points to the camera's side of
            // its plane, so the winding shows its front.
            Vector3 face = MeshGeometry.FaceNormal(mesh, i);
            Assert.True(Vector3.Dot(face, camera - MeshGeometry.Centroid(mesh, i)) > 0f, $"triangle {i} should face the camera");
        }
    }

    private TrailRenderer Trail(Action<TrailRenderer> configure)
    {
        // Filled in by the callback, which has to run before Create returns. Settings are applied
        // there too, so they are in place before the first step.
        TrailRenderer trail = null!;
        _h.Create("trail", go =>
        {
            trail = go.AddComponent<TrailRenderer>();
            configure(trail);
        });
        return trail;
    }

    [Fact]
    public void A_trail_that_reserved_room_grows_that_long_and_draws_without_garbage()
    {
        var trail = Trail(t =>
        {
            t.time = 10f;
            t.minVertexDistance = 0.1f;
            // Room for 200 points covers the 191 this test lays, so the buffers need not grow
            // while allocations are counted.
            t.Reserve(200);
        });
        // Lays the first point before counting starts; the 190 moves below then add one each. They
        // last 3.8 s in all, well within the 10 s lifetime, so none expires.
        _h.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 190; i++)
        {
            trail.transform.position += new Vector3(0.5f, 0f, 0f);
            _h.Step();
            Assert.True(trail.TryGetDrawData(out _, out _));
        }
        // Read before the closing asserts, so that whatever they allocate is not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(191, trail.positionCount);
        Assert.True(trail.TryGetDrawData(out var mesh, out _));
        Assert.Equal(2 * 191, mesh.vertexCount);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(40f, true)]
    public void A_jump_longer_than_the_longest_segment_starts_a_fresh_trail(float jump, bool fresh)
    {
        // With segments capped at 3 m, the 2.5 m jump is joined to the trail as one more point,
        // while the 40 m jump drops the old points and leaves just the one at the new place.
        var trail = Trail(t =>
        {
            t.time = 5f;
            t.minVertexDistance = 0.1f;
            t.maxSegmentLength = 3f;
        });
        for (int i = 0; i < 10; i++)
        {
            trail.transform.position += new Vector3(0.5f, 0f, 0f);
            _h.Step();
        }
        int before = trail.positionCount;
        trail.transform.position += new Vector3(0f, jump, 0f);
        _h.Step();

        Assert.Equal(fresh ? 1 : before + 1, trail.positionCount);
        // A fresh trail has a single point and so may have nothing to draw, which is why a false
        // result is accepted in that case.
        Assert.True(trail.TryGetDrawData(out var mesh, out _) || fresh);
        // No vertex of the drawn strip lies between the old trail and the far side of the jump.
        if (fresh) Assert.All(mesh.vertices.Take(mesh.vertexCount), v => Assert.True(v.Y > jump - 1f, $"vertex at {v} joins across the jump"));
    }

    [Fact]
    public void A_trail_lays_a_point_per_min_distance_and_forgets_points_older_than_its_time()
    {
        var trail = Trail(t =>
        {
            t.time = 0.5f;
            t.minVertexDistance = 0.25f;
        });
        for (int i = 0; i < 50; i++)
        {
            trail.transform.position += new Vector3(0.1f, 0f, 0f);
            _h.Step();
        }

        // 0.1 m a frame: a point every third frame, and half a second holds 25 frames.
        Assert.InRange(trail.positionCount, 8, 9);
        Assert.True(trail.TryGetDrawData(out var mesh, out _));
        AssertFacesTheCamera(mesh);
        float tail = mesh.vertices.Take(mesh.vertexCount).Min(v => v.X);
        // The object ends at x = 5 and moves 0.1 m per 0.02 s, or 5 m/s. Half a second of trail
        // therefore ends near 2.5, give or take the 0.3 m between two points.
        Assert.InRange(tail, 5f - 0.5f * 5f - 0.3f, 5f - 0.5f * 5f + 0.3f);

        // Standing still, the old points go and only the one at the object is left.
        _h.StepSeconds(0.5f);
        Assert.Equal(1, trail.positionCount);
        Assert.False(trail.TryGetDrawData(out _, out _));
    }

    [Fact]
    public void A_trail_narrows_from_its_start_width_at_the_object()
    {
        var trail = Trail(t =>
        {
            t.time = 1f;
            t.startWidth = 0.6f;
            t.endWidth = 0f;
            t.minVertexDistance = 0.01f;
        });
        for (int i = 0; i < 20; i++)
        {
            trail.transform.position += new Vector3(0.5f, 0f, 0f);
            _h.Step();
        }

        Assert.True(trail.TryGetDrawData(out var mesh, out _));
        // Pairs run from the oldest point to the newest, so the last two vertices are the edges of
        // the strip at the object.
        int head = mesh.vertexCount - 2;
        Assert.Equal(0.6f, Vector3.Distance(mesh.vertices[head], mesh.vertices[head + 1]), 3);
        // The 20 steps cover 0.4 s of the 1 s lifetime, so the oldest pair is still alive. It only
        // has to be narrower than 0.42, not down to endWidth.
        Assert.True(Vector3.Distance(mesh.vertices[0], mesh.vertices[1]) < 0.6f * 0.7f);
    }

    [Fact]
    public void Clear_and_reactivation_start_a_fresh_trail()
    {
        var trail = Trail(t => t.time = 5f);
        for (int i = 0; i < 10; i++)
        {
            trail.transform.position += Vector3.UnitY;
            _h.Step();
        }
        Assert.Equal(10, trail.positionCount);

        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        // Gives the trail a point again, so that reactivation has something to forget. If it
        // survived, the strip would stretch to the new place 100 m away.
        _h.Step();
        trail.gameObject.SetActive(false);
        trail.transform.position = new Vector3(100f, 0f, 0f);
        trail.gameObject.SetActive(true);
        _h.Step();

        Assert.Equal(1, trail.positionCount);
        Assert.False(trail.TryGetDrawData(out _, out _));
    }

    [Fact]
    public void A_trail_not_emitting_lays_no_points_and_fades_out()
    {
        var trail = Trail(t => t.time = 0.2f);
        trail.transform.position += Vector3.UnitX;
        _h.Step();
        trail.emitting = false;
        // Twenty steps are 0.4 s, twice the lifetime. Unlike an emitting trail at rest, which
        // keeps one point at the object, this one must run empty.
        for (int i = 0; i < 20; i++)
        {
            trail.transform.position += Vector3.UnitX;
            _h.Step();
        }
        Assert.Equal(0, trail.positionCount);
    }

    private LineRenderer Line(Action<LineRenderer> configure)
    {
        LineRenderer line = null!;
        _h.Create("line", go =>
        {
            line = go.AddComponent<LineRenderer>();
            configure(line);
        });
        return line;
    }

    [Fact]
    public void A_line_is_a_band_of_its_width_through_its_points_facing_the_camera()
    {
        var line = Line(l =>
        {
            l.SetPositions([new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 2f, 0f)]);
            l.startWidth = l.endWidth = 0.2f;
            l.startColor = Color.red;
            l.endColor = Color.blue;
        });

        Assert.True(line.TryGetDrawData(out var mesh, out var toWorld));

        // The vertices are already in world space, so applying the object's transform as well
        // would move them twice.
        Assert.Equal(Matrix4x4.Identity, toWorld);
        // Three points give 3 × 2 vertices, and two segments of two triangles each give 12
        // indices.
        Assert.Equal((6, 12), (mesh.vertexCount, mesh.indexCount));
        MeshGeometry.AssertClose(new Vector3(-1f, 0f, 0f), (mesh.vertices[0] + mesh.vertices[1]) / 2f);
        Assert.Equal(0.2f, Vector3.Distance(mesh.vertices[0], mesh.vertices[1]), 4);
        // The first segment runs along x, so the band's width there has to lie across it, with
        // both edges at the same x.
        Assert.Equal(0f, mesh.vertices[0].X - mesh.vertices[1].X, 4);
        AssertFacesTheCamera(mesh);
        Assert.Equal(Color.red, mesh.colors[0]);
        Assert.Equal(Color.blue, mesh.colors[5]);
        // No material was set, so the line falls back to the shared default.
        Assert.Same(EffectMaterials.line, line.material);
    }

    [Fact]
    public void Local_points_follow_the_object()
    {
        var line = Line(l =>
        {
            l.useWorldSpace = false;
            l.SetPositions([Vector3.Zero, new Vector3(0f, 0f, 3f)]);
        });
        line.transform.SetPositionAndRotation(new Vector3(0f, 5f, 0f), Quaternion.Euler(0f, 90f, 0f));

        Assert.True(line.TryGetDrawData(out var mesh, out _));

        // The quarter turn about y carries the local point (0, 0, 3) to (3, 0, 0), and the
        // object's height adds 5. Vertices 2 and 3 are the pair of that second point.
        MeshGeometry.AssertClose(new Vector3(3f, 5f, 0f), (mesh.vertices[2] + mesh.vertices[3]) / 2f);
        AssertFacesTheCamera(mesh);
    }

    [Fact]
    public void Fewer_than_two_points_draw_nothing_and_bad_indices_are_refused()
    {
        var line = Line(l => l.positionCount = 1);

        Assert.False(line.TryGetDrawData(out _, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
        // Growing the count fills the new places with zero, and index 2 becomes valid.
        line.positionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
    }
}
