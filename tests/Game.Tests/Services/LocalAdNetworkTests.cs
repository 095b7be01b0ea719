/*
 * Drives the local rewarded-ad network through starting, loading, showing, closing and consent, on
 * a clock that the tests step by hand. Start subscribes to the service's events and turns them
 * into short texts in _notifications, so a test can compare both which events came and in what
 * order. StartInitialized and ShowLoadedAd build on it and clear the list, leaving only what the
 * tested step causes. Taps go through the harness's pointer at screen positions, so they also
 * check what lies on top.
 */
namespace Skyfling.Game.Tests.Services;

public sealed class LocalAdNetworkTests : IDisposable
{
    private readonly LocalSandbox _s = new();
    /// <summary>
    /// Filled by the handlers that Start attaches, in the order the events are raised. A test that
    /// sets up with direct calls must clear it before the step it wants to judge.
    /// </summary>
    private readonly List<string> _notifications = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Looked up on each use instead of kept in a field, so that after KillAndRestart a test asks
    /// the services the sandbox holds by then.
    /// </summary>
    private LocalAdNetwork Ads => _s.Services.Ads;

    private string Unit => _s.Services.Config.AndroidIds.RewardedAdUnitId;

    [Fact]
    public void Initialization_finishes_after_its_latency_on_the_main_loop()
    {
        Start();

        Ads.InitializeSdk();
        Assert.Empty(_notifications);
        // The shipped content gives the network 0.3 s to start.
        _s.Harness.StepSeconds(0.2f);
        Assert.False(Ads.IsInitialized);
        // The total is now 0.4 s, past the 0.3 s start time, while 0.2 s was still short of it.
        _s.Harness.StepSeconds(0.2f);

        Assert.True(Ads.IsInitialized);
        Assert.Equal(["initialized"], _notifications);
    }

    /// <summary>
    /// Fail still answers "loaded", because that mode goes wrong only when the ad is shown. Slow
    /// gives the same answer as Fill, but after 15 s instead of 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(AdSimulationMode.Fill, 1.5f, "loaded")]
    [InlineData(AdSimulationMode.Fail, 1.5f, "loaded")]
    [InlineData(AdSimulationMode.NoFill, 1.5f, "load failed NoFill")]
    [InlineData(AdSimulationMode.Slow, 15f, "loaded")]
    public void A_load_is_answered_by_the_mode_after_its_latency(AdSimulationMode mode, float latency, string answer)
    {
        StartInitialized(mode);

        Ads.LoadRewardedAd(Unit);
        // The check brackets the latency: for 1.5 s there is silence at 1.4 s and an answer by 1.6
        // s.
        _s.Harness.StepSeconds(latency - 0.1f);
        Assert.Empty(_notifications);
        _s.Harness.StepSeconds(0.2f);

        Assert.Equal([answer], _notifications);
        Assert.Equal(answer == "loaded", Ads.IsRewardedAdReady(Unit));
    }

    [Theory]
    [InlineData(0.0, "load failed NoFill")]
    [InlineData(1.0, "loaded")]
    public void Without_a_mode_the_fill_rate_of_the_file_decides(double fillRate, string answer)
    {
        // The replacement needs the exact text "fillRate": 0.9 in the content file. If that text
        // changes, nothing is replaced and the test runs with the file's own rate. The file has to
        // be written before the services start.
        string ads = File.ReadAllText(Path.Combine(_s.ContentDirectory, AdSimulationSettings.FileName)).Replace("\"fillRate\": 0.9", $"\"fillRate\": {fillRate}");
        _s.WriteContent(AdSimulationSettings.FileName, ads);
        StartInitialized(AdSimulationMode.Configured);

        Ads.LoadRewardedAd(Unit);
        _s.Harness.StepSeconds(2f);

        Assert.Equal([answer], _notifications);
    }

    [Fact]
    public void A_second_load_while_one_is_under_way_is_ignored()
    {
        StartInitialized(AdSimulationMode.Fill);

        Ads.LoadRewardedAd(Unit);
        Ads.LoadRewardedAd(Unit);
        // Five seconds is more than three times the 1.5 s latency, so a second answer would have
        // arrived by now.
        _s.Harness.StepSeconds(5f);

        Assert.Equal(["loaded"], _notifications);
    }

    [Theory]
    [InlineData("offline", "load failed NoNetwork")]
    [InlineData("unknown unit", "load failed InvalidAdUnit")]
    [InlineData("not initialized", "load failed NotInitialized")]
    public void A_load_that_cannot_be_served_fails(string situation, string answer)
    {
        // Only Start runs here, so the service exists and is listened to, but InitializeSdk has
        // not been called.
        if (situation == "not initialized") Start(AdSimulationMode.Fill);
        else StartInitialized(AdSimulationMode.Fill);
        string unit = situation == "unknown unit" ? "someone-elses-unit" : Unit;

        Ads.LoadRewardedAd(unit);
        // The network goes down after the load was requested, so the answer must depend on the
        // connection while the load is under way, not only at the call.
        if (situation == "offline") _s.Services.Network.Offline = true;
        _s.Harness.StepSeconds(2f);

        Assert.Equal([answer], _notifications);
    }

