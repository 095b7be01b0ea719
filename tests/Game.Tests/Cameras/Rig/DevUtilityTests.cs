/*
 * Pins down the pure helpers of DevUtility with worked numbers: angle conversion, number
 * abbreviation, remapping, curves and colour maths. None of them needs an engine harness.
 */
namespace Skyfling.Game.Tests.Cameras.Rig;

public sealed class DevUtilityTests
{
    /// <summary>
    /// Only angles strictly above 180 have 360 taken off: 181 becomes -179, while 180 stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(45f, 45f)]
    public void Angles_above_180_turn_negative(float angle, float converted) => Assert.Equal(converted, DevUtility.ConvertAngle(angle));

    /// <summary>
    /// The threshold is compared with the size of the number and the sign is kept, so -1500 becomes
    /// -1.5K. 999 lies below the first threshold and gets no suffix.
    /// </summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(2500000f, "2.5M")]
    [InlineData(3000000000f, "3B")]
    [InlineData(-1500f, "-1.5K")]
    public void Numbers_are_abbreviated_by_the_largest_threshold_not_above_them(float number, string text) =>
        Assert.Equal(text, DevUtility.AbbreviateNumber(number));

    /// <summary>
    /// 15 lies outside the source range of 0 to 10 and maps to 1.5, not to the upper end 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(15f, 1.5f)]
    [InlineData(-10f, -1f)]
    public void Remap_is_linear_and_unclamped(float value, float mapped) =>
        Assert.Equal(mapped, DevUtility.Remap(value, new Vector2(0f, 10f), new Vector2(0f, 1f)), 5);

    [Fact]
    public void Curves_pass_through_their_ends_and_the_quadratic_midpoint_blends_the_three_points()
    {
        var start = new Vector3(0f, 0f, 0f);
        var mid = new Vector3(0f, 4f, 5f);
        var end = new Vector3(0f, 0f, 10f);

        Assert.Equal(start, DevUtility.CalculateBazierCurve(0f, start, mid, end));
        Assert.Equal(end, DevUtility.CalculateBazierCurve(1f, start, mid, end));
        // At 0.5 the weights are 1/4, 1/2 and 1/4, so Y is 4 / 2 = 2 and Z is 5 / 2 + 10 / 4 = 5.
        Assert.Equal(new Vector3(0f, 2f, 5f), DevUtility.CalculateBazierCurve(0.5f, start, mid, end));
        Assert.Equal(end, DevUtility.CalculateCubicCurve(1f, start, mid, mid, end));
        Assert.Equal(new Vector3(0f, 0f, 2.5f), DevUtility.CalculateLinearCurve(0.25f, start, end));
    }

    [Fact]
    public void A_sampled_line_has_one_point_more_than_its_segments()
    {
        // Four segments over a length of 8 put the points 2 apart, with both ends included.
        var points = DevUtility.CalculateLinearCurve(Vector3.Zero, new Vector3(0f, 0f, 8f), 4);

        Assert.Equal([0f, 2f, 4f, 6f, 8f], points.Select(p => p.Z));
        Assert.Throws<ArgumentOutOfRangeException>(() => DevUtility.CalculateLinearCurve(Vector3.Zero, Vector3.One, 0));
    }

    [Fact]
    public void Combined_colours_are_their_average_and_hdr_doubles_per_stop()
    {
        // Alpha is averaged like the other channels: 1 and 0 give 0.5.
        var average = DevUtility.CombineColors([new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 0f)]);
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0.5f), average);
        // One stop multiplies red, green and blue by 2, and blue may pass 1. The input alpha of
        // 0.3 is not kept; the result is opaque.
        Assert.Equal(new Color(0.4f, 0.8f, 1.2f, 1f), DevUtility.ConvertHDRColor(1f, new Color(0.2f, 0.4f, 0.6f, 0.3f)));
    }
}
