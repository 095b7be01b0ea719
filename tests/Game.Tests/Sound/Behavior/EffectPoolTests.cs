/*
 * Covers the pool of audio sources behind the one-shot effects: when it grows, when a source is
 * reused and what happens when a request cannot be served. Tests raise the static OnPlaySound
 * callback and compare snapshots of the manager's sfxSources list. A source passes through two
 * separate steps at the end of its clip, first no longer playing and then having its object
 * switched off, so the tests step the harness to reach the state they need.
 */
namespace Skyfling.Game.Tests.Sound.Behavior;

public sealed class EffectPoolTests : IDisposable
{
    private readonly SoundRig _rig = new SoundRig().Build();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads the sources afresh on each access, and ToList copies the values at once, so a stored
    /// result does not change with later playback.
    /// </summary>
    private List<AudioSourceView> Pool => _rig.Manager.sfxSources.Select(s => new AudioSourceView(s.clip?.name, s.isPlaying, s.gameObject.activeSelf)).ToList();

    /// <summary>
    /// A record compares by value, which lets whole pool states be checked with Assert.Equal.
    /// </summary>
    private sealed record AudioSourceView(string? Clip, bool Playing, bool Active);

    [Fact]
    public void The_pool_starts_empty_and_grows_one_source_per_overlapping_effect()
    {
        Assert.Empty(_rig.Manager.sfxSources);

        SoundManager.OnPlaySound?.Invoke("blip");
        SoundManager.OnPlaySound?.Invoke("pop");

        Assert.Equal([new("blip", true, true), new("pop", true, true)], Pool);

        _rig.Harness.Step();
        SoundManager.OnPlaySound?.Invoke("long");

        // Distinct compares the sources themselves, so three entries pointing to fewer sources
        // would fail.
        Assert.Equal(3, _rig.Manager.sfxSources.Distinct().Count());
        Assert.All(Pool, s => Assert.True(s.Playing));
    }

    [Fact]
    public void A_finished_source_is_switched_off_after_its_clip_and_then_reused()
    {
        SoundManager.OnPlaySound?.Invoke("blip");
        var first = _rig.Manager.sfxSources[0];

        _rig.Harness.StepSeconds(0.25f);

        Assert.False(first.gameObject.activeSelf);

        SoundManager.OnPlaySound?.Invoke("pop");

        Assert.Same(first, Assert.Single(_rig.Manager.sfxSources));
        Assert.Equal(new("pop", true, true), Pool[0]);
    }

    /// <summary>
    /// The pending switch-off belongs to the old clip. If it still ran after the source was taken
    /// up again, the long sound would be cut and Active would be false.
    /// </summary>
    [Fact]
    public void A_source_taken_up_as_its_clip_ends_is_not_cut_by_the_old_clips_switch_off()
    {
        // Raised from Update, as the game does: the audio clock runs ahead of the timed wait by a frame.
        var requester = _rig.Harness.Create("Requester", go => go.AddComponent<SoundRequester>()).GetComponent<SoundRequester>()!;
        _rig.Harness.Step();
        requester.next = "blip";
        _rig.Harness.Step(4);
        var source = _rig.Manager.sfxSources[0];
        // These two checks confirm the narrow gap the test needs: the clip has ended but its
        // object is still on.
        Assert.False(source.isPlaying);
        Assert.True(source.gameObject.activeSelf);

        requester.next = "long";
        _rig.Harness.Step(3);

        Assert.Same(source, Assert.Single(_rig.Manager.sfxSources));
        Assert.Equal(new("long", true, true), Pool[0]);
    }

    /// <summary>
    /// Each callback looks only among its own kind of clip: "Ambience" is a music track and "blip"
    /// an effect, so both are unknown where they are asked for here.
    /// </summary>
    [Fact]
    public void An_unknown_name_warns_and_touches_no_source()
    {
        SoundManager.OnPlaySound?.Invoke("blip");
        _rig.Harness.Step();
        var before = Pool;

        SoundManager.OnPlaySound?.Invoke("Kazoo");
        SoundManager.OnPlayMachineSFX?.Invoke("Kazoo");
        SoundManager.OnPlayHoldBack?.Invoke("Ambience");
        SoundManager.OnPlayMusic?.Invoke("blip");

        Assert.Equal(before, Pool);
        Assert.False(_rig.Machine.isPlaying);
        Assert.False(_rig.HoldBack.isPlaying);
        Assert.False(_rig.Music.isPlaying);
        var warnings = _rig.Harness.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);
        // The whole list is compared in order, so any extra warning fails the test. Machine and
        // rope requests share one wording and differ only in the clip name.
        Assert.Equal(
        [
            "Sound 'Kazoo' not found in sound effects dictionary.",
            "machineSource track 'Kazoo' not found in music dictionary.",
            "machineSource track 'Ambience' not found in music dictionary.",
            "Music track 'blip' not found in music dictionary.",
        ], warnings);
    }

    [Fact]
    public void A_destroyed_source_leaves_the_pool_when_the_next_one_is_asked_for()
    {
        SoundManager.OnPlaySound?.Invoke("long");
        SoundManager.OnPlaySound?.Invoke("long");
        var doomed = _rig.Manager.sfxSources[0];
        // Destroys at once rather than at the end of the frame, so the very next request meets the
        // dead entry.
        EngineObject.DestroyImmediate(doomed.gameObject);

        SoundManager.OnPlaySound?.Invoke("blip");

        // Two minus the destroyed one plus a new one: the surviving source is still busy with its
        // long clip and cannot be reused.
        Assert.Equal(2, _rig.Manager.sfxSources.Count);
        Assert.DoesNotContain(doomed, _rig.Manager.sfxSources);
    }

    [Fact]
    public void Without_a_template_effects_beyond_the_pool_are_dropped_with_one_warning()
    {
        // The pool creates sources on demand, so removing the template before the first sound
        // leaves nothing to play on.
        _rig.Manager.sfxAudioSourceTemplate = null;

        SoundManager.OnPlaySound?.Invoke("blip");
        SoundManager.OnPlaySound?.Invoke("pop");

        Assert.Empty(_rig.Manager.sfxSources);
        // Two effects are dropped but only one warning is logged, which keeps repeated requests
        // from flooding the log.
        Assert.Single(_rig.Harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Sound effects are dropped"));
    }

    /// <summary>Raises <see cref="next"/> on the effect callback in its next Update.</summary>
    private sealed class SoundRequester : Behaviour
    {
        public string? next;

        protected override void Update()
        {
            if (next == null) return;
            SoundManager.OnPlaySound?.Invoke(next);
            // Cleared after the request, so each assignment plays once instead of in every frame.
            next = null;
        }
    }
}