    [Fact]
    public void The_video_can_be_closed_only_when_its_countdown_has_run_out_and_closing_grants_the_reward()
    {
        var overlay = ShowLoadedAd();
        Assert.Equal(["displayed", "revenue paid"], _notifications);
        Assert.Equal("Reward in 5", overlay.countdownText);
        Assert.False(Ads.IsRewardedAdReady(Unit));
        // Taken once at the start, because the taps below must hit the place before the button is
        // active there.
        var closeAt = UiCenter(overlay.closeButton);

        // Taps where the close button will be: for 4.6 s nothing there lets the player out.
        for (int i = 0; i < 12; i++)
        {
            Tap(closeAt);
            // Twelve waits of 0.35 s make 4.2 s, and the two frames in each Tap add the rest of
            // the 4.6 s. That leaves under half a second of the five, which the countdown rounds
            // up to 1.
            _s.Harness.StepSeconds(0.35f);
        }
        Assert.False(overlay.closeButton.gameObject.activeSelf);
        Assert.Equal("Reward in 1", overlay.countdownText);
        Assert.Equal(["displayed", "revenue paid"], _notifications);

        // 4.6 + 0.45 = 5.05 s, just past the end of the countdown.
        _s.Harness.StepSeconds(0.45f);
        Assert.True(overlay.canClose);
        Assert.True(overlay.closeButton.gameObject.activeSelf);
        Tap(closeAt);

        // The reward comes before the hidden event, so a listener that reacts to the closing
        // already knows whether the player earned it.
        Assert.Equal(["displayed", "revenue paid", "reward", "hidden"], _notifications);
        // The overlay is tested as a bool, which must turn false once it is closed. The service
        // must also drop its own reference, checked next.
        Assert.False(overlay);
        Assert.Null(Ads.overlay);
    }

    [Fact]
    public void Learn_more_reports_a_click_and_keeps_the_video_on_screen()
    {
        var overlay = ShowLoadedAd();

        Tap(UiCenter(overlay.learnMoreButton));

        Assert.Equal(["displayed", "revenue paid", "clicked"], _notifications);
        Assert.True(overlay);
    }

    [Fact]
    public void The_video_lies_over_every_game_canvas_and_swallows_their_touches()
    {
        int gamePresses = 0;
        var game = UIFactory.CreateCanvas("Game", 500);
        // The button is as large as the 1080 by 1920 screen that Start sets, so a tap at its
        // centre would reach the game if the video let it through.
        var play = UIFactory.CreateButton("Play", game.transform, "PLAY", new(1080f, 1920f), Color.white);
        play.onClick.AddListener(() => gamePresses++);
        ShowLoadedAd();

        Tap(UiCenter(play));

        Assert.Equal(0, gamePresses);
    }

    /// <summary>
    /// Fail loads an ad that then refuses to play. Fill is shown without any load before it, so
    /// there is nothing to play.
    /// </summary>
    [Theory]
    [InlineData(AdSimulationMode.Fail, "display failed DisplayFailed")]
    [InlineData(AdSimulationMode.Fill, "display failed AdNotReady")]
    public void A_show_that_cannot_play_reports_a_display_failure(AdSimulationMode mode, string answer)
    {
        StartInitialized(mode);
        if (mode == AdSimulationMode.Fail)
        {
            Ads.LoadRewardedAd(Unit);
            _s.Harness.StepSeconds(2f);
            // Removes the "loaded" entry of the setup.
            _notifications.Clear();
        }

        Ads.ShowRewardedAd(Unit);
        _s.Harness.Step();

        Assert.Equal([answer], _notifications);
        Assert.Null(Ads.overlay);
        // A failed show uses up the loaded ad, so a new load is needed before the next attempt.
        Assert.False(Ads.IsRewardedAdReady(Unit));
    }

    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Decline", false)]
    public void The_consent_dialog_answer_sets_both_flags_and_outlives_the_process(string button, bool consent)
    {
        StartInitialized(AdSimulationMode.Fill);
        // Stores the opposite answer first, so the test cannot pass on a default or on a tap that
        // changes nothing.
        Ads.SetHasUserConsent(!consent);

        Ads.ShowConsentDialog();
        var dialog = Ads.consentDialog!;
        Tap(UiCenter(button == "Accept" ? dialog.acceptButton : dialog.declineButton));
        _s.KillAndRestart();

        Assert.Equal(consent, Ads.HasUserConsent);
        // The two flags are opposites: Accept gives consent true and do-not-sell false, Decline
        // the reverse.
        Assert.Equal(!consent, Ads.IsDoNotSell);
        Assert.True(Ads.IsUserConsentSet);
        Assert.Null(Ads.consentDialog);
    }

