/*
 * Checks what the three upgrade cards display for a given level and wallet. Levels are set on the
 * rig's definitions before Build, because the cards read them when they start on the frame after
 * it. Later changes arrive either by a tap, which goes through the purchase, or by a direct
 * refresh call. Sprites are compared by reference, so the tests do not depend on how the pictures
 * look.
 */
namespace Skyfling.Game.Tests.PowerUps.Buttons;

public sealed class ButtonDisplayTests
{
    /// <summary>
    /// For levels above 0 the count is (level - 1) % 3 + 1: level 4 gives 1, level 6 gives 3 and
    /// level 46 gives 1 again. Level 0 shows none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(46, 1)]
    public void The_three_segments_count_the_levels_within_each_group_of_three(int level, int green)
    {
        using var buttons = new ButtonsRig();
        buttons.Rig.Slingshot.currentLevel = level;

        buttons.Build();

        Assert.Equal(3, buttons.Slingshot.progress.Count);
        Assert.Equal(green, ButtonsRig.GreenSegments(buttons.Slingshot));
        Assert.All(buttons.Slingshot.progress.Skip(green), s => Assert.Same(buttons.Slingshot.grayBlock, s.sprite));
        // Green segments are counted by sprite reference, so one shared sprite for both colours
        // would make the counts above meaningless.
        Assert.NotSame(buttons.Slingshot.greenBlock, buttons.Slingshot.grayBlock);
    }

    /// <summary>
    /// The prices match 100 × 1.25^(level - 1), rounded: level 3 gives 156.25, shown as 156, and
    /// level 8 gives 476.8, shown as 477. Level 77 is the first to pass int.MaxValue and shows the
    /// cap.
    /// </summary>
    [Theory]
    [InlineData(1, "100")]
    [InlineData(3, "156")]
    [InlineData(8, "477")]
    [InlineData(77, "2147483647")]
    public void The_button_shows_the_level_and_the_price_of_the_next_one(int level, string price)
    {
        using var buttons = new ButtonsRig();
        buttons.Rig.Plane.currentLevel = level;

        buttons.Build();

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), buttons.Plane.currentLevel!.text);
        Assert.Equal(price, buttons.Plane.updateCost!.text);
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    [InlineData(5000, false)]
    public void A_price_the_coins_do_not_cover_dims_the_face_and_coin_to_half_and_shows_the_video_icon(int coins, bool unaffordable)
    {
        using var buttons = new ButtonsRig(coins);

        buttons.Build();

        var slingshot = buttons.Slingshot;
        Assert.Equal(unaffordable, ButtonsRig.ShowsVideo(slingshot));
        Assert.Equal(unaffordable ? (0.5f, 0.5f) : (1f, 1f), ButtonsRig.Alphas(slingshot));
        // The button stays pressable when dimmed, since a press can still start a video.
        Assert.True(slingshot.powerUpBtn!.interactable);
        Assert.Equal(Color.FromHex("#FB8C00").WithAlpha(unaffordable ? 0.5f : 1f), slingshot.powerUpBtnImg!.color);
    }

    /// <summary>
    /// At 50 coins the income card is dimmed like the others but starts without the icon.
    /// Refreshing the slingshot card is enough to make it appear, because a refresh reaches all the
    /// cards.
    /// </summary>
    [Fact]
    public void The_income_button_starts_without_its_video_icon_and_shows_it_with_the_next_refresh_of_any_button()
    {
        using var buttons = new ButtonsRig(coins: 50);
        buttons.Build();

        Assert.False(ButtonsRig.ShowsVideo(buttons.Income));
        Assert.Equal((0.5f, 0.5f), ButtonsRig.Alphas(buttons.Income));
        Assert.True(ButtonsRig.ShowsVideo(buttons.Slingshot));

        buttons.Slingshot.UpdateUI(true);

        Assert.True(ButtonsRig.ShowsVideo(buttons.Income));
    }

    [Fact]
    public void Buying_on_one_button_rechecks_every_button_against_the_new_total()
    {
        using var buttons = new ButtonsRig(coins: 150);
        buttons.Build();
        Assert.False(ButtonsRig.ShowsVideo(buttons.Plane));

        // The purchase takes 100 of the 150 coins. The 50 left cover neither the slingshot's new
        // price of 125 nor the 100 of the other two, so all three switch to the video icon.
        buttons.Tap(buttons.Slingshot);

        Assert.Equal(50, buttons.Rig.Wallet.totalPrice);
        Assert.Equal(("2", "125", 2), (buttons.Slingshot.currentLevel!.text, buttons.Slingshot.updateCost!.text, ButtonsRig.GreenSegments(buttons.Slingshot)));
        Assert.True(ButtonsRig.ShowsVideo(buttons.Slingshot));
        Assert.True(ButtonsRig.ShowsVideo(buttons.Plane));
        Assert.True(ButtonsRig.ShowsVideo(buttons.Income));
    }

    /// <summary>
    /// The stage is (level - 1) / 3 in whole numbers, capped at 6: level 7 gives 2, level 19 gives
    /// 6, and level 40 would give 13 but stays at 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(19, 6)]
    [InlineData(40, 6)]
    public void The_income_button_shows_the_stage_picture_at_its_own_size(int level, int stage)
    {
        using var buttons = new ButtonsRig();
        buttons.Rig.Income.currentLevel = level;

        buttons.Build();

        var picture = buttons.Income.showStageImage!;
        Assert.Same(buttons.Income.stageIncomeImages[stage], picture.sprite);
        Assert.Equal(picture.sprite!.rect.size * (100f / picture.sprite.pixelsPerUnit), picture.rectTransform.sizeDelta);
    }

    [Fact]
    public void The_seven_stage_pictures_grow_with_the_stage()
    {
        // These are areas, width times height. The order check alone would let equal neighbours
        // pass, so the last assertion demands real growth from first to last.
        var widths = UpgradeButtonsBuilder.IncomeStagePictures.Select(p => p.rect.width * p.rect.height).ToList();

        Assert.Equal(UpgradeButtonsBuilder.IncomeStages, widths.Count);
        Assert.Equal(widths.Order(), widths);
        Assert.True(widths[^1] > widths[0]);
    }

    [Fact]
    public void The_income_button_writes_the_multiplier_in_its_shortest_form()
    {
        using var buttons = new ButtonsRig(coins: 1000);
        buttons.Build();
        Assert.Equal("x1", buttons.Income.incomeMultiplierText!.text);

        buttons.Tap(buttons.Income);

        Assert.Equal("x1.1", buttons.Income.incomeMultiplierText.text);
        Assert.Equal("2", buttons.Income.currentLevel!.text);
    }

    [Fact]
    public void The_plane_button_shows_the_picture_of_the_chosen_plane_only()
    {
        using var buttons = new ButtonsRig();
        buttons.Build();

        buttons.Plane.ChangeThumbnails(3);
        // ToArray copies the states now; a lazy query would read them after the next call has
        // hidden everything. Plane numbers start at 1, so 3 lights index 2 and 0 lights none.
        var third = buttons.Plane.thumbnails.Select(t => t.activeSelf).ToArray();
        buttons.Plane.ChangeThumbnails(0);

        Assert.Equal([false, false, true], third);
        Assert.All(buttons.Plane.thumbnails, t => Assert.False(t.activeSelf));
    }
}
