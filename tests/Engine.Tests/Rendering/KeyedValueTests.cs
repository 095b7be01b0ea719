/*
 * Evaluates small gradients and curves at, between and beyond their keys, and checks that an empty
 * key list is refused.
 */
namespace Skyfling.Engine.Tests.Rendering;

/// <summary>Gradients and curves: keys in any order, linear between them, held past the ends.</summary>
public sealed class KeyedValueTests
{
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f)]
    [InlineData(2f, 0f, 0f, 1f)]
    public void A_gradient_mixes_its_neighbouring_keys(float t, float r, float g, float b)
    {
        // Keys are given out of order on purpose. At 0.25, halfway from red at 0 to green at 0.5,
        // the mix is (0.5, 0.5, 0).
        var gradient = new Gradient((1f, Color.blue), (0f, Color.red), (0.5f, Color.green));

        Assert.Equal(new Color(r, g, b), gradient.Evaluate(t));
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.2f, 2f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1f, 0f)]
    public void A_curve_holds_before_its_first_key_and_runs_straight_between_keys(float t, float expected)
    {
        // Falls from 2 at 0.2 to 0 at 1, a slope of -2.5, so 0.6 gives 2 - 0.4 × 2.5 = 1.
        var curve = new Curve((1f, 0f), (0.2f, 2f));

        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void Keys_are_required()
    {
        Assert.Throws<ArgumentException>(() => new Gradient());
        Assert.Throws<ArgumentException>(() => new Curve());
    }
}