    [Fact]
    public void The_consent_dialog_needs_an_initialized_service()
    {
        Start();

        Ads.ShowConsentDialog();

        Assert.Null(Ads.consentDialog);
        Assert.Contains(_s.Harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("consent dialog"));
    }

    /// <summary>
    /// Starts the sandbox and attaches the recorders without initializing the network, so that
    /// tests can look at that state too. The handlers belong to the service object started here.
    /// The screen size is set first because taps and layout checks work in screen coordinates.
    /// </summary>
    private void Start(AdSimulationMode mode = AdSimulationMode.Configured)
    {
        Screen.SetSize(1080, 1920);
        var ads = _s.Start(mode).Ads;
        ads.Initialized += () => _notifications.Add("initialized");
        ads.RewardedAdLoaded += (_, _) => _notifications.Add("loaded");
        ads.RewardedAdLoadFailed += (_, e) => _notifications.Add($"load failed {e.Code}");
        ads.RewardedAdDisplayed += (_, _) => _notifications.Add("displayed");
        ads.RewardedAdRevenuePaid += (_, _) => _notifications.Add("revenue paid");
        ads.RewardedAdClicked += (_, _) => _notifications.Add("clicked");
        ads.RewardedAdReceivedReward += (_, _) => _notifications.Add("reward");
        ads.RewardedAdHidden += (_, _) => _notifications.Add("hidden");
        ads.RewardedAdDisplayFailed += (_, e, _) => _notifications.Add($"display failed {e.Code}");
    }

    /// <summary>
    /// One second covers the 0.3 s start time. The clear then drops "initialized", so the list
    /// begins empty for the test.
    /// </summary>
    private void StartInitialized(AdSimulationMode mode)
    {
        Start(mode);
        Ads.InitializeSdk();
        _s.Harness.StepSeconds(1f);
        _notifications.Clear();
    }

    [Fact]
    public void The_video_hides_the_game_and_its_close_button_stands_clear_of_the_corner_text()
    {
        var overlay = ShowLoadedAd();

        var backdrop = overlay.GetComponentsInChildren<Image>().First(i => i.gameObject.name == "Backdrop");
        // Full alpha is what hides the game behind the video.
        Assert.Equal(1f, backdrop.color.a);
        var fill = overlay.GetComponentsInChildren<Image>().First(i => i.gameObject.name == "Progress").rectTransform;
        var widths = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _s.Harness.StepSeconds(1f);
            widths.Add(fill.rect.width);
            // Never narrower than tall: the rounded ends stay round.
            Assert.True(fill.rect.width >= fill.rect.height, $"fill {fill.rect}");
        }
        // Equal neighbours pass this comparison, which allows the bar to stand still once the five
        // seconds are over. The next check makes sure it grew at all.
        Assert.Equal(widths.Order(), widths);
        Assert.True(widths[^1] > widths[0]);

        Assert.True(overlay.closeButton.gameObject.activeSelf);
        var close = overlay.closeButton.GetComponent<RectTransform>()!.GetScreenRect();
        var corner = overlay.GetComponentsInChildren<Text>().First(t => t.gameObject.name == "Countdown").rectTransform.GetScreenRect();
        Assert.Equal("Reward earned", overlay.countdownText);
        // Two rectangles overlap only if all four comparisons hold, so one false comparison is
        // enough to pass. The text's rectangle is widened by 20 pixels above and below, which
        // demands a gap and not just a lack of contact.
        Assert.False(close.xMin < corner.xMax && corner.xMin < close.xMax && close.yMin < corner.yMax + 20f && corner.yMin - 20f < close.yMax,
            $"Close {close} touches \"Reward earned\" {corner}.");
    }

    /// <summary>
    /// Waits 2 s for the 1.5 s load, clears "loaded", then shows the ad and runs one frame. The
    /// returned overlay is therefore already on screen, with its first events in _notifications.
    /// </summary>
    private RewardedVideoOverlay ShowLoadedAd()
    {
        StartInitialized(AdSimulationMode.Fill);
        Ads.LoadRewardedAd(Unit);
        _s.Harness.StepSeconds(2f);
        _notifications.Clear();
        Ads.ShowRewardedAd(Unit);
        _s.Harness.Step();
        return Ads.overlay!;
    }

    private static Vector2 UiCenter(Component ui) => ui.gameObject.GetComponent<RectTransform>()!.GetScreenRect().center;

    /// <summary>
    /// Press and release each get a frame of their own so that the input is processed. A tap
    /// therefore also moves game time on by two frames, which timed tests must count.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _s.Harness.PointerDown(at);
        _s.Harness.Step();
        _s.Harness.PointerUp();
        _s.Harness.Step();
    }
}
