/*
 * Pins the conversion between decibels and linear gain in both directions: 20 dB is a factor of
 * ten, and -80 dB is the floor, where gain becomes 0 and to which zero, negative and NaN gains are
 * mapped.
 */
namespace Skyfling.Engine.Tests.Audio;

public class DecibelsTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-60f, 0.001f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    public void Decibels_become_linear_gain_and_minus_80_is_silence(float decibels, float gain)
    {
        // The tolerance is 0.1 % of the gain plus a tiny constant, which keeps the rows expecting
        // 0 strict: a plain power of ten would give 0.0001 at -80 dB and fail.
        Assert.Equal(gain, Decibels.ToLinear(decibels), gain * 1e-3f + 1e-7f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.75f, -2.4988f)]
    [InlineData(0.001f, -60f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(float.NaN, -80f)]
    public void Linear_gain_becomes_decibels_with_silence_at_minus_80(float gain, float decibels)
    {
        Assert.Equal(decibels, Decibels.FromLinear(gain), 3);
    }
}
