/*
 * Covers pressing the cards: the purchase behind a tap, the pop, shake and star animation, and the
 * event listeners a card holds. Taps go through the harness pointer at the card's centre, so
 * layout and hit testing take part. Animations advance only when the harness steps, which lets the
 * tests sample them frame by frame. The listener tests read static events, so their counts are
 * compared with values taken earlier in the same test.
 */
namespace Skyfling.Game.Tests.PowerUps.Buttons;

public sealed class ButtonPressTests
{
    [Theory]
    [InlineData("slingshot")]
    [InlineData("plane")]
    [InlineData("income")]
    public void Each_card_buys_its_own_powerup(string card)
    {
        using var buttons = new ButtonsRig(coins: 1000);
        buttons.Build();
        var (button, meta) = card switch
        {
            "slingshot" => (buttons.Slingshot, (PowerupMeta)buttons.Rig.Slingshot),
            "plane" => (buttons.Plane, buttons.Rig.Plane),
            _ => ((PowerupsUIHandler)buttons.Income, buttons.Rig.Income),
        };

        buttons.Tap(button);

        Assert.Equal(900, buttons.Rig.Wallet.totalPrice);
        Assert.Equal(2, meta.currentLevel);
        // The levels start at 1 each, so one purchase makes 2 + 1 + 1 - 1 = 3. A second card
        // reacting to the same tap would raise the sum.
        Assert.Equal(3, buttons.Rig.Slingshot.currentLevel + buttons.Rig.Plane.currentLevel + buttons.Rig.Income.currentLevel - 1);
        Assert.Equal("2", button.currentLevel!.text);
    }

    [Fact]
    public void A_press_pops_out_and_back_to_rest_with_a_shake_and_a_burst_of_stars()
    {
        using var buttons = new ButtonsRig();
        buttons.Build();
        var card = buttons.Slingshot.transform;
        var rest = card.localPosition;
        var burst = buttons.Slingshot.starParticle!;
        var stars = burst.GetComponent<StarBurstImages>()!.stars;

        buttons.Tap(buttons.Slingshot);
        var scales = new List<float>();
        // Counted before the loop, because the stars are hidden again once the burst ends.
        int starsSeen = stars.Count(s => s.gameObject.activeSelf);
        // Pop and way back take 0.4 s, the burst 0.55 s.
        for (int i = 0; i < 45; i++)
        {
            // Sampling on every frame catches the peak of the pop, which must reach 1.1 without
            // passing 1.25.
            scales.Add(card.localScale.X);
            buttons.Rig.Harness.Step();
        }

        Assert.Equal(UpgradeButtonsBuilder.BurstStars, starsSeen);
        Assert.InRange(scales.Max(), 1.1f, 1.25f);
        Assert.Equal(Vector3.One, card.localScale);
        Assert.Equal(rest, card.localPosition);
        Assert.All(stars, s => Assert.False(s.gameObject.activeSelf));
    }

    /// <summary>
    /// Each animation starts two frames after the last, long before its 0.4 s are over. If a
    /// restart took the shaken or enlarged pose as its resting pose, the error would build up over
    /// the six rounds. The final second lets the last one finish.
    /// </summary>
    [Fact]
    public void Quick_presses_never_leave_the_button_moved_or_grown()
    {
        using var buttons = new ButtonsRig(coins: 0);
        buttons.Build();
        var card = buttons.Income.transform;
        var rest = card.localPosition;

        for (int i = 0; i < 6; i++)
        {
            buttons.Income.PlayAnimation();
            buttons.Rig.Harness.Step(2);
        }
        buttons.Rig.Harness.StepSeconds(1f);

        Assert.Equal(Vector3.One, card.localScale);
        Assert.Equal(rest, card.localPosition);
    }

    [Fact]
    public void A_destroyed_button_leaves_no_listener_behind()
    {
        // Read before the rig exists, so it is the baseline without any card listening.
        var before = GameEvents.HandlerCounts()[nameof(GameEvents.onPowerupBtnStatusUpgrade)];
        using var buttons = new ButtonsRig();
        buttons.Build();
        int levelUpListeners = PowerupsUIHandler.planeLevelUp!.GetInvocationList().Length;

        // Goes two levels up from the slingshot card, so the other cards are destroyed with it.
        EngineObject.DestroyImmediate(buttons.Slingshot.transform.parent!.parent!.gameObject);

        Assert.Equal(before, GameEvents.HandlerCounts()[nameof(GameEvents.onPowerupBtnStatusUpgrade)]);
        // The slingshot and plane cards listened; the income card and the rig's journal did not / still do.
        Assert.Equal(levelUpListeners - 2, PowerupsUIHandler.planeLevelUp!.GetInvocationList().Length);
        // There is no assertion after this: the raise fails the test by throwing if a destroyed
        // card still reacts badly.
        buttons.Rig.PlaneEvent.Raise(true);
    }

    [Fact]
    public void The_plane_card_follows_the_event_of_the_current_plane()
    {
        using var buttons = new ButtonsRig();
        buttons.Build();
        var other = DataAsset.Create<PlaneUpgrade>("PlaneTwo", p => p.powerupName = "PlaneTwo");
        var otherEvent = DataAsset.Create<BaseArchitecture.Events.GameEventWithBool>("PlaneTwoUIUpdate");

        buttons.Plane.powerupMeta = other;
        buttons.Plane.onUIUpdate = otherEvent;
        // The new level is set before the old event is raised. A card still listening to that
        // event would already show 5, so the "1" captured in between proves it let go.
        other.currentLevel = 5;
        buttons.Rig.PlaneEvent.Raise(true);
        string afterOldEvent = buttons.Plane.currentLevel!.text;
        otherEvent.Raise(false);

        Assert.Equal("1", afterOldEvent);
        Assert.Equal("5", buttons.Plane.currentLevel.text);
    }
}
