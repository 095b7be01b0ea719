/*
 * Tests the static analytics front and the handler component that starts the service, using a
 * double that writes each event as one text with bars between its fields. The event tests call the
 * static methods directly and need no handler. The remote config tests create a handler first,
 * since it is what listens for published values, stores them in the preferences and raises the
 * loaded event counted here.
 */
namespace Skyfling.Game.Tests.Sdks.GA;

public sealed class GAHandlerTests : IDisposable
{
    private static readonly string[] OnboardingSteps =
        ["TapToFly", "Back", "ReleaseToFly", "ControlPlane", "Crash", "CoinsCollect", "LevelComplete", "RewardCollected"];

    private readonly SdkSandbox _s = new();
    private int _configsLoaded;

    /// <summary>
    /// The event is static, so each test instance subscribes itself and must unsubscribe in
    /// Dispose. Otherwise handlers of finished tests would stay attached.
    /// </summary>
    public GAHandlerTests() => GAHandler.OnGAConfigsLoaded_Event += CountConfigsLoaded;

    public void Dispose()
    {
        GAHandler.OnGAConfigsLoaded_Event -= CountConfigsLoaded;
        _s.Dispose();
    }

    /// <summary>
    /// Six run numbers times eight steps give 48 cases. 3 and 4 sit on either side of the limit,
    /// and 0 covers a store that has counted no run.
    /// </summary>
    public static TheoryData<int, string> OnboardingCases()
    {
        var data = new TheoryData<int, string>();
        foreach (int session in new[] { 0, 1, 2, 3, 4, 9 })
        {
            foreach (var step in OnboardingSteps) data.Add(session, step);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OnboardingCases))]
    public void Onboarding_steps_are_sent_with_the_run_number_during_the_first_three_runs_only(int sessionCount, string step)
    {
        // DetailedLog is called without a run number below and takes it from this preference, so
        // it must be set first.
        PreferenceHandler.SessionCount = sessionCount;

        GAHandler.DetailedLog(step);

        // Counts 0 to 3 give exactly one event and higher ones give none. For count 2 and step
        // Crash the text is OnBoarding:Level:2:Crash once the leading kind is cut off.
        Assert.Equal(sessionCount <= 3 ? [$"OnBoarding:Level:{sessionCount}:{step}"] : [], _s.Analytics.Events.Select(e => e["design|".Length..]));
    }

    [Theory]
    [InlineData(ProgressionStatus.Start, 7, "progression|Start|SessionCount|7")]
    [InlineData(ProgressionStatus.Complete, 0, "progression|Complete|SessionCount|0")]
    [InlineData(ProgressionStatus.Complete, 1234, "progression|Complete|SessionCount|1234")]
    public void A_progression_event_carries_SessionCount_and_the_session_in_decimal(ProgressionStatus status, int session, string expected)
    {
        GAHandler.LogProgressionEvent(status, session);

        Assert.Equal([expected], _s.Analytics.Events);
    }

    [Fact]
    public void Design_resource_and_ad_events_are_handed_on_as_given_in_order()
    {
        GAHandler.LogDesignEvent("RewardScreen:DoubleReward:Clicked");
        GAHandler.LogResourceEvent(ResourceFlowType.Sink, "Coins", 150f, "PlaneUpgrade", "Coins");
        // The front takes the placement before the SDK name, while the service receives the SDK
        // name first, so the two texts change places in the expected line. In the failure overload
        // the error stands between them and ends up last.
        GAHandler.LogAdEvent(AdAction.Request, AdType.RewardedVideo, "Applovin Max", "Applovin");
        GAHandler.LogAdEvent(AdAction.FailedShow, AdType.RewardedVideo, "DoubleReward", AdError.NoFill, "Applovin");

        Assert.Equal(
            [
                "design|RewardScreen:DoubleReward:Clicked",
                "resource|Sink|Coins|150|PlaneUpgrade|Coins",
                "ad|Request|RewardedVideo|Applovin|Applovin Max",
                "ad|FailedShow|RewardedVideo|Applovin|DoubleReward|NoFill",
            ],
            _s.Analytics.Events);
    }

    [Fact]
    public void The_first_handler_starts_the_service_once_and_later_ones_do_not()
    {
        CreateHandler();
        CreateHandler();

        Assert.Equal(1, _s.Analytics.InitializeCalls);
        // A second subscription would store and announce each published config twice.
        Assert.Equal(1, _s.Analytics.RemoteConfigHandlerCount);
        Assert.Single(_s.Harness.Log.Lines, l => l.Contains("GA:Init called"));
    }

    [Theory]
    [InlineData("90", "1", 90, 1)]
    [InlineData(null, null, 60, 0)]
    [InlineData(" 45 ", null, 45, 0)]
    public void Remote_values_are_stored_with_their_defaults_and_announced(string? adsDelay, string? recursive, int storedDelay, int storedRecursive)
    {
        CreateHandler();
        if (adsDelay != null) _s.Analytics.RemoteValues["AdsDelay"] = adsDelay;
        if (recursive != null) _s.Analytics.RemoteValues["RecursiveIadReq"] = recursive;

        _s.Analytics.PublishRemoteConfig();

        // The fallback of -1 tells a key that was never stored from a stored 0.
        Assert.Equal(storedDelay, Prefs.GetInt("AdsDelay", -1));
        Assert.Equal(storedRecursive, Prefs.GetInt("RecursiveIadReq", -1));
        Assert.Equal(1, _configsLoaded);
    }

    /// <summary>
    /// AdsDelay is handled first. When it is bad, a valid RecursiveIadReq is not stored either;
    /// when only the second is bad, the first stays stored. 99999999999 consists of digits but
    /// exceeds the largest int, 2147483647, and is refused in the same way.
    /// </summary>
    [Theory]
    [InlineData("ninety", "1", false, false)]
    [InlineData("90", "yes", true, false)]
    [InlineData("99999999999", "0", false, false)]
    public void A_value_that_is_not_a_whole_number_stops_the_storing_there_and_nothing_is_announced(
        string adsDelay, string recursive, bool delayStored, bool recursiveStored)
    {
        CreateHandler();
        _s.Analytics.RemoteValues["AdsDelay"] = adsDelay;
        _s.Analytics.RemoteValues["RecursiveIadReq"] = recursive;

        _s.Analytics.PublishRemoteConfig();

        Assert.Equal(delayStored, Prefs.HasKey("AdsDelay"));
        Assert.Equal(recursiveStored, Prefs.HasKey("RecursiveIadReq"));
        Assert.Equal(0, _configsLoaded);
        Assert.Contains(_s.Harness.Log.Lines, l => l.Contains("is not a whole number"));
    }

    private void CreateHandler() => _s.Harness.Create("GA", go => go.AddComponent<GAHandler>());

    private void CountConfigsLoaded() => _configsLoaded++;
}
