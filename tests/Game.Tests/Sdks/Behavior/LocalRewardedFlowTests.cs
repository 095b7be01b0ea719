/*
 * Runs the SDK fronts together against the local services and checks the result in the files those
 * services write. StartScene builds the consent, analytics, revenue and attribution objects, and
 * AdsManager adds the ad front afterwards because it looks up the tracker that StartScene made.
 * Simulated time and pointer presses then drive the ad or the consent dialog. The waits matter:
 * each one lets a step of the local services finish before the next press.
 */
using Skyfling.Game.Tests.Services;

namespace Skyfling.Game.Tests.Sdks.Behavior;

/// <summary>The SDK fronts on the desktop build's local services: start scene, a rewarded button, the video, the files.</summary>
public sealed class LocalRewardedFlowTests : IDisposable
{
    private readonly LocalSandbox _s = new();

    /// <summary>
    /// The consent handler and the mediation instance are static and outlive a test, so they are
    /// cleared here to keep one test's objects out of the next.
    /// </summary>
    public void Dispose()
    {
        GameEvents.UpdateGameConsent -= MaxConsent.UpdateConsent;
        MediationHandler.Instance = null;
        _s.Dispose();
    }

    [Fact]
    public void A_rewarded_button_without_an_ad_loads_one_and_the_next_press_plays_it_and_grants_the_reward_once()
    {
        // The close button is pressed at its screen position later on, so the screen gets a fixed
        // size before anything is laid out.
        Screen.SetSize(1080, 1920);
        var services = _s.Start(AdSimulationMode.Fill);
        var gdpr = StartScene(services);
        Assert.True(_s.Harness.StepUntil(() => gdpr.activeSelf, maxFrames: 120), "The start-up object never came on.");
        _s.Harness.StepSeconds(0.5f); // attribution finishes starting
        var manager = AdsManager(services);
        int toasts = 0, granted = 0;
        GameEvents.onNoAdsToastShow += CountToast;

        // No ad is loaded yet, so this press returns false, shows the toast, logs the AdNotLoaded
        // event and requests an ad. The two seconds that follow give the load time to finish, and
        // the same call then returns true.
        bool first = RewardedAdRequest.TryShow(CurrencyPlacement.DoubleReward, () => granted++, "RewardScreen:DoubleReward:AdNotLoaded");
        _s.Harness.StepSeconds(2f);
        bool second = RewardedAdRequest.TryShow(CurrencyPlacement.DoubleReward, () => granted++, "RewardScreen:DoubleReward:AdNotLoaded");
        // The video has to play through before the close button is used. The reward is logged
        // ahead of the closing.
        _s.Harness.StepSeconds(5.1f);
        var close = services.Ads.overlay!.closeButton.gameObject.GetComponent<RectTransform>()!.GetScreenRect().center;
        // Press and release fall in separate frames so that the button sees a complete click.
        _s.Harness.PointerDown(close);
        _s.Harness.Step();
        _s.Harness.PointerUp();
        _s.Harness.Step();
        // After the ad closes the front requests the next one, and this wait lets that request
        // reach the file. The expected list ends there: a second Loaded entry would fail the
        // comparison.
        _s.Harness.StepSeconds(2.5f);
        GameEvents.onNoAdsToastShow -= CountToast;

        Assert.False(first);
        Assert.True(second);
        Assert.Equal(1, toasts);
        Assert.Equal(1, granted);
        Assert.Equal(CurrencyPlacement.DoubleReward, manager.adPlacement);
        var analytics = _s.Lines(LocalAnalytics.FileName);
        // The whole sequence is compared, so an extra, missing or reordered event fails. The
        // button's own event comes before the request it causes, and the paid event comes before
        // the reward.
        Assert.Equal(
            [
                "Applovin Max:Initialized",
                "RewardScreen:DoubleReward:AdNotLoaded",
                "Applovin Max:rAd:Request",
                "Applovin Max:rAd:Loaded",
                "Applovin Max:rAd:ShowCall",
                "Applovin Max:rAd:WillDisplay",
                "Applovin Max:rAd:Displayed",
                "Applovin Max:rAd:PaidEvent",
                "Applovin Max:rAd:Reward",
                "Applovin Max:rAd:Closed",
                "Applovin Max:rAd:Request",
            ],
            analytics.Where(l => l.GetProperty("kind").GetString() == "design").Select(l => l.GetProperty("eventId").GetString()));
        // The placement differs by action: requests carry the mediation name, the load carries
        // LaunchpadUpgrade, and only the show and the reward carry the placement that was pressed.
        Assert.Equal(
            ["Request Applovin Max", "Loaded LaunchpadUpgrade", "Show DoubleReward", "RewardReceived DoubleReward", "Request Applovin Max"],
            analytics.Where(l => l.GetProperty("kind").GetString() == "ad")
                .Select(l => $"{l.GetProperty("adAction").GetString()} {l.GetProperty("adPlacement").GetString()}"));
        var paid = Assert.Single(_s.Lines(LocalCrashAnalytics.FileName));
        var impression = Assert.Single(_s.Lines(LocalAttribution.FileName), l => l.GetProperty("kind").GetString() == "adImpression");
        // One payment reaches two files in different units. Crash analytics holds the revenue of
        // the single impression and attribution holds it per thousand, so a value of 0.01 must
        // appear there as an eCPM of 10.
        Assert.Equal(paid.GetProperty("parameters").GetProperty("value").GetDouble() * 1000, impression.GetProperty("ecpm").GetDouble(), 9);

        void CountToast() => toasts++;
    }

