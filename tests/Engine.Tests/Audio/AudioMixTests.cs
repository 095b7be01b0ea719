/*
 * Checks mixed audio by value, with AudioSystem.Mix called directly in place of a device. Each
 * test wakes sources through the harness, sets volumes or faders, then pulls frames and compares
 * the interleaved output with a hand-computed sum. Time can move in two ways, by frames pulled
 * through Mix or by stepping the harness, and several tests depend on which of them came last. Mix
 * is static, so the sources it hears are those of the current harness, which is disposed after
 * each test.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Audio;

/// <summary>What a device pulling frames through <see cref="AudioSystem.Mix"/> hears.</summary>
public sealed class AudioMixTests : IDisposable
{
    private readonly HeadlessHarness _h = new(0.02f);
    private readonly AudioMixer _mixer = AudioMixer.CreateDefault();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Bounds are in stereo frames, from inclusive and to exclusive, and the default end is cut to
    /// the buffer; frame i sits at indices 2i and 2i + 1, and both sides must match.
    /// </summary>
    private static void AllFrames(float[] stereo, float expected, int from = 0, int to = int.MaxValue)
    {
        for (int i = from; i < Math.Min(to, stereo.Length / 2); i++)
        {
            Assert.Equal(expected, stereo[2 * i], AudioFixture.MixTolerance);
            Assert.Equal(expected, stereo[2 * i + 1], AudioFixture.MixTolerance);
        }
    }

    /// <summary>
    /// At 0 dB the sum is 0.4 + 0.3 × 0.5 = 0.55. A fader at -6.0206 dB halves its share, so music
    /// gives 0.2 + 0.15 = 0.35, and the same on Master halves everything to 0.275. The -80 dB rows
    /// expect that share to be gone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.55f)]
    [InlineData(-6.0206f, 0f, 0f, 0.35f)]
    [InlineData(-80f, 0f, 0f, 0.15f)]
    [InlineData(0f, -80f, 0f, 0.4f)]
    [InlineData(0f, 0f, -6.0206f, 0.275f)]
    [InlineData(0f, 0f, -80f, 0f)]
    public void Two_sources_sum_through_their_group_faders(float musicDb, float soundDb, float masterDb, float expected)
    {
        _h.Speaker(AudioFixture.Constant(0.4f), s => s.outputAudioMixerGroup = _mixer.FindGroup("Music"));
        _h.Speaker(AudioFixture.Constant(0.3f), s =>
        {
            s.outputAudioMixerGroup = _mixer.FindGroup("Sound");
            s.volume = 0.5f;
        });
        // Faders are set before the first Mix, so the expected level must hold from frame 0, with
        // no glide.
        _mixer.SetFloat("Music", musicDb);
        _mixer.SetFloat("Sound", soundDb);
        _mixer.SetFloat("Master", masterDb);

        AllFrames(AudioFixture.Mix(1024), expected);
    }

    [Fact]
    public void Without_a_group_a_source_goes_straight_out_and_mute_silences_it_but_keeps_time()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.25f, seconds: 0.1f));
        // The source has no group, so even a silent Master must leave its 0.25 untouched.
        _mixer.SetFloat("Master", -80f);
        AllFrames(AudioFixture.Mix(256), 0.25f);

        source.mute = true;
        // With the 256 frames already pulled this passes the clip's 4410, so the clip can only
        // have ended if a muted source still advances.
        var muted = AudioFixture.Mix(4410);

        // The first 256 frames are left out because muting may fade rather than cut.
        AllFrames(muted, 0f, from: 256);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_mono_clips_feed_both()
    {
        // Four stereo frames, looped to fill 16: left is 0.2 + 0.1 = 0.3 and right is -0.4 + 0.1 =
        // -0.3.
        var stereo = new AudioClip("sides", [0.2f, -0.4f, 0.2f, -0.4f, 0.2f, -0.4f, 0.2f, -0.4f], 2, AudioSystem.SampleRate);
        _h.Speaker(stereo, s => s.loop = true);
        _h.Speaker(AudioFixture.Constant(0.1f), s => s.loop = true);

        var output = AudioFixture.Mix(16);

        for (int i = 0; i < 16; i++)
        {
            Assert.Equal(0.3f, output[2 * i], AudioFixture.MixTolerance);
            Assert.Equal(-0.3f, output[2 * i + 1], AudioFixture.MixTolerance);
        }
    }

    [Fact]
    public void The_sum_is_clamped_to_full_scale()
    {
        for (int i = 0; i < 3; i++) _h.Speaker(AudioFixture.Constant(0.6f));
        // The full sum is 1.8 - 0.1 = 1.7, clamped to 1. Clamping after each addition would give 1
        // - 0.1 = 0.9, so this source shows that only the final sum is clamped.
        _h.Speaker(AudioFixture.Constant(-0.1f));

        AllFrames(AudioFixture.Mix(64), 1f);
    }

    [Theory]
    [InlineData(AudioSystem.SampleRate, 1f, 1.0)]
    [InlineData(AudioSystem.SampleRate, 2f, 2.0)]
    [InlineData(AudioSystem.SampleRate / 2, 1f, 0.5)]
    [InlineData(AudioSystem.SampleRate / 2, 0.5f, 0.25)]
    [InlineData(AudioSystem.SampleRate, 0.75f, 0.75)]
    public void Pitch_and_clip_rate_set_how_fast_the_clip_is_read(int clipRate, float pitch, double framesPerOutputFrame)
    {
        // Long enough that the fastest row, reading up to position 510, never reaches the end. At
        // half rate and pitch 0.5, output frame 100 reads position 25, which is 0.025.
        const int length = 1000;
        _h.Speaker(AudioFixture.Ramp(length, clipRate), s => s.pitch = pitch);

        var output = AudioFixture.Mix(256);

        // The ramp holds position / length, so the output reads back the playhead (interpolated).
        for (int i = 0; i < 256; i++) Assert.Equal(i * framesPerOutputFrame / length, output[2 * i], AudioFixture.MixTolerance);
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start_and_a_one_shot_ends_in_silence()
    {
        var looping = _h.Speaker(AudioFixture.Ramp(100), s => s.loop = true);
        var once = _h.Speaker(AudioFixture.Constant(-0.5f, seconds: 100f / AudioSystem.SampleRate));

        var output = AudioFixture.Mix(250);

        // Both clips last 100 frames: frame 50 gives 0.5 - 0.5 = 0, while frame 150 has wrapped to
        // 0.5 with the one-shot gone.
        for (int i = 0; i < 250; i++) Assert.Equal((i % 100) / 100f - (i < 100 ? 0.5f : 0f), output[2 * i], AudioFixture.MixTolerance);
        Assert.True(looping.isPlaying);
        Assert.False(once.isPlaying);
    }

    [Fact]
    public void While_a_device_pulls_its_frames_are_the_clock_and_the_frame_loop_does_not_add_time()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 0.1f));

        // Half of the 4410-frame clip. If the 0.2 s stepped next also counted, the clip would be
        // over; instead the time stays at 0.05 s until the second pull finishes it.
        AudioFixture.Mix(2205);
        _h.StepSeconds(0.2f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.05f, source.time, 4);

        AudioFixture.Mix(2205);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void When_the_device_falls_silent_the_frame_loop_takes_the_clock_back()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f, seconds: 10f), s => s.loop = true);
        AudioFixture.Mix(4410);

        // Still within half a second of the last pull, so the playhead stays at the 0.1 s the
        // device played.
        _h.StepSeconds(0.4f);
        Assert.Equal(0.1f, source.time, 4);
        // Of 1.4 s stepped in all, 0.5 s is waited out and 0.9 s counts, giving 0.1 + 0.9 = 1 s;
        // the slack is just over one 0.02 s step.
        _h.StepSeconds(1f);

        // The device's last half second of silence is waited out, then frames count again.
        Assert.InRange(source.time, 1f - 0.021f, 1f + 0.021f);
    }

    [Fact]
    public void A_volume_change_glides_instead_of_stepping()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f), s => s.loop = true);
        // The source must have sounded at its old volume first, or there would be no level to
        // glide from.
        AllFrames(AudioFixture.Mix(512), 0.5f);

        source.volume = 0f;
        var output = AudioFixture.Mix(512);

        Assert.InRange(output[0], 0.49f, 0.5f);
        // Each left sample may equal but not exceed the one before, so the glide has no bumps.
        for (int i = 1; i < 512; i++) Assert.True(output[2 * i] <= output[2 * i - 2]);
        AllFrames(output, 0f, from: 256);
    }

    [Fact]
    public void Stop_fades_the_sound_out_over_a_few_milliseconds_instead_of_cutting_it()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f), s => s.loop = true);
        AudioFixture.Mix(512);

        source.Stop();
        var output = AudioFixture.Mix(512);

        // The source reports stopped even though its tail is still heard in this buffer.
        Assert.False(source.isPlaying);
        Assert.InRange(output[0], 0.45f, 0.5f);
        for (int i = 1; i < 512; i++) Assert.True(output[2 * i] <= output[2 * i - 2]);
        // A two-hundredth of the sample rate is 5 ms, 220 frames at 44100 Hz, by which the fade
        // must be over.
        AllFrames(output, 0f, from: AudioSystem.SampleRate / 200);
    }

    [Fact]
    public void A_paused_listener_silences_everything_and_holds_every_source_in_place()
    {
        var source = _h.Speaker(AudioFixture.Constant(0.5f), s => s.loop = true);
        // No device has pulled yet, so stepping the harness moves the playhead to 0.2 s.
        _h.StepSeconds(0.2f);

        AudioListener.pause = true;
        _h.StepSeconds(0.5f);
        // Pulling while paused must not move time either: 256 frames are about 0.006 s, enough to
        // fail the three-decimal check below.
        AllFrames(AudioFixture.Mix(256), 0f);

        Assert.True(source.isPlaying);
        Assert.Equal(0.2f, source.time, 3);
    }

    [Fact]
    public void A_buffer_that_is_not_whole_stereo_frames_is_refused()
    {
        // Seven floats are three and a half stereo frames; the message must name the length given.
        var error = Assert.Throws<ArgumentException>(() => AudioSystem.Mix(new float[7]));

        Assert.Contains("7", error.Message);
    }
}
