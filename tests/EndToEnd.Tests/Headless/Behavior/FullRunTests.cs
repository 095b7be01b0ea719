namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// One run through the real scenes, played by the bot: the start scene, the main menu, a pull
/// and release of the slingshot, controlled flight, the crash, the end of the run, the reward
/// screen, the plain reward and the reload into the next main menu.
/// </summary>
public sealed class FullRunTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_run_reports_every_onboarding_step_in_order_up_to_the_reward_screen()
    {
        _game.PlayUntil(() => SceneManager.GetActiveScene().name == "Gameplay", 10f, "the game scene loads");
        _game.PlayUntil(() => UIManager.instance?.reward is { activeSelf: true }, 90f, "the reward screen comes on");

        var events = AnalyticsLog.Read(_game.AnalyticsFile);
        AnalyticsLog.AssertInOrder(events,
            "Splash:Show",
            "MainMenu:Show",
            "OnBoarding:Level:0:TapToFly",
            "progression:Start:SessionCount:0",
            "OnBoarding:Level:0:ReleaseToFly",
            "OnBoarding:Level:0:ControlPlane",
            "OnBoarding:Level:0:Crash",
            "OnBoarding:Level:0:CoinsCollect");
        Assert.Single(events, e => e == "Splash:Show");
        Assert.Single(events, e => e.StartsWith("progression:Start:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Frames shorter than the physics step: some run no step at all, so the frame after the launch
    /// may still see the plane at rest, before the launch impulse has moved it.
    /// </summary>
    [Theory]
    [InlineData(1f / 120f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 240f)]
    public void At_a_high_frame_rate_the_launched_plane_is_not_taken_for_a_plane_at_rest(float frameDelta)
    {
        using var game = new HeadlessGame(frameDelta: frameDelta);

        game.PlayUntil(() => UIManager.instance?.reward is { activeSelf: true }, 90f, "the reward screen comes on");

        AnalyticsLog.AssertInOrder(AnalyticsLog.Read(game.AnalyticsFile),
            "OnBoarding:Level:0:ReleaseToFly", "OnBoarding:Level:0:ControlPlane", "OnBoarding:Level:0:Crash");
    }

    [Fact]
    public void The_plain_reward_grants_distance_times_income_and_the_next_main_menu_counts_the_run()
    {
        int startCoins = PreferenceHandler.LoadTotalPrice();

        _game.PlayUntil(() => _game.Bot.Runs.Count == 1, 120f, "the first run finishes and the game scene comes back");

        var run = _game.Bot.Runs[0];
        float income = _game.Session.Assets.UpgradeValues.incomeMultiplier;
        Assert.True(run.Distance > 20, $"The plane flew only {run.Distance} m.");
        Assert.Equal(Mathf.RoundToInt(income * run.Distance), run.Coins);
        Assert.Equal(startCoins + run.Coins, PreferenceHandler.LoadTotalPrice());
        Assert.Equal(1, PreferenceHandler.SessionCount);
        // The distance keeps counting while the wreck slides on after the reward froze it.
        Assert.InRange(_game.Session.Assets.BestDistance.GetValue(), run.Distance, run.Distance + 50);
        var events = AnalyticsLog.Read(_game.AnalyticsFile);
        AnalyticsLog.AssertInOrder(events,
            "RewardScreen:Show",
            "progression:Complete:SessionCount:0",
            "RewardScreen:NextClicked",
            "OnBoarding:Level:0:RewardCollected",
            "MainMenu:Show",
            "OnBoarding:Level:1:TapToFly");
    }
}
