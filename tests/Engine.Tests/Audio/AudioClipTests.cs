/*
 * Round-trips float samples through AudioClip and checks value, length and memory cost. Signal
 * builds repeatable input from a seed, so a failing sample index can be reproduced, and the tests
 * compare what ReadSamples returns with that input.
 */
namespace Skyfling.Engine.Tests.Audio;

/// <summary>A clip keeps its samples as 16 bits: what comes back is what went in to within half a step, at half the memory of floats.</summary>
public sealed class AudioClipTests
{
    /// <summary>
    /// Rounding to the nearest of the 32767 steps per unit errs by at most half a step, about
    /// 0.0000153.
    /// </summary>
    private const float HalfStep = 0.5f / short.MaxValue;

    private static float[] Signal(int count, uint seed)
    {
        // A fixed mix of a tone and noise over the whole range, edges included.
        var data = new float[count];
        uint state = seed;
        for (int i = 0; i < count; i++)
        {
            // The uint product wraps modulo 2^32, which keeps the sequence the same on each run.
            state = state * 1664525u + 1013904223u;
            // The top 24 bits fit a float exactly; dividing by 2^24 gives 0 up to but not
            // including 1, then the range is stretched to -1…1.
            float noise = (state >> 8) / (float)(1 << 24) * 2f - 1f;
            data[i] = Math.Clamp(0.7f * MathF.Sin(i * 0.05f) + 0.3f * noise, -1f, 1f);
        }
        // Written last so that both extremes are present whatever the mix gave; count must be at
        // least 1.
        data[0] = 1f;
        data[^1] = -1f;
        return data;
    }

    [Theory]
    [InlineData(1, 44100, 4410)]
    [InlineData(2, 44100, 8820)]
    [InlineData(1, 11025, 3)]
    [InlineData(2, 22050, 4)]
    public void Samples_come_back_within_half_a_16_bit_step_and_the_length_is_unchanged(int channels, int frequency, int count)
    {
        var data = Signal(count, (uint)(count + channels));

        var clip = new AudioClip("signal", data, channels, frequency);
        var back = clip.ReadSamples();

        Assert.Equal(count, back.Length);
        Assert.Equal(count / channels, clip.samples);
        // Length counts frames, not samples: 8820 stereo samples at 44100 Hz are 4410 frames, or
        // 0.1 s.
        Assert.Equal((float)(count / channels) / frequency, clip.length);
        for (int i = 0; i < count; i++) Assert.True(MathF.Abs(back[i] - data[i]) <= HalfStep, $"sample {i}: {data[i]} came back as {back[i]}");
        Assert.Equal(1f, back[0]);
        Assert.Equal(-1f, back[^1]);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(0f, 0f)]
    public void Samples_beyond_full_scale_are_clipped_to_it(float given, float expected)
    {
        var clip = new AudioClip("loud", [given, given], 1, 44100);

        Assert.Equal([expected, expected], clip.ReadSamples());
    }

    [Fact]
    public void A_clip_holds_half_the_bytes_its_float_samples_took()
    {
        var data = Signal(2 * 44100, 5);
        long floatBytes = data.Length * sizeof(float);

        // The input array is allocated before this reading, so only what the constructor allocates
        // is counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clip = new AudioClip("second of stereo", data, 2, 44100);
        long held = GC.GetAllocatedBytesForCurrentThread() - before;

        GC.KeepAlive(clip);
        // 88200 samples take 352800 bytes as floats and 176400 as 16-bit values; the 256 spare
        // bytes leave room for object and array overhead, not for a second copy.
        Assert.InRange(held, floatBytes / 2, floatBytes / 2 + 256);
    }
}
