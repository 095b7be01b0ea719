/*
 * Drives the rewarded-ad manager against a fake ad service and checks its loads, retries, shows,
 * rewards, analytics and attribution. A test creates the manager through the sandbox, which
 * activates it, then calls it or delivers a service notification and steps the game clock. The
 * fake records the requests it receives, and the analytics recorder keeps events as text in order.
 * Activation reports an event of its own, so tests that compare events clear the list first.
 */
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Sdks.Ads;

public sealed class MaxAdsManagerTests : IDisposable
{
    /// <summary>
    /// One frame in seconds, the unit of slack when a delay is measured.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly SdkSandbox _s = new();

    public void Dispose() => _s.Dispose();

    private FakeAdMediation Ads => _s.Ads;

    private List<string> Events => _s.Analytics.Events;

    [Fact]
    public void Activated_before_the_service_is_initialized_it_stays_inert()
    {
        // A session count of 5 would allow the scheduled load, so only the missing initialization
        // can keep the manager quiet. Completing it afterwards does not help, as the manager
        // subscribes when it is activated.
        var manager = _s.CreateAdsManager(sessionCount: 5, sdkInitialized: false);
        Ads.CompleteInitialization();

        manager.LoadRewardedVideo();
        _s.Harness.StepSeconds(10f);

        Assert.Equal(0, Ads.RewardedHandlerCount);
        Assert.Empty(Ads.LoadRequests);
        Assert.Empty(Events);
        // Still true, so the explicit load call did not count as the first request.
        Assert.True(manager.isFirstRad);
    }

