/*
 * Checks that the sound manager's static callbacks have one handler while it is active and none
 * while it is inactive, and that the manager, its sources and their playback carry over a scene
 * load. The tests raise the callbacks as game code would, then read the handler counts and the
 * sources. The callbacks are static, so a duplicate manager would show up as a count of 2.
 */
namespace Skyfling.Game.Tests.Sound.Behavior;

public sealed class LifetimeTests : IDisposable
{
    private static readonly string[] Callbacks =
    [
        nameof(SoundManager.OnPlaySound), nameof(SoundManager.OnPlayMachineSFX), nameof(SoundManager.OnPlayHoldBack),
        nameof(SoundManager.OnStopMusic), nameof(SoundManager.OnStopMachineSFX), nameof(SoundManager.OnStopHoldBack),
        nameof(SoundManager.OnPlayMusic), nameof(SoundManager.OnSetVolume),
    ];

    private readonly SoundRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads the callbacks by reflection as public static fields. A callback without subscribers is
    /// null and counts as 0, while a name that matches no such field throws.
    /// </summary>
    private static int[] HandlerCounts() =>
        Callbacks.Select(name => ((Delegate?)typeof(SoundManager).GetField(name)!.GetValue(null))?.GetInvocationList().Length ?? 0).ToArray();

    [Fact]
    public void Each_operation_is_registered_while_active_and_removed_when_inactive()
    {
        _rig.Build();
        Assert.All(HandlerCounts(), n => Assert.Equal(1, n));

        _rig.Manager.gameObject.SetActive(false);
        Assert.All(HandlerCounts(), n => Assert.Equal(0, n));

        _rig.Manager.gameObject.SetActive(true);
        Assert.All(HandlerCounts(), n => Assert.Equal(1, n));
    }

    [Fact]
    public void The_manager_its_pool_and_the_music_survive_loading_another_scene()
    {
        SceneManager.Register("Next", _ => new GameObject("Scenery"));
        _rig.Build();
        SoundManager.OnPlayMusic?.Invoke("Ambience");
        SoundManager.OnPlaySound?.Invoke("long");
        // Taken before the load, so the later check is on the same source. The "long" clip lasts 2
        // s and two frames take 0.125 s, so it must still be playing.
        var pooled = _rig.Manager.sfxSources[0];

        SceneManager.LoadScene("Next");
        _rig.Harness.Step(2);

        Assert.True(_rig.Manager);
        Assert.True(pooled && pooled.isPlaying);
        Assert.True(_rig.Music.isPlaying);
    }

    [Fact]
    public void A_second_manager_from_a_reloaded_scene_removes_itself_so_no_sound_plays_twice()
    {
        // CreateManager is used because Build would step frames from inside the scene load. It
        // leaves the rig's Manager unset, hence the lookup below.
        SceneManager.Register("Gameplay", _ => _rig.CreateManager());
        SceneManager.LoadScene("Gameplay");
        _rig.Harness.Step();
        var first = EngineObject.FindObjectOfType<SoundManager>()!;

        SceneManager.LoadScene("Gameplay");
        _rig.Harness.Step(2);

        Assert.Same(first, Assert.Single(EngineObject.FindObjectsOfType<SoundManager>()));
        Assert.All(HandlerCounts(), n => Assert.Equal(1, n));
        SoundManager.OnPlaySound?.Invoke("blip");
        Assert.Single(first.sfxSources);
    }
}
