/*
 * Pins the curves behind Easing.Evaluate by sampling them at chosen times, with no harness and no
 * frames. One theory walks the whole Ease enum for the two ends, and two tables fix the shape in
 * between. The remaining tests cover the extra curve parameters and times out of range.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum means that an ease added later is checked at both ends without touching
        // this list.
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Each In value and its Out partner add up to 1 here, for example -0.0876975 + 1.0876975 for
    /// Back.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.Flash, 0.5f)]
    [InlineData(Ease.InFlash, 0.75f)]
    [InlineData(Ease.OutFlash, 0.25f)]
    [InlineData(Ease.InOutFlash, 0.5f)]
    public void HalfwayValues(Ease ease, float expected) =>
        TweenKit.Near(expected, Easing.Evaluate(ease, 0.5f), 1e-5f);

    /// <summary>
    /// The InOut curves in the halfway table all give 0.5, so only points off centre tell them
    /// apart: InOutCubic at 0.25 is 4 × 0.25³ = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBounce, 0.25f, 0.4726563f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.9881250f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void OffCentreValues(Ease ease, float t, float expected) =>
        TweenKit.Near(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void FlashBlinksAndAnEvenNumberOfPassesEndsWhereItStarted()
    {
        // By default Flash makes three passes: up until 1/3, down until 2/3, then up again to 1.
        // With two passes it ends on the way down, at 0.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f / 3f), 5);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 2f / 3f), 5);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 1f, 2f, float.NaN), 5);
    }

    [Fact]
    public void BackOvershootAndElasticAmplitudeCanBeGiven()
    {
        // Overshoot 0 turns the back curve into a plain cubic.
        Assert.Equal(0.125f, Easing.Evaluate(Ease.InBack, 0.5f, 0f, float.NaN), 5);
        // A larger amplitude swings further past the end.
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f, 2f, 0.3f) > Easing.Evaluate(Ease.OutElastic, 0.1f));
    }

    [Fact]
    public void TimeOutsideZeroToOneIsClamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -1f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 2f));
    }
}
