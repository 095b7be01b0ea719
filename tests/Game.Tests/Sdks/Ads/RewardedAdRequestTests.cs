/*
 * Presses rewarded buttons through RewardedAdRequest.TryShow with an ad ready, with none loaded,
 * with the notice switched off and with no ad front at all. Results are read from the return
 * value, from the two counters fed by CountToast and Grant, and from the requests and events that
 * the sandbox's services record.
 */
namespace Skyfling.Game.Tests.Sdks.Ads;

/// <summary>The contract every rewarded button follows, through the real ad front and the scriptable service.</summary>
public sealed class RewardedAdRequestTests : IDisposable
{
    private readonly SdkSandbox _s = new();
    private int _toasts;
    private int _granted;

    /// <summary>
    /// The toast event is static, so it would hold on to this instance after the test; Dispose
    /// takes the handler off again.
    /// </summary>
    public RewardedAdRequestTests() => GameEvents.onNoAdsToastShow += CountToast;

    public void Dispose()
    {
        GameEvents.onNoAdsToastShow -= CountToast;
        _s.Dispose();
    }

    [Fact]
    public void With_an_ad_ready_the_placement_is_set_the_ad_shown_and_the_reward_granted_once_when_earned()
    {
        var manager = _s.CreateAdsManager();
        _s.Ads.Ready = true;

        bool shown = RewardedAdRequest.TryShow(CurrencyPlacement.OfflineReward, Grant, "OfflineReward:NoAdsAvailable");
        _s.Harness.StepSeconds(1f);
        // A second of frames after the show grants nothing; the counter may move only once
        // DeliverReward arrives.
        Assert.Equal(0, _granted);
        _s.Ads.DeliverDisplayed();
        _s.Ads.DeliverReward();
        _s.Ads.DeliverHidden();
        // The extra time lets a delayed or repeated grant show up before the count is compared
        // with 1.
        _s.Harness.StepSeconds(3f);

        Assert.True(shown);
        Assert.Equal(CurrencyPlacement.OfflineReward, manager.adPlacement);
        Assert.Equal([_s.AndroidAdUnit], _s.Ads.ShowRequests);
        Assert.Equal(1, _granted);
        Assert.Equal(0, _toasts);
        Assert.DoesNotContain("OfflineReward:NoAdsAvailable", _s.Analytics.DesignEvents);
    }

    [Fact]
    public void Without_an_ad_the_notice_shows_once_the_feature_event_is_sent_a_load_is_asked_for_and_nothing_is_granted()
    {
        _s.CreateAdsManager();
        // Drops the events the front sent while starting, so that the exact list below holds only
        // what the press sends.
        _s.Analytics.Events.Clear();

        bool shown = RewardedAdRequest.TryShow(CurrencyPlacement.ChestReward, Grant, "ChestReward:AdNotLoaded");
        // Compared before the stray reward is delivered, because that notification can add an
        // event of its own.
        Assert.Equal(["ChestReward:AdNotLoaded", "Applovin Max:rAd:Request"], _s.Analytics.DesignEvents);
        // Even a stray reward notification grants nothing: no show stored this button's reward.
        _s.Ads.DeliverReward();
        _s.Harness.StepSeconds(1f);

        Assert.False(shown);
        Assert.Equal(1, _toasts);
        // One entry means the load came from the press: had creating the front already asked for
        // one, there would be two.
        Assert.Equal([_s.AndroidAdUnit], _s.Ads.LoadRequests);
        Assert.Empty(_s.Ads.ShowRequests);
        Assert.Equal(0, _granted);
    }

    [Fact]
    public void A_button_without_a_notice_only_sends_its_event_and_asks_for_a_load()
    {
        _s.CreateAdsManager();

        RewardedAdRequest.TryShow(CurrencyPlacement.OfflineReward, Grant, "OfflineReward:NoAdsAvailable", showNoAdsNotice: false);

        Assert.Equal(0, _toasts);
        Assert.Contains("OfflineReward:NoAdsAvailable", _s.Analytics.DesignEvents);
        Assert.Single(_s.Ads.LoadRequests);
    }

    [Fact]
    public void Without_any_ad_front_the_button_still_shows_the_notice_and_sends_its_event()
    {
        bool shown = RewardedAdRequest.TryShow(CurrencyPlacement.PlaneOnAdReward, Grant, "Shop:AdNotAvailable");

        Assert.False(shown);
        Assert.Equal(1, _toasts);
        // The feature event stands alone here, without the request event that follows it when a
        // front exists.
        Assert.Equal(["Shop:AdNotAvailable"], _s.Analytics.DesignEvents);
    }

    private void CountToast() => _toasts++;

    private void Grant() => _granted++;
}
