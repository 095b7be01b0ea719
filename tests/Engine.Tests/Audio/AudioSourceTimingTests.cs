/*
 * Checks how long an AudioSource plays and what its time reads when nothing but the frame loop
 * moves it on. Each test gets its own harness with 0.02 s frames, makes a source through Speaker,
 * steps frames and then looks at isPlaying and time. SecondsUntilSilent steps until the source
 * stops, and AboutSeconds compares the result with one frame of slack. Lengths are measured in
 * unscaled time, so they can be compared across time scales.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Audio;

/// <summary>Without an audio device the frame loop keeps every source's time.</summary>
public sealed class AudioSourceTimingTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly HeadlessHarness _h = new(Frame);

    public void Dispose() => _h.Dispose();

    /// <summary>Within a frame either way: the last partial frame of a clip still counts as playing.</summary>
    private static void AboutSeconds(float expected, float elapsed) =>
        Assert.InRange(elapsed, expected - Frame - 1e-3f, expected + Frame + 1e-3f);

    /// <summary>Seconds of unscaled time until the source stops playing.</summary>
    private float SecondsUntilSilent(AudioSource source)
    {
        // Unscaled time keeps running at timeScale 0, where scaled time would measure nothing.
        float start = Time.unscaledTime;
        // The limit of 1000 frames is 20 s at this frame length, so a source that never stops
        // fails the test instead of hanging it.
        Assert.True(_h.StepUntil(() => !source.isPlaying, maxFrames: 1000));
        return Time.unscaledTime - start;
    }

    /// <summary>
    /// The expected time is the 1 s clip divided by pitch, and also by timeScale when useScaledTime
    /// is set. Pitch 2 at a scaled 0.5 gives 1 / (2 · 0.5) = 1 s, while an unscaled source plays
    /// for its full second even at timeScale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 1f)]
    [InlineData(2f, false, 1f, 0.5f)]
    [InlineData(0.5f, false, 1f, 2f)]
    [InlineData(1f, false, 0.5f, 1f)]
    [InlineData(1f, false, 0f, 1f)]
    [InlineData(1f, true, 0.5f, 2f)]
    [InlineData(2f, true, 0.5f, 1f)]
    [InlineData(1f, true, 2f, 0.5f)]
    public void A_one_shot_clip_stops_after_its_length_over_the_rate(float pitch, bool scaled, float timeScale, float expected)
    {
        Time.timeScale = timeScale;
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f), s =>
        {
            s.pitch = pitch;
            s.useScaledTime = scaled;
        });
        Assert.True(source.isPlaying);

        AboutSeconds(expected, SecondsUntilSilent(source));
        // A clip that runs out leaves the time at the start, not at the clip's length.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f), s => s.loop = true);

        _h.StepSeconds(2.5f);

        Assert.True(source.isPlaying);
        // 2.5 s into a 1 s loop is two full rounds and 0.5 s of the third.
        Assert.Equal(0.5f, source.time, 3);
    }

    [Fact]
    public void Pause_holds_the_time_and_UnPause_plays_the_rest()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f));
        _h.StepSeconds(0.3f);

        source.Pause();
        // Longer than the 0.7 s still to play, so a source that ran on while paused would have
        // ended here.
        _h.StepSeconds(2f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);

        source.UnPause();
        AboutSeconds(0.7f, SecondsUntilSilent(source));
    }

    [Fact]
    public void Play_restarts_a_playing_clip_and_Stop_rewinds_it()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f));
        _h.StepSeconds(0.6f);

        source.Play();
        Assert.Equal(0f, source.time);
        // The two stretches add up to 1.2 s, more than the clip, so it still plays only because
        // Play went back to the start.
        _h.StepSeconds(0.6f);
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Time_set_before_Play_is_where_it_starts()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f), s => s.playOnAwake = false);
        Assert.False(source.isPlaying);

        source.time = 0.75f;
        source.Play();

        AboutSeconds(0.25f, SecondsUntilSilent(source));
    }

    [Fact]
    public void One_shots_keep_the_source_playing_without_touching_its_clip()
    {
        var source = _h.Speaker(null);
        Assert.False(source.isPlaying);

        source.PlayOneShot(AudioFixture.Constant(0.5f, seconds: 0.4f));
        source.PlayOneShot(AudioFixture.Constant(0.5f, seconds: 0.8f), 0.5f);

        Assert.True(source.isPlaying);
        Assert.Null(source.clip);
        // The one-shots overlap, so the longer one sets the end: 0.8 s, not the 1.2 s they would
        // take in turn.
        AboutSeconds(0.8f, SecondsUntilSilent(source));
    }

    [Fact]
    public void Deactivating_the_object_stops_it_and_reactivating_plays_it_again_from_the_start()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f));
        _h.StepSeconds(0.5f);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);

        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Play_on_an_inactive_source_is_ignored_with_a_warning()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f), s => s.playOnAwake = false);
        source.gameObject.SetActive(false);

        source.Play();
        source.PlayOneShot(AudioFixture.Constant(0.5f));

        Assert.False(source.isPlaying);
        // Play and PlayOneShot each log one line of their own, naming the object in quotes.
        Assert.Equal(2, _h.Log.Lines.Count(l => l.Contains("\"speaker\"") && l.Contains("ignored")));
    }
}
