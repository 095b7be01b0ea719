/*
 * Plays particle effects on a headless harness and checks their emission, lifetime, motion,
 * drawing and allocations. Effect creates a system that emits nothing by itself, each test
 * configures what it needs, and the harness then advances time in fixed frames. Results are read
 * from the particle count, the positions or the mesh that TryGetDrawData returns. Most expected
 * counts follow from rate or burst times elapsed time, so changing the frame length or the shared
 * defaults shifts them.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHarness _h = new(frameDelta: 1f / 60f);

    public ParticleSystemTests() =>
        _h.Create("Main Camera", go =>
        {
            go.tag = "MainCamera";
            go.transform.position = new Vector3(0f, 0f, -10f);
            go.AddComponent<Camera>();
        });

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Sets a quiet baseline of no steady emission and a 10 s life, so that in most tests nothing
    /// dies while it is being counted. The test's own settings run last and override it.
    /// </summary>
    private ParticleSystem Effect(Action<ParticleSystem> configure)
    {
        ParticleSystem ps = null!;
        _h.Create("effect", go =>
        {
            ps = go.AddComponent<ParticleSystem>();
            ps.rateOverTime = 0f;
            ps.startLifetime = 10f;
            configure(ps);
        });
        return ps;
    }

    private static Vector3[] Positions(ParticleSystem ps)
    {
        var positions = new Vector3[ps.particleCount];
        ps.GetParticlePositions(positions);
        return positions;
    }

    [Fact]
    public void A_burst_of_ten_lives_for_its_lifetime_and_then_dies()
    {
        var ps = Effect(p =>
        {
            p.bursts.Add(new ParticleBurst(0f, 10));
            p.startLifetime = 1f;
            p.looping = false;
            p.duration = 0.5f;
        });

        _h.Step();
        Assert.Equal(10, ps.particleCount);
        // 58 frames of 1/60 s are about 0.97 s, just short of the lifetime.
        _h.Step(57);
        Assert.Equal(10, ps.particleCount);
        // Emission ended at 0.5 s, but the system counts as playing while particles live.
        Assert.True(ps.isPlaying);
        // 61 frames are about 1.02 s, just past the lifetime.
        _h.Step(3);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.False(ps.TryGetDrawData(out _, out _));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void Twenty_a_second_for_a_second_gives_twenty(float frameDelta)
    {
        _h.FrameDelta = frameDelta;
        // The rate comes to 1/3, 2/3 or 2 particles a frame, so fractions must carry over from
        // frame to frame or the short frames would emit none.
        var ps = Effect(p => p.rateOverTime = 20f);

        _h.StepSeconds(1f);

        Assert.Equal(20, ps.particleCount);
    }

    [Fact]
    public void A_looping_cycle_fires_its_burst_every_cycle()
    {
        var ps = Effect(p =>
        {
            p.duration = 0.5f;
            p.bursts.Add(new ParticleBurst(0.25f, 3));
        });

        // Cycles of 0.5 s fire at 0.25, 0.75 and 1.25 s, three times 3 particles; the next would
        // come at 1.75 s.
        _h.StepSeconds(1.3f);

        Assert.Equal(9, ps.particleCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -4.9f)]
    [InlineData(2f, -9.8f)]
    public void Gravity_pulls_particles_down_by_its_modifier(float modifier, float expectedY)
    {
        var ps = Effect(p =>
        {
            p.shape = ParticleShape.Point;
            p.startSpeed = 0f;
            p.gravityModifier = modifier;
            p.simulationSpace = Space.World;
        });
        _h.Step();
        ps.Emit(1);

        _h.StepSeconds(1f);

        var position = Assert.Single(Positions(ps));
        // A fall of g·t²/2 is 4.9 m after one second. Stepping by frames strays from that by a few
        // percent, and the extra 0.01 keeps the range open when the expected value is 0.
        Assert.InRange(position.Y, expectedY * 1.03f - 0.01f, expectedY * 0.97f + 0.01f);
        Assert.Equal(0f, position.X, 4);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_the_living_play_out()
    {
        var ps = Effect(p => p.rateOverTime = 20f);
        _h.StepSeconds(0.5f);
        Assert.Equal(10, ps.particleCount);

        ps.Stop();
        _h.StepSeconds(0.5f);

        // The 10 s lifetime keeps the first ten alive, so a larger count would mean that emission
        // went on.
        Assert.Equal(10, ps.particleCount);
        Assert.False(ps.isEmitting);
        // Clearing takes effect at once, without a frame in between.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        _h.StepSeconds(0.5f);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Reactivating_replays_from_the_start()
    {
        var ps = Effect(p =>
        {
            p.looping = false;
            p.bursts.Add(new ParticleBurst(0f, 5));
        });
        _h.StepSeconds(6f);
        Assert.False(ps.isEmitting);

        ps.gameObject.SetActive(false);
        ps.gameObject.SetActive(true);
        _h.Step();

        Assert.True(ps.isPlaying);
        // The first five would still be alive at 6 s, so 5 rather than 10 shows that reactivating
        // also cleared them.
        Assert.Equal(5, ps.particleCount);
    }

    [Fact]
    public void Play_after_a_one_shot_has_finished_plays_it_again()
    {
        var ps = Effect(p =>
        {
            p.looping = false;
            p.duration = 1f;
            p.startLifetime = 0.5f;
            p.bursts.Add(new ParticleBurst(0f, 4));
        });
        // Past both the 1 s duration and the burst's 0.5 s life, so nothing is left to emit or to
        // show.
        _h.StepSeconds(2f);
        Assert.False(ps.isPlaying);

        ps.Play();
        _h.Step();

        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void Max_particles_caps_what_lives_at_once()
    {
        var ps = Effect(p =>
        {
            p.maxParticles = 7;
            p.bursts.Add(new ParticleBurst(0f, 50));
        });

        _h.Step();
        // The burst of 50 has already filled the 7 places, so a direct Emit must respect the limit
        // as well.
        ps.Emit(5);

        Assert.Equal(7, ps.particleCount);
    }

    [Fact]
    public void World_space_particles_stay_behind_and_local_ones_move_with_the_system()
    {
        ParticleSystem Still(Space space) => Effect(p =>
        {
            p.shape = ParticleShape.Point;
            p.startSpeed = 0f;
            p.simulationSpace = space;
        });
        var world = Still(Space.World);
        var local = Still(Space.Self);
        _h.Step();
        world.Emit(1);
        local.Emit(1);

        // Both systems move after emitting, so only the simulation space can separate the two
        // results.
        world.transform.position = new Vector3(5f, 0f, 0f);
        local.transform.position = new Vector3(5f, 0f, 0f);
        _h.Step();

        MeshGeometry.AssertClose(Vector3.Zero, Assert.Single(Positions(world)));
        // Positions are reported in world coordinates for both spaces, so the local particle reads
        // as 5 and not 0.
        MeshGeometry.AssertClose(new Vector3(5f, 0f, 0f), Assert.Single(Positions(local)));
    }

    [Fact]
    public void A_cone_sends_particles_within_its_angle_of_forward()
    {
        // With no radius and the system at the origin, particles leave from a single point, so the
        // direction of a position is the direction of travel.
        var ps = Effect(p =>
        {
            p.shape = ParticleShape.Cone;
            p.shapeRadius = 0f;
            p.shapeAngle = 20f;
            p.startSpeed = 10f;
            p.bursts.Add(new ParticleBurst(0f, 200));
        });
        // Turns forward from +Z to +X, and must come before the first step, when the burst fires.
        ps.transform.rotation = Quaternion.Euler(0f, 90f, 0f);

        _h.Step();

        Assert.All(Positions(ps), p => Assert.InRange(Vector3.Angle(Vector3.UnitX, p), 0f, 20.01f));
        // Particles all sent straight ahead would pass the limit above, so some of the 200 must
        // come near the edge.
        Assert.True(Positions(ps).Max(p => Vector3.Angle(Vector3.UnitX, p)) > 15f, "the spread should fill the cone");
    }

    [Fact]
    public void Particles_are_quads_facing_the_camera_with_their_size_and_colour()
    {
        var ps = Effect(p =>
        {
            p.shape = ParticleShape.Point;
            p.startSpeed = 0f;
            p.startSize = 2f;
            p.startColor = new Color(1f, 0.5f, 0.25f);
            p.colorOverLifetime = Gradient.Between(Color.white, Color.white.WithAlpha(0f));
            p.startLifetime = 2f;
        });
        var camera = Camera.main!.transform;
        // Moves the camera off its starting side to look along -X. Quads that face it point to +X,
        // which a fixed orientation would miss.
        camera.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Quaternion.LookRotation(-Vector3.UnitX));
        _h.Step();
        ps.Emit(1);
        _h.StepSeconds(1f);

        Assert.True(ps.TryGetDrawData(out var mesh, out var toWorld));

        // The vertices are already in world space, so the transform must not move them again.
        Assert.Equal(Matrix4x4.Identity, toWorld);
        Assert.Equal((4, 6), (mesh.vertexCount, mesh.indexCount));
        for (int i = 0; i < 2; i++)
        {
            Vector3 face = MeshGeometry.FaceNormal(mesh, i);
            Assert.True(Vector3.Dot(Vector3.Normalize(face), Vector3.UnitX) > 0.999f, $"triangle {i} should face the camera: {face}");
        }
        Assert.Equal(2f, Vector3.Distance(mesh.vertices[0], mesh.vertices[1]), 4);
        Assert.Equal(new Color(1f, 0.5f, 0.25f).r, mesh.colors[0].r, 4);
        // Halfway through a 2 s life the alpha has faded from 1 to about 0.5; one decimal leaves
        // room for a frame more or less.
        Assert.Equal(0.5f, mesh.colors[0].a, 1);
        Assert.Same(EffectMaterials.particles, ps.material);
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        // Combines steady emission, bursts, gravity and both lifetime curves, so that an
        // allocation in any of these paths shows up.
        var ps = Effect(p =>
        {
            p.rateOverTime = 300f;
            p.startLifetime = new ValueRange(0.5f, 1f);
            p.shape = ParticleShape.Sphere;
            p.gravityModifier = 0.5f;
            p.bursts.Add(new ParticleBurst(0.1f, 20));
            p.duration = 0.5f;
            p.colorOverLifetime = new Gradient((0f, Color.white), (0.5f, Color.yellow), (1f, Color.clear));
            p.sizeOverLifetime = Curve.Linear(1f, 0f);
        });
        ps.gameObject.SetActive(false);
        // The result is dropped: this run only warms up the loop before the baseline is taken.
        FrameAllocations.Measure(_h);
        long loopAlone = FrameAllocations.Measure(_h);
        ps.gameObject.SetActive(true);
        // Two seconds to fill up; drawing once warms the runtime's one-time caches.
        _h.StepSeconds(2f);
        FrameAllocations.Measure(_h);
        // Makes sure the effect is really busy: 300 a second living 0.75 s on average is about
        // 225, plus the bursts.
        Assert.InRange(ps.particleCount, 150, 400);

        long withEffect = FrameAllocations.Measure(_h);

        // Compared with the loop alone rather than with zero, so what the harness itself allocates
        // does not count against the effect.
        Assert.Equal(loopAlone, withEffect);
    }

    [Fact]
    public void Pooled_effects_that_never_play_set_aside_no_particle_storage()
    {
        var pool = _h.Create("pool");
        // Hides the class's helper of the same name: these effects sit under the pool and do not
        // play on their own.
        void Effect(string name) => _h.Create(name, go =>
        {
            var effect = go.AddComponent<ParticleSystem>();
            effect.playOnAwake = false;
            effect.maxParticles = 40;
        }, pool.transform);
        // Takes the one-time costs of creating a first effect out of the measurement.
        Effect("warm-up");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Effect($"effect {i}");
        long idle = GC.GetAllocatedBytesForCurrentThread() - before;

        // Storage for 1000 particles was about 280 KB per effect, set aside at once.
        Assert.True(idle < 200_000, $"{idle} bytes for 20 idle effects");
        var played = pool.GetComponentsInChildren<ParticleSystem>()[1];
        // Emit works on a system that never played; storage has to appear now, and the 60 asked
        // for are cut to its limit of 40.
        played.Emit(60);
        Assert.Equal(40, played.particleCount);
    }
}
