/*
 * Takes dust and splash effects through the tail part and follows them between the idle pools and
 * their parents' children. A pool's count gives the idle copies, childCount all copies made and
 * ActiveEffects those showing, so together they tell reuse from growth.
 */
namespace Skyfling.Game.Tests.Crash.Behavior;

/// <summary>Dust and splash pools: ten up front, a new copy when dry, everything back after 2 seconds.</summary>
public sealed class EffectPoolTests : IDisposable
{
    private readonly CrashRig _rig = new CrashRig().Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Public because the public theory below takes it as a parameter.
    /// </summary>
    public enum Effect
    {
        Dust,
        Splash,
    }

    [Fact]
    public void Both_pools_start_full_and_idle()
    {
        Assert.Equal(CrashRig.PoolSize, _rig.Pools.particlePool1.Count);
        Assert.Equal(CrashRig.PoolSize, _rig.Pools.particlePool2.Count);
        Assert.Equal(0, _rig.ActiveEffects(_rig.Pools.particleParent1!));
        Assert.Equal(0, _rig.ActiveEffects(_rig.Pools.particleParent2!));
    }

    [Theory]
    [InlineData(Effect.Dust)]
    [InlineData(Effect.Splash)]
    public void Twelve_effects_within_two_seconds_grow_a_pool_of_ten_by_two_and_all_twelve_come_back(Effect effect)
    {
        var parent = effect == Effect.Dust ? _rig.Pools.particleParent1! : _rig.Pools.particleParent2!;
        var pool = effect == Effect.Dust ? _rig.Pools.particlePool1 : _rig.Pools.particlePool2;
        // The rig's objects start on the frame after Build, so one step comes before the first
        // effect.
        _rig.Harness.Step();

        for (int i = 0; i < 12; i++)
        {
            var point = new Vector3(i, 0f, 0f);
            if (effect == Effect.Dust) _rig.Tail.InstantiateDustParticle(point);
            else _rig.Tail.InstantiateWaterSplashParticle(point, Vector3.up);
            // Twelve waits of 0.1 s make 1.2 s, so the first effect has not yet reached its 2
            // seconds and none can be reused.
            _rig.Harness.StepSeconds(0.1f);
        }

        Assert.Equal(12, parent.childCount);
        Assert.Equal(12, _rig.ActiveEffects(parent));
        Assert.Empty(pool);

        // The last effect is now 2.1 s old, so even that one is due back. The two extra copies are
        // kept: childCount stays at 12.
        _rig.Harness.StepSeconds(2f);

        Assert.Equal(12, pool.Count);
        Assert.Equal(12, parent.childCount);
        Assert.Equal(0, _rig.ActiveEffects(parent));
    }

    [Fact]
    public void An_effect_sits_at_its_point_and_faces_along_the_contact_normal()
    {
        _rig.Harness.Step();
        _rig.Tail.InstantiateWaterSplashParticle(new Vector3(1f, 2f, 3f), Vector3.right);

        // The first child is the splash just shown, so this also relies on the pool handing out
        // its first copy first.
        var splash = _rig.Pools.particleParent2!.GetChild(0);
        Assert.True(splash.gameObject.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), splash.position);
        Assert.True(Vector3.Distance(Vector3.right, splash.forward) < 1e-5f, $"The splash faces {splash.forward}.");
    }
}