    [Theory]
    [InlineData(true, "SetHasUserConsent(True)", "SetDoNotSell(False)")]
    [InlineData(false, "SetHasUserConsent(False)", "SetDoNotSell(True)")]
    public void Activation_applies_the_service_consent_flag(bool consented, string consentCall, string doNotSellCall)
    {
        // Set before the manager is created, because the flag is passed on during activation. The
        // do-not-sell value is its opposite.
        Ads.HasUserConsent = consented;

        _s.CreateAdsManager();

        Assert.Equal([consentCall, doNotSellCall], Ads.Calls);
        Assert.Equal(["design|Applovin Max:Initialized"], Events);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void A_load_is_scheduled_4_seconds_after_activation_only_from_the_second_run_on(int sessionCount, bool loads)
    {
        _s.CreateAdsManager(sessionCount);

        // 3.9 s and then 4.1 s bracket the four-second delay, so a load that comes too early fails
        // as well as one that never comes.
        _s.Harness.StepSeconds(3.9f);
        Assert.Empty(Ads.LoadRequests);
        _s.Harness.StepSeconds(0.2f);

        Assert.Equal(loads ? [_s.AndroidAdUnit] : [], Ads.LoadRequests);
    }

    [Fact]
    public void The_first_load_sends_one_request_for_the_android_unit_and_a_second_call_before_the_answer_does_nothing()
    {
        var manager = _s.CreateAdsManager();
        Events.Clear();

        manager.LoadRewardedVideo();
        manager.LoadRewardedVideo();

        Assert.Equal([_s.AndroidAdUnit], Ads.LoadRequests);
        Assert.Equal(["design|Applovin Max:rAd:Request", "ad|Request|RewardedVideo|Applovin|Applovin Max"], Events);
        // The first call uses up the first-load state and marks a request as in flight; that mark
        // makes the second call do nothing until the service answers.
        Assert.False(manager.isFirstRad);
        Assert.True(manager.isRadRequestSent);
    }

    [Fact]
    public void Offline_a_load_does_nothing_and_nothing_is_retried()
    {
        var manager = _s.CreateAdsManager();
        _s.Services.Network.IsReachable = false;

        manager.LoadRewardedVideo();
        // Longer than the longest retry delay of 64 s, so a retry would have shown up. The
        // first-load state is kept for a later call.
        _s.Harness.StepSeconds(120f);

        Assert.Empty(Ads.LoadRequests);
        Assert.True(manager.isFirstRad);
    }

    [Fact]
    public void Once_a_request_was_sent_a_ready_ad_blocks_further_loads()
    {
        var manager = _s.CreateAdsManager();
        // The very first call asks even when the service already holds an ad.
        Ads.Ready = true;
        manager.LoadRewardedVideo();
        Ads.DeliverLoaded();

        manager.LoadRewardedVideo();

        Assert.Single(Ads.LoadRequests);
        // The answer has cleared the in-flight mark, so it is the ready ad that blocked the second
        // call.
        Assert.False(manager.isRadRequestSent);
    }

    [Fact]
    public void Consecutive_load_failures_retry_after_8_16_32_64_and_then_64_seconds()
    {
        var manager = _s.CreateAdsManager();
        manager.LoadRewardedVideo();

        // ToList runs the six failures here, once and in order. Each one answers the request that
        // the previous retry sent, so the delays build on each other.
        var delays = Enumerable.Range(0, 6).Select(_ => FailAndMeasureRetry()).ToList();

        // A retry may not come early, and may come up to two frames late because the clock moves
        // in whole frames.
        Assert.All(delays.Zip([8f, 16f, 32f, 64f, 64f, 64f]), d => Assert.InRange(d.First, d.Second, d.Second + 2 * Frame));
    }

    [Fact]
    public void A_successful_load_starts_the_retry_delays_again_at_8_seconds()
    {
        var manager = _s.CreateAdsManager();
        manager.LoadRewardedVideo();
        FailAndMeasureRetry();
        FailAndMeasureRetry();
        // The third failure in a row waits 32 s, which shows that the delay had really grown
        // before the successful load resets it.
        Assert.InRange(FailAndMeasureRetry(), 32f, 32f + 2 * Frame);

        Ads.DeliverLoaded();
        // The counter goes back to 2, not 0. That fits a delay of two to the power of the attempt:
        // the next failure makes it 3, and so 8 s.
        Assert.Equal(2, manager.retryRewardedAttempt);
        // A ready ad would block the load below, and without a request in flight there would be
        // nothing to fail.
        Ads.Ready = false;
        manager.LoadRewardedVideo();

        Assert.InRange(FailAndMeasureRetry(), 8f, 8f + 2 * Frame);
    }

    [Fact]
    public void Show_without_a_ready_ad_stores_the_callback_and_shows_nothing()
    {
        var manager = _s.CreateAdsManager();
        Events.Clear();
        Action reward = () => { };

        manager.ShowRewardedVideo(reward);

        // The callback is kept although nothing was shown, so a later reward notification can
        // still run it.
        Assert.Same(reward, manager.RewardAction);
        Assert.Empty(Ads.ShowRequests);
        Assert.Empty(Events);
    }

    [Fact]
    public void Show_with_a_ready_ad_reports_the_placement_and_shows_the_android_unit()
    {
        var manager = _s.CreateAdsManager();
        Ads.Ready = true;
        Events.Clear();

        // The placement must be set before the show, since the last of the three events carries
        // it.
        manager.SetRewardedPlacement(CurrencyPlacement.DoubleReward);
        manager.ShowRewardedVideo(() => { });

        Assert.Equal([_s.AndroidAdUnit], Ads.ShowRequests);
        Assert.Equal(
            ["design|Applovin Max:rAd:ShowCall", "design|Applovin Max:rAd:WillDisplay", "ad|Show|RewardedVideo|Applovin|DoubleReward"],
            Events);
    }

    /// <summary>Each notification the service can deliver, and the analytics it must cause (placement ChestReward).</summary>
    private static readonly Dictionary<string, (Action<FakeAdMediation> Deliver, string[] Expected)> NotificationTable = new()
    {
        ["loaded"] = (a => a.DeliverLoaded(), ["design|Applovin Max:rAd:Loaded", "ad|Loaded|RewardedVideo|Applovin|ChestReward"]),
        ["load failed"] = (a => a.DeliverLoadFailed(), []),
        ["displayed"] = (a => a.DeliverDisplayed(), ["design|Applovin Max:rAd:Displayed"]),
        ["display failed"] = (a => a.DeliverDisplayFailed(), ["design|Applovin Max:rAd:NoInventory", "ad|FailedShow|RewardedVideo|Applovin|ChestReward|NoFill"]),
        ["clicked"] = (a => a.DeliverClicked(), ["design|Applovin Max:rAd:Clicked", "ad|Clicked|RewardedVideo|Applovin|ChestReward"]),
        ["hidden"] = (a => a.DeliverHidden(), ["design|Applovin Max:rAd:Closed"]),
        ["reward received"] = (a => a.DeliverReward(), ["design|Applovin Max:rAd:Reward", "ad|RewardReceived|RewardedVideo|Applovin|ChestReward"]),
        ["revenue paid"] = (a => a.DeliverRevenuePaid(), ["design|Applovin Max:rAd:PaidEvent"]),
    };

    /// <summary>
    /// Hands only the keys to the theory; the test looks up the delivery and the expected events by
    /// name. A new row in the table becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Notifications => new(NotificationTable.Keys);

    [Theory]
    [MemberData(nameof(Notifications))]
    public void Each_notification_sends_its_analytics(string notification)
    {
        var manager = _s.CreateAdsManager();
        manager.SetRewardedPlacement(CurrencyPlacement.ChestReward);
        Events.Clear();
        var (deliver, expected) = NotificationTable[notification];

        deliver(Ads);

        // The comparison is exact in content and order. No frame runs after the delivery, so
        // delayed work such as a retry adds no events, and a failed load reports nothing at all.
        Assert.Equal(expected, Events);
    }

    [Fact]
    public void The_reward_runs_once_0_3_seconds_after_the_reward_notification_even_when_closed_at_once()
    {
        var manager = _s.CreateAdsManager();
        Ads.Ready = true;
        int granted = 0;
        manager.ShowRewardedVideo(() => granted++);

        Ads.DeliverReward();
        // Closing comes in the same frame as the reward and must not cancel the pending callback.
        Ads.DeliverHidden();
        _s.Harness.StepSeconds(0.25f);
        Assert.Equal(0, granted);
        _s.Harness.StepSeconds(0.1f);
        Assert.Equal(1, granted);
        // Goes past the load that closing schedules after two seconds, to show that nothing runs
        // the callback a second time.
        _s.Harness.StepSeconds(5f);

        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_later_reward_notification_runs_the_callback_stored_by_a_show_without_an_ad()
    {
        var manager = _s.CreateAdsManager();
        int granted = 0;
        // No ad is ready here, so this call only stores the callback. The notification below then
        // runs it after the usual 0.3 s.
        manager.ShowRewardedVideo(() => granted++);

        Ads.DeliverReward();
        _s.Harness.StepSeconds(0.4f);

        Assert.Equal(1, granted);
    }

    [Fact]
    public void Closing_an_ad_schedules_a_load_2_seconds_later()
    {
        var manager = _s.CreateAdsManager();
        manager.LoadRewardedVideo();
        Ads.DeliverLoaded();
        manager.ShowRewardedVideo(() => { });

        Ads.DeliverHidden();
        // 1.9 s and then 2.1 s bracket the two-second delay. The count starts at one because of
        // the load made above, so the scheduled one makes two.
        _s.Harness.StepSeconds(1.9f);
        Assert.Single(Ads.LoadRequests);
        _s.Harness.StepSeconds(0.2f);

        Assert.Equal(2, Ads.LoadRequests.Count());
    }

    [Fact]
    public void A_paid_impression_goes_to_the_attribution_tracker_as_a_rewarded_video()
    {
        AttributionTracker tracker = null!;
        _s.Harness.Create("Attribution", go => tracker = go.AddComponent<AttributionTracker>());
        // Set by hand, as the test does not run the tracker's own initialization.
        tracker.isAttributionInitialized = true;
        _s.CreateAdsManager(tracker: tracker);

        Ads.DeliverRevenuePaid();

        var impression = Assert.Single(_s.Services.Attribution.Impressions);
        // The ad type 1 stands for a rewarded video in the impression.
        Assert.Equal(1, impression.AdType);
        Assert.Equal(Ads.Ad.AdUnitIdentifier, impression.AdId);
    }

    [Fact]
    public void Without_a_tracker_a_paid_impression_is_only_reported_to_analytics()
    {
        _s.CreateAdsManager(tracker: null);
        Events.Clear();

        Ads.DeliverRevenuePaid();

        Assert.Empty(_s.Services.Attribution.Impressions);
        Assert.Equal(["design|Applovin Max:rAd:PaidEvent"], Events);
    }

    [Fact]
    public void Deactivation_removes_exactly_the_subscriptions_activation_added()
    {
        var manager = _s.CreateAdsManager();
        // One handler for each of the eight notifications in the table above.
        Assert.Equal(8, Ads.RewardedHandlerCount);

        manager.gameObject.SetActive(false);
        Assert.Equal(0, Ads.RewardedHandlerCount);
        manager.gameObject.SetActive(true);

        // Eight again, not sixteen. Handlers left behind by a deactivation would report each event
        // twice after the next activation.
        Assert.Equal(8, Ads.RewardedHandlerCount);
    }

    /// <summary>Answers the request in flight with a failure; the seconds of game time until the next request.</summary>
    private float FailAndMeasureRetry()
    {
        // Needs a request in flight. The count is read before the failure is delivered, so that
        // even an immediate retry would be noticed.
        int before = Ads.LoadRequests.Count();
        double failedAt = Time.timeAsDouble;
        Ads.DeliverLoadFailed();
        // Gives up after 70 s of frames, just above the longest delay of 64 s, so a missing retry
        // fails with a message instead of looping on.
        Assert.True(_s.Harness.StepUntil(() => Ads.LoadRequests.Count() > before, maxFrames: 70 * 60), "No retry came.");
        return (float)(Time.timeAsDouble - failedAt);
    }
}
