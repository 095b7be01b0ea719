/*
 * Presses the upgrade buttons of PowerupUpgradeSystem over PowerupRig and checks the wallet, the
 * level, its stored copy, the analytics and the UI events for each way a press can end. A test
 * picks the outcome by the rig's coins and by Mediation.Ready, which stays unset where no video
 * should be available. Levels are set before CreateSystem, which steps the frame on which the
 * powerups are built. A video outcome takes a second call after the press, EarnReward or
 * DeliverHidden, since the press itself just starts the video.
 */
using Skyfling.Game.Tests.Rewards;

namespace Skyfling.Game.Tests.PowerUps.Behavior;

/// <summary>One press decides: coins if they cover the price, else a video if one is ready, else the toast and a load request.</summary>
public sealed class PurchaseTests
{
    [Fact]
    public void With_exactly_the_price_the_level_is_paid_for()
    {
        // 100 is the price at level 1: the press leaves 0 coins, so a balance equal to the price
        // is enough.
        using var rig = new PowerupRig(coins: 100);
        var system = rig.CreateSystem();
        // Startup may log events of its own; clearing here lets the exact list below cover the
        // press alone.
        rig.Analytics.Events.Clear();

        system.OnSlingshotClicked();

        Assert.Equal(0, rig.Wallet.totalPrice);
        Assert.Equal(2, rig.Slingshot.currentLevel);
        Assert.Equal(2, Prefs.GetInt("Slingshot_Level"));
        // The flag tells how the level was obtained: True for coins here, False after a video
        // reward.
        Assert.Equal(["SlingshotUIUpdate=True"], rig.UiEvents);
        Assert.Equal([true], rig.LevelUps);
        Assert.Equal(
            ["design|MainMenu:Slingshot:Clicked", "resource|Sink|Coins|100|LaunchpadUpgrade|Coins", "design|MainMenu:Slingshot:UpgradeOnCurrency"],
            rig.Analytics.Events);
        Assert.Empty(rig.Mediation.ShowRequests);
    }

    /// <summary>
    /// The press is passed by name because attribute arguments must be constants and cannot hold a
    /// delegate; Press turns the name back into a call.
    /// </summary>
    [Theory]
    [InlineData(nameof(PowerupUpgradeSystem.OnSlingshotClicked), "Slingshot", "LaunchpadUpgrade", "SlingshotUIUpdate")]
    [InlineData(nameof(PowerupUpgradeSystem.PlaneUpgradeClicked), "PlaneOne", "PlaneUpgrade", "PlaneUIUpdate")]
    [InlineData(nameof(PowerupUpgradeSystem.OnIncomeMultiplierClicked), "IncomeMultiplier", "IncomeUpgrade", "IncomeUIUpdate")]
    public void Each_button_pays_with_its_own_placement_and_raises_its_own_event(string press, string name, string placement, string uiEvent)
    {
        using var rig = new PowerupRig(coins: 1000);
        var system = rig.CreateSystem();
        rig.Analytics.Events.Clear();

        Press(system, press);

        Assert.Equal(900, rig.Wallet.totalPrice);
        Assert.Contains($"resource|Sink|Coins|100|{placement}|Coins", rig.Analytics.Events);
        Assert.Equal([$"MainMenu:{name}:Clicked", $"MainMenu:{name}:UpgradeOnCurrency"], rig.MenuEvents);
        Assert.Equal([$"{uiEvent}=True"], rig.UiEvents);
        Assert.Equal(2, Prefs.GetInt(name + "_Level"));
    }

    [Fact]
    public void One_coin_short_with_a_video_ready_the_level_waits_for_the_reward_and_costs_nothing()
    {
        using var rig = new PowerupRig(coins: 99);
        var system = rig.CreateSystem();
        rig.Mediation.Ready = true;
        rig.Analytics.Events.Clear();

        system.OnSlingshotClicked();

        // Starting the video changes no level; the upgrade waits for the reward that EarnReward
        // delivers below.
        Assert.Equal(1, rig.Slingshot.currentLevel);
        Assert.Equal([rig.Services.Config.AndroidIds.RewardedAdUnitId], rig.Mediation.ShowRequests);
        Assert.Equal(CurrencyPlacement.LaunchpadUpgrade, rig.Ads.adPlacement);
        Assert.Equal(["MainMenu:Slingshot:Clicked", "MainMenu:Slingshot:UpgradeOnRad"], rig.MenuEvents);

        rig.EarnReward();

        Assert.Equal(99, rig.Wallet.totalPrice);
        Assert.Equal(2, rig.Slingshot.currentLevel);
        Assert.Equal(2, Prefs.GetInt("Slingshot_Level"));
        Assert.Equal(["SlingshotUIUpdate=False"], rig.UiEvents);
        Assert.Equal([false], rig.LevelUps);
        Assert.DoesNotContain(rig.Analytics.Events, e => e.StartsWith("resource|", StringComparison.Ordinal));
        Assert.Equal(0, rig.Toasts);
    }

    [Fact]
    public void A_video_closed_before_its_reward_grants_no_level()
    {
        using var rig = new PowerupRig(coins: 0);
        var system = rig.CreateSystem();
        rig.Mediation.Ready = true;

        system.OnIncomeMultiplierClicked();
        // The video closes with no reward reported, then 1 s passes, longer than the 0.3 s grant
        // delay, so a late grant would be caught.
        rig.Mediation.DeliverHidden();
        rig.Harness.StepSeconds(1f);

        Assert.Equal(1, rig.Income.currentLevel);
        Assert.Equal(1f, rig.Values.incomeMultiplier);
        Assert.Empty(rig.UiEvents);
        Assert.Empty(rig.LevelUps);
    }