    [Fact]
    public void Withdrawing_consent_opens_the_dialog_and_a_decline_reaches_the_ads_at_their_next_activation()
    {
        Screen.SetSize(1080, 1920);
        var services = _s.Start(AdSimulationMode.Fill);
        var gdpr = StartScene(services);
        Assert.True(_s.Harness.StepUntil(() => gdpr.activeSelf, maxFrames: 120));
        var manager = AdsManager(services);
        // Consent is true at the start, so the false at the end can only come from the decline.
        Assert.True(services.Ads.HasUserConsent);

        GameEvents.OnUpdateGameConsent();
        var decline = services.Ads.consentDialog!.declineButton.gameObject.GetComponent<RectTransform>()!.GetScreenRect().center;
        _s.Harness.PointerDown(decline);
        _s.Harness.Step();
        _s.Harness.PointerUp();
        _s.Harness.Step();
        // Switching the object off and on activates the ad front again, which is when it hands the
        // stored choice to the ad service.
        manager.gameObject.SetActive(false);
        manager.gameObject.SetActive(true);

        Assert.False(services.Ads.HasUserConsent);
        Assert.True(services.Ads.IsDoNotSell);
    }

    private GameObject StartScene(LocalServices services)
    {
        GameObject gdpr = null!;
        _s.Harness.Create("Start", go =>
        {
            go.AddComponent<GAHandler>();
            go.AddComponent<PaidImpressionReporter>();
            gdpr = new GameObject("GDPR", go.transform);
            // The object starts inactive so that its becoming active can serve as the sign that
            // the start-up has finished. Both tests wait for that, for at most 120 frames.
            gdpr.SetActive(false);
            go.AddComponent<MaxConsent>().gdpr = gdpr;
        });
        _s.Harness.Create("Attribution", go => go.AddComponent<AttributionTracker>().appKey = services.Config.AttributionAppKey);
        return gdpr;
    }

    private MaxAdsManager AdsManager(LocalServices services)
    {
        MaxAdsManager manager = null!;
        var ids = services.Config.AndroidIds;
        _s.Harness.Create("Ads", go =>
        {
            manager = go.AddComponent<MaxAdsManager>();
            manager.andridMaxId = new MaxAdsManager.MaxAppId { AppId = ids.AppId, MAX_REWARDED_AD_ID = ids.RewardedAdUnitId };
            // The lookup finds the tracker made by StartScene, so that method has to run first.
            manager.attributionTracker = EngineObject.FindObjectOfType<AttributionTracker>();
        });
        return manager;
    }
}
