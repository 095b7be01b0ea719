/*
 * Checks what stays of clips, synths and sources once RunSilent has been called: lengths, rates
 * and channel counts hold, samples do not. Each test calls RunSilent itself, since clips made
 * earlier behave differently until then, and some go on to step the harness or pull a mix to see
 * that playback still ends on time. A reset of the engine runtime ends the silent mode for clips
 * made after it.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Audio;

/// <summary>With no device for the run (<see cref="AudioSystem.RunSilent"/>), clips keep only their length and sources keep time.</summary>
public sealed class SilentRunTests : IDisposable
{
    private readonly HeadlessHarness _h = new(0.02f);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Clips_made_before_and_after_let_their_samples_go_and_keep_their_length()
    {
        // Made while samples are still kept, so RunSilent has to reach back to clips that already
        // exist.
        var before = AudioFixture.Constant(0.5f, seconds: 0.5f);

        AudioSystem.RunSilent();
        // The 4410 floats are interleaved for two channels, which makes 2205 samples per channel
        // and 0.1 s at 22050 Hz.
        var after = new AudioClip("after", new float[2 * 2205], 2, 22050);

        Assert.False(before.hasSamples);
        Assert.False(after.hasSamples);
        Assert.Equal(22050, before.samples);
        Assert.Equal(0.5f, before.length);
        Assert.Equal(2205, after.samples);
        Assert.Equal(0.1f, after.length);
        var e = Assert.Throws<InvalidOperationException>(() => before.ReadSamples());
        // The exception names the clip, so a failing read can be traced to its sound.
        Assert.Contains("constant 0.5", e.Message);
    }

    [Fact]
    public void A_new_engine_run_keeps_the_samples_of_the_clips_it_makes()
    {
        AudioSystem.RunSilent();
        var silent = AudioFixture.Constant(0.5f);

        EngineRuntime.Reset();
        var kept = AudioFixture.Constant(0.25f, seconds: 0.01f);

        // The reset does not bring back samples that were already let go; only the clip made after
        // it has them.
        Assert.False(silent.hasSamples);
        Assert.True(kept.hasSamples);
        Assert.All(kept.ReadSamples(), s => Assert.Equal(0.25f, s, AudioFixture.MixTolerance));
    }

    [Fact]
    public void A_synth_made_silent_keeps_its_length_through_every_step_and_makes_no_samples()
    {
        // Has to come before the synths are made, because they are expected to be silent from the
        // start and hold an empty buffer through every step.
        AudioSystem.RunSilent();
        // Mono and at a lower rate than the stereo synth it is added to, so the mixing of unlike
        // layers also has to cope with empty buffers.
        var layer = new Synth(0.5f, sampleRate: 22050).Play(new Tone { wave = Waveform.Noise, frequency = 8000f, duration = 0.2f });
        var s = new Synth(1.25f, channels: 2, seed: 9)
            .Play(new Tone { wave = Waveform.Sine, frequency = 440f, duration = 0.3f })
            .Add(layer, at: 0.2f, pan: 0.5f)
            .LowPass(t => 500f + 100f * t)
            .HighPass(40f)
            .Tremolo(4f, 0.5f)
            .Echo(0.1f, 0.4f, 0.3f);

        var clip = s.ToClip("silent");

        Assert.True(s.silent);
        Assert.Equal(0, s.Data.Length);
        Assert.Equal(2, clip.channels);
        Assert.Equal(AudioSystem.SampleRate, clip.frequency);
        // The length is the 1.25 s asked for; the echo's tail does not extend it.
        Assert.Equal((int)MathF.Round(1.25f * AudioSystem.SampleRate), clip.samples);
        Assert.False(clip.hasSamples);
    }

    [Fact]
    public void A_source_playing_a_clip_without_samples_stops_after_its_length()
    {
        AudioSystem.RunSilent();
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 1f));

        _h.StepSeconds(0.9f);
        Assert.True(source.isPlaying);
        _h.StepSeconds(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_device_pulling_a_clip_without_samples_hears_silence_for_its_length()
    {
        AudioSystem.RunSilent();
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 0.1f));

        // A twentieth of a second is half of the 0.1 s clip, so the source must still be playing
        // after it. The second pull covers the other half and 64 more, which takes it past the
        // end.
        var first = AudioFixture.Mix(AudioSystem.SampleRate / 20);
        Assert.True(source.isPlaying);
        AudioFixture.Mix(AudioSystem.SampleRate / 20 + 64);

        Assert.All(first, s => Assert.Equal(0f, s));
        Assert.False(source.isPlaying);
    }
}