    [Fact]
    public void With_neither_coins_nor_a_video_the_toast_shows_the_miss_is_reported_and_a_video_is_asked_for()
    {
        using var rig = new PowerupRig(coins: 99);
        var system = rig.CreateSystem();
        rig.Analytics.Events.Clear();

        system.PlaneUpgradeClicked();

        Assert.Equal(1, rig.Toasts);
        Assert.Equal(["MainMenu:PlaneOne:Clicked", "MainMenu:PlaneOne:AdNotLoaded"], rig.MenuEvents);
        // LoadRequests is not cleared first, so the single entry also shows that startup asked for
        // no video.
        Assert.Equal([rig.Services.Config.AndroidIds.RewardedAdUnitId], rig.Mediation.LoadRequests);
        Assert.Equal((99, 1), (rig.Wallet.totalPrice, rig.Plane.currentLevel));
        Assert.Empty(rig.Mediation.ShowRequests);
        Assert.Empty(rig.UiEvents);
        Assert.Empty(rig.LevelUps);
        // 48 is the starting rotation; reaching level 2 would have added table entry 1 and made it
        // 48.25.
        Assert.Equal(48f, rig.Values.planeRotation);
    }

    [Fact]
    public void Without_an_ad_front_a_short_wallet_still_gets_the_toast_and_nothing_changes()
    {
        using var rig = new PowerupRig(coins: 10);
        var system = rig.CreateSystem();
        // Removed after the rig is built, since the rig creates the front; the press must then
        // treat a missing front like a missing video.
        MediationHandler.Instance = null;

        system.OnSlingshotClicked();

        Assert.Equal(1, rig.Toasts);
        Assert.Equal(["MainMenu:Slingshot:Clicked", "MainMenu:Slingshot:AdNotLoaded"], rig.MenuEvents);
        Assert.Equal((10, 1), (rig.Wallet.totalPrice, rig.Slingshot.currentLevel));
    }

    [Fact]
    public void A_paid_upgrade_flies_the_price_from_the_counter_to_the_button()
    {
        using var rig = new PowerupRig(coins: 500);
        CoinPile pile = null!;
        CurrencyAnimationHandler flyIn = null!;
        Transform target = null!;
        // Built before the system, because the configure callback below hands over pile, target
        // and flyIn, which this callback assigns.
        rig.Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            pile = new CoinPile(go.transform, 4);
            target = UIFactory.CreateRect("Button", go.transform);
            target.position = new Vector3(900f, 400f, 0f);
            flyIn = go.AddComponent<CurrencyAnimationHandler>();
            flyIn.currencySettingsList.Add(pile.Settings);
        });
        var system = rig.CreateSystem(s =>
        {
            s.spawnPoint = pile.CounterIcon;
            s.targetPointIncomeMultiplier = target;
            s.currencyAnimationHandlerIncomeMultiplier = flyIn;
        });

        system.OnIncomeMultiplierClicked();
        // Early in the flight the pile is still at the counter and its first icon has begun to
        // grow; 1.5 s later each icon is back at scale zero.
        rig.Harness.StepSeconds(0.05f);

        Assert.True(pile.Pile.gameObject.activeSelf);
        Assert.True(Vector3.Distance(pile.Pile.position, pile.CounterIcon.position) < 0.01f);
        Assert.True(pile.Icon(0).localScale.X > 0f);
        rig.Harness.StepSeconds(1.5f);
        Assert.All(Enumerable.Range(0, pile.IconCount), i => Assert.Equal(Vector3.Zero, pile.Icon(i).localScale));
    }

    [Fact]
    public void Every_press_clicks_and_vibrates_unless_vibration_is_off()
    {
        using var rig = new PowerupRig();
        var system = rig.CreateSystem();
        using var sounds = new Skyfling.Game.Tests.UI.SoundRecorder();

        system.OnSlingshotClicked();
        PreferenceHandler.SaveHaptic(0);
        system.OnSlingshotClicked();

        Assert.Equal(["TapToPlay", "TapToPlay"], sounds.Played);
        // Two sounds but one vibration: SaveHaptic(0) stops the second press from vibrating and
        // leaves its click.
        Assert.Equal([50], rig.Services.Haptics.Vibrations);
    }

    [Fact]
    public void A_level_past_the_saturated_price_can_only_come_from_a_video()
    {
        // One coin below the largest int, and the price at level 80 is still higher, so the press
        // goes to the video. Level 80 also lies beyond the 24-entry slingshot table, yet the
        // reward raises it to 81.
        using var rig = new PowerupRig(coins: int.MaxValue - 1);
        rig.Slingshot.currentLevel = 80;
        var system = rig.CreateSystem();
        rig.Mediation.Ready = true;

        system.OnSlingshotClicked();
        rig.EarnReward();

        Assert.Equal(int.MaxValue - 1, rig.Wallet.totalPrice);
        Assert.Equal(81, rig.Slingshot.currentLevel);
    }

    private static void Press(PowerupUpgradeSystem system, string press)
    {
        // Any name other than the first two runs the income button, so a new button needs its own
        // arm here or its case would press the wrong one.
        Action act = press switch
        {
            nameof(PowerupUpgradeSystem.OnSlingshotClicked) => system.OnSlingshotClicked,
            nameof(PowerupUpgradeSystem.PlaneUpgradeClicked) => system.PlaneUpgradeClicked,
            _ => system.OnIncomeMultiplierClicked,
        };
        act();
    }
}
