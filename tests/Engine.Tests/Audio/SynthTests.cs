/*
 * Checks the Synth by measuring the sound it makes: pitch by counting zero crossings, loudness by
 * RMS and peak, and the join of a loop by comparing its jump with nearby steps. Most tests build a
 * short synth, put a Tone in with Play or Sustain, apply one step such as a filter, an echo or a
 * layer, and measure a window of Data. Several windows are given as sample counts that assume
 * 44100 samples a second, so 441 is 0.01 s. Looping synths wrap what runs past their end, others
 * cut it off.
 */
namespace Skyfling.Engine.Tests.Audio;

public class SynthTests
{
    private const int Rate = AudioSystem.SampleRate;

    /// <summary>
    /// Counts the steps from below zero to zero or above, one per cycle, so the count divided by
    /// the window's seconds is the frequency. It expects one channel; interleaved stereo has to be
    /// split first.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> data, float from, float to)
    {
        int count = 0;
        // Starts one sample in, because each step looks back at the sample before it.
        for (int i = (int)(from * Rate) + 1; i < (int)(to * Rate); i++)
        {
            if (data[i - 1] < 0f && data[i] >= 0f) count++;
        }
        return count;
    }

    /// <summary>
    /// With a hold of 0.5 s the attack ends at 0.1 s, the decay at 0.3 s and the release at 0.8 s.
    /// The attack is straight (0.5 halfway), but the decay is curved: halfway through it the gain
    /// is already 0.5379, where a straight line would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.5379f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0f)]
    [InlineData(2f, 0f)]
    public void The_envelope_rises_falls_to_sustain_and_releases_to_silence(float t, float gain)
    {
        var envelope = new Envelope(attack: 0.1f, decay: 0.2f, sustain: 0.5f, release: 0.3f);

        Assert.Equal(gain, envelope.Gain(t, hold: 0.5f), 3);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Every_oscillator_runs_at_its_frequency_within_full_scale(Waveform wave)
    {
        var s = new Synth(1f).Play(new Tone { wave = wave, frequency = 440f, duration = 0.9f });

        // 440 Hz over 0.7 s is 308 cycles, give or take one at the edges of the window.
        Assert.InRange(RisingZeroCrossings(s.Data, 0.1f, 0.8f), 307, 309);
        Assert.InRange(s.Peak(), 0.85f, 1.1f);
    }

    [Fact]
    public void A_glide_moves_the_pitch_exponentially_from_start_to_end()
    {
        var s = new Synth(1f).Play(new Tone { frequency = 200f, endFrequency = 800f, duration = 0.998f, envelope = new(0.002f, 0f, 1f, 0.002f) });

        // 200·4^t Hz: about 214 Hz over the first tenth, 746 Hz over the last.
        Assert.InRange(RisingZeroCrossings(s.Data, 0f, 0.1f), 20, 23);
        // Over 0.1 s those are about 21 and 75 cycles. A glide in equal steps of Hz would average
        // 770 Hz here, about 77 cycles, and miss the range.
        Assert.InRange(RisingZeroCrossings(s.Data, 0.9f, 1f), 72, 76);
    }

    /// <summary>
    /// For one pole at 500 Hz, a tone ten times higher comes through the low-pass at about 0.1, and
    /// one five times lower comes through the high-pass at about 0.2. The upper limits sit just
    /// above these.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 0.95f, 1.01f)]
    [InlineData(false, 5000f, 0f, 0.12f)]
    [InlineData(true, 100f, 0f, 0.22f)]
    [InlineData(true, 5000f, 0.95f, 1.01f)]
    public void One_pole_filters_pass_one_side_of_the_cutoff_and_damp_the_other(bool highPass, float hz, float min, float max)
    {
        var s = new Synth(0.5f).Sustain(new Tone { frequency = hz });
        // Leaves out the first 0.1 s, here and after filtering, so the filter's settling does not
        // count.
        float before = SignalMeasures.Rms(s.Data[4410..]);

        if (highPass) s.HighPass(500f);
        else s.LowPass(500f);

        Assert.InRange(SignalMeasures.Rms(s.Data[4410..]) / before, min, max);
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_comes_back_in_at_its_start()
    {
        // Started at 0.9 s, the note lasts until 1.2 s, so at least 0.2 s of it falls past the 1 s
        // end.
        var note = new Tone { frequency = 300f, duration = 0.3f };
        var loop = new Synth(1f, loop: true).Play(note, at: 0.9f);
        var once = new Synth(1f).Play(note, at: 0.9f);

        Assert.True(SignalMeasures.Rms(loop.Data[..(int)(0.15f * Rate)]) > 0.3f);
        // The same note without looping is cut at the end, so the start stays exactly silent.
        Assert.Equal(0f, SignalMeasures.Rms(once.Data[..(int)(0.15f * Rate)]));
        Assert.True(SignalMeasures.JoinJumpOverLocalSteps(loop.Data, 1) <= 1.05f);
    }

    [Fact]
    public void A_drone_in_a_loop_is_rounded_to_whole_cycles_and_joins_seamlessly()
    {
        // 441.3 Hz over 0.5 s is 220.65 cycles, which rounds to 221. The vibrato does not fit
        // either, at 2.65 cycles, and must not spoil the join.
        var s = new Synth(0.5f, loop: true).Sustain(new Tone { wave = Waveform.Saw, frequency = 441.3f, vibratoRate = 5.3f, vibratoDepth = 0.01f }).LowPass(2000f);

        Assert.InRange(RisingZeroCrossings(s.Data, 0f, 0.5f), 220, 222);
        Assert.True(SignalMeasures.JoinJumpOverLocalSteps(s.Data, 1) <= 1.05f);
    }

    [Fact]
    public void A_layer_built_at_a_lower_rate_is_added_at_its_own_pitch_and_length()
    {
        // Half a second at a quarter of the rate. Added sample for sample it would last an eighth
        // of a second and sound two octaves too high.
        var dull = new Synth(0.5f, sampleRate: Rate / 4).Sustain(new Tone { frequency = 200f, volume = 0.5f });
        var full = new Synth(1f, channels: 2);

        full.Add(dull, at: 0.25f, pan: -1f);

        // Stereo data is interleaved, left at even places and right at odd ones.
        var left = Enumerable.Range(0, full.frames).Select(i => full.Data[2 * i]).ToArray();
        Assert.InRange(RisingZeroCrossings(left, 0.25f, 0.75f), 99, 101);
        Assert.Equal(0f, SignalMeasures.Rms(left.AsSpan(0, Rate / 4)));
        // The layer ends at 0.75 s; two samples of slack are left for its edge.
        Assert.Equal(0f, SignalMeasures.Rms(left.AsSpan(3 * Rate / 4 + 2)));
        // The RMS of a sine is its peak times √0.5, so the 0.5 volume arrives on the left without
        // loss or boost from the pan.
        Assert.Equal(0.5f * MathF.Sqrt(0.5f), SignalMeasures.Rms(left.AsSpan(Rate / 4, Rate / 2)), 2);
        Assert.All(Enumerable.Range(0, full.frames), i => Assert.Equal(0f, full.Data[2 * i + 1]));
    }

    [Fact]
    public void An_echo_repeats_after_its_delay_each_time_quieter_by_the_feedback()
    {
        // The blip is over within 441 samples (0.01 s), so each window of that size holds one
        // whole repeat and nothing of the next.
        var s = new Synth(0.1f).Play(new Tone { frequency = 2000f, duration = 0.005f, envelope = new(0.002f, 0f, 1f, 0.002f) });
        float dry = SignalMeasures.Rms(s.Data[..441]);

        s.Echo(delaySeconds: 0.02f, feedback: 0.5f, wet: 0.8f);

        // The delay of 0.02 s is 882 samples. The first repeat has the wet level, 0.8, and the
        // second at 1764 has 0.8 · 0.5 = 0.4.
        Assert.Equal(0.8f, SignalMeasures.Rms(s.Data.Slice(882, 441)) / dry, 2);
        Assert.Equal(0.4f, SignalMeasures.Rms(s.Data.Slice(1764, 441)) / dry, 2);
        Assert.Equal(0f, SignalMeasures.Rms(s.Data.Slice(441, 441)), 4);
    }

    [Fact]
    public void In_a_loop_echoes_falling_past_the_end_ring_on_from_the_start()
    {
        // The note lies at sample 3528 of 4410 and dies away before the end, so whatever is heard
        // at the start can only come from the echo.
        var s = new Synth(0.1f, loop: true).Play(new Tone { frequency = 2000f, duration = 0.005f, envelope = new(0.002f, 0f, 1f, 0.002f) }, at: 0.08f);
        float dry = SignalMeasures.Rms(s.Data.Slice(3528, 441));

        s.Echo(delaySeconds: 0.03f, feedback: 0.5f, wet: 0.8f);

        // The first repeat lands at 0.11 s, which is 0.01 s into the next time round; the second at 0.04 s.
        Assert.Equal(0.8f, SignalMeasures.Rms(s.Data.Slice(441, 441)) / dry, 2);
        Assert.Equal(0.4f, SignalMeasures.Rms(s.Data.Slice(1764, 441)) / dry, 2);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        var noise = new Tone { wave = Waveform.Noise, frequency = Rate, duration = 0.1f };

        float[] a = new Synth(0.2f, seed: 7).Play(noise).Data.ToArray();
        float[] b = new Synth(0.2f, seed: 7).Play(noise).Data.ToArray();
        float[] c = new Synth(0.2f, seed: 8).Play(noise).Data.ToArray();

        // Sample for sample, not just alike: the seed alone decides the noise.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(SignalMeasures.Rms(a), 0.2f, 0.6f);
    }

    [Fact]
    public void A_one_shot_clip_starts_and_ends_at_silence_and_peaks_where_asked()
    {
        var clip = new Synth(0.3f).Sustain(new Tone { wave = Waveform.Square, frequency = 100f, volume = 0.2f }).ToClip("buzz", peakDecibels: -6f);

        var data = clip.ReadSamples();
        // A square wave is nowhere near zero at its ends, so ToClip has to bring both ends down to
        // silence.
        Assert.Equal(0f, data[0]);
        Assert.Equal(0f, data[^1]);
        // The tone was played at 0.2 but the clip peaks at about 0.5, so the peak level is also
        // reached by turning a quiet sound up.
        Assert.Equal(Decibels.ToLinear(-6f), data.Max(MathF.Abs), 4);
        Assert.Equal(0.3f, clip.length, 4);
    }
}
