/*
 * Checks which paint a handler gives the parts it shows, and which stage it stores. Each test
 * fills a rig with stages, wakes the plane with Show and steps one frame before reading the
 * result. Parts start out in Paint0, so an expected Paint0 can also mean that the part was not
 * painted.
 */
namespace Skyfling.Game.Tests.PlaneParts.Rules;

public sealed class PaintRuleTests
{
    /// <summary>The two-tone plane: "base…" parts take paint v, the others v + 2; only v = 0 or 1 paints.</summary>
    [Theory]
    [InlineData("baseFuselage", 0, "Paint0")]
    [InlineData("baseFuselage", 1, "Paint1")]
    [InlineData("Tail", 0, "Paint2")]
    [InlineData("Tail", 1, "Paint3")]
    [InlineData("Basement", 1, "Paint3")]
    [InlineData("WingBase", 1, "Paint3")]
    [InlineData("Tailbase", 1, "Paint1")]
    [InlineData("Tail", 2, "Paint0")]
    [InlineData("baseNose", -1, "Paint0")]
    [InlineData("Glass", 1, "Paint0")]
    public void Plane_two_paints_body_and_trim_apart(string part, int paint, string expected)
    {
        // The match on "base" is case-sensitive and accepts it anywhere in the name: "Tailbase"
        // takes paint 1, while "Basement" and "WingBase" take 1 + 2 = 3. "Glass" is left alone
        // whatever the paint.
        using var rig = new PartsRig<PlaneTwoParts>();
        rig.Stage(1, [part], [], paint);
        rig.Show(1);
        rig.Harness.Step();
        Assert.True(rig.Shown(part));
        Assert.Equal(expected, rig.PaintOf(part));
        Assert.Equal(1, PreferenceHandler.PlaneUpgradePlaneTwo);
    }

    /// <summary>
    /// The rig has paints 0 to 3, so 4 and -1 are out of range. The part is still shown and the
    /// stage still stored.
    /// </summary>
    [Theory]
    [InlineData(3, "Paint3")]
    [InlineData(4, "Paint0")]
    [InlineData(-1, "Paint0")]
    public void A_paint_the_plane_has_not_leaves_the_part_as_it_is(int paint, string expected)
    {
        using var rig = new PartsRig<PlaneThreeParts>();
        rig.Stage(1, ["Tail"], [], paint);
        rig.Show(1);
        rig.Harness.Step();
        Assert.True(rig.Shown("Tail"));
        Assert.Equal(expected, rig.PaintOf("Tail"));
        Assert.Equal(1, PreferenceHandler.PlaneUpgradePlaneThree);
    }

    [Fact]
    public void A_fresh_install_at_level_one_shows_entry_zero_when_entry_one_is_empty()
    {
        using var rig = new PartsRig<PlaneOneParts>();
        rig.Stage(0, ["Body"], [], 1);
        // Having no parts makes the entry count as empty despite its paint 2, so the stored 0
        // selects entry 0.
        rig.Stage(1, [], [], 2);
        rig.Show(1);
        rig.Harness.Step();
        Assert.True(rig.Shown("Body"));
        Assert.Equal("Paint1", rig.PaintOf("Body"));
        Assert.Equal(0, PreferenceHandler.PlaneUpgrade);
    }

    [Fact]
    public void No_stages_show_and_hide_nothing()
    {
        using var rig = new PartsRig<BasePlanePartsHandler>();
        rig.Part("Body").SetActive(true);
        rig.Show(5);
        rig.Harness.Step();
        Assert.True(rig.Shown("Body"));
        Assert.Equal("Paint0", rig.PaintOf("Body"));
    }
}
