/*
 * Tests the tracker that starts the attribution service, reports a first open and passes on paid
 * ad impressions, against a double that records what it is handed. CreateTracker runs the start-up
 * for one frame, and the test then reports the outcome itself through
 * Service.CompleteInitialization. Code 0 makes the tracker initialized and lets it send, while
 * code 3 leaves it silent. Tests that expect an impression therefore complete the initialization
 * before they track one.
 */
namespace Skyfling.Game.Tests.Sdks.Attribution;

public sealed class AttributionTrackerTests : IDisposable
{
    private const string AppKey = "test-attribution-key";

    private readonly SdkSandbox _s = new();

    public void Dispose() => _s.Dispose();

    private Skyfling.Services.Testing.RecordingAttribution Service => _s.Services.Attribution;

    [Fact]
    public void Before_its_first_frame_it_starts_the_service_with_its_key_and_settings_and_survives_scene_loads()
    {
        var tracker = CreateTracker();

        // Comparing the whole list fixes the order, PreInitialize before Initialize, and shows
        // that the first frame makes no other call.
        Assert.Equal([$"PreInitialize({AppKey})", $"Initialize({AppKey})"], Service.Calls);
        Assert.Equal(new AttributionConfig { IsUserInGdprRegion = true, AdPersonalizationEnabled = true, AdUserDataEnabled = true }, Service.Configs.Single());
        // The engine keeps objects that outlive scene loads in a scene of this name, so the name
        // shows that the tracker was moved there.
        Assert.Equal("DontDestroyOnLoad", tracker.gameObject.scene.name);
        Assert.False(tracker.isAttributionInitialized);
    }

    [Fact]
    public void On_a_fresh_install_the_first_open_events_are_sent_once_and_not_on_the_next_start()
    {
        var first = CreateTracker();
        Service.CompleteInitialization(0);
        Assert.True(first.isAttributionInitialized);
        Assert.Equal(1, PreferenceHandler.FirstTimeUser);

        // The preferences are read back from disk here, so the second tracker can know of the
        // first open only through what was saved. The recording double stays the same object,
        // which lets the Single checks below cover both starts together.
        _s.KillAndRestart();
        CreateTracker();
        Service.CompleteInitialization(0);

        var custom = Assert.Single(Service.CustomEvents);
        Assert.Equal("firstOpen", custom.Name);
        Assert.Equal(new Dictionary<string, string> { ["isInit"] = "true" }, custom.Attributes);
        Assert.Equal(new FirstOpenAttributes("firstAppOpen", null, null), Assert.Single(Service.FirstOpens));
        Assert.True(Service.Calls.IndexOf("TrackCustomEvent(firstOpen)") < Service.Calls.IndexOf("TrackFirstOpen(firstAppOpen)"));
    }

    [Fact]
    public void A_failed_initialization_leaves_the_tracker_silent()
    {
        var tracker = CreateTracker();

        Service.CompleteInitialization(3);
        tracker.TrackAttributionAdImpression(AdType.RewardedVideo, new AdInfo("Net", "unit", "REWARDED", 0.02));

        Assert.False(tracker.isAttributionInitialized);
        Assert.Empty(Service.CustomEvents);
        Assert.Empty(Service.FirstOpens);
        Assert.Empty(Service.Impressions);
        // FirstTimeUser becomes 1 when the first open goes out. Setting it after a failed start
        // would mark events as sent that never left.
        Assert.Equal(0, PreferenceHandler.FirstTimeUser);
        Assert.Contains(_s.Harness.Log.Lines, l => l.Contains("code 3"));
    }

    [Fact]
    public void Once_initialized_it_does_not_start_the_service_again()
    {
        var tracker = CreateTracker();
        Service.CompleteInitialization(0);

        tracker.InitAttributionSDK();

        // The prefix is matched from the start of the text, so the PreInitialize entry does not
        // count.
        Assert.Single(Service.Calls, c => c.StartsWith("Initialize(", StringComparison.Ordinal));
    }

    [Fact]
    public void A_paid_rewarded_impression_is_recorded_with_its_eCPM_in_dollars()
    {
        var tracker = CreateTracker();
        Service.CompleteInitialization(0);

        tracker.TrackAttributionAdImpression(AdType.RewardedVideo, new AdInfo("Local Video Exchange", "unit-7", "REWARDED", 0.0125));

        var impression = Assert.Single(Service.Impressions);
        Assert.Equal("Local Video Exchange", impression.AdPlatform);
        Assert.Equal("max", impression.MediationPlatform);
        Assert.Null(impression.AdNetworkAppId);
        Assert.Equal("unit-7", impression.AdId);
        Assert.Equal(1, impression.AdType);
        // Revenue arrives per impression and eCPM is per thousand: 0.0125 * 1000 = 12.5. The
        // comparison rounds to nine decimals because the product is a floating-point value.
        Assert.Equal(12.5, impression.Ecpm, 9);
        Assert.Equal("USD", impression.Currency);
        Assert.True(impression.Rendered);
        Assert.Null(impression.CustomProperties);
        Assert.Null(impression.CheckId);
        Assert.Contains(_s.Harness.Log.Lines, l => l.Contains("Local Video Exchange") && l.Contains("type 1") && l.Contains("12.5"));
    }

    /// <summary>
    /// Four ad types have a code of their own. The other four are still recorded, with code 0, and
    /// are not dropped.
    /// </summary>
    [Theory]
    [InlineData(AdType.RewardedVideo, 1)]
    [InlineData(AdType.AppOpen, 2)]
    [InlineData(AdType.Interstitial, 3)]
    [InlineData(AdType.Banner, 8)]
    [InlineData(AdType.Video, 0)]
    [InlineData(AdType.Playable, 0)]
    [InlineData(AdType.OfferWall, 0)]
    [InlineData(AdType.Undefined, 0)]
    public void Each_ad_type_has_the_service_code(AdType adType, int code)
    {
        var tracker = CreateTracker();
        Service.CompleteInitialization(0);

        tracker.TrackAttributionAdImpression(adType, new AdInfo("Net", "unit", "FORMAT", 0.001));

        Assert.Equal(code, Assert.Single(Service.Impressions).AdType);
    }

    /// <summary>
    /// The key is set inside the creation callback, before the frame that Step runs, because the
    /// start-up calls in that frame already carry it.
    /// </summary>
    private AttributionTracker CreateTracker()
    {
        AttributionTracker tracker = null!;
        _s.Harness.Create("Attribution", go =>
        {
            tracker = go.AddComponent<AttributionTracker>();
            tracker.appKey = AppKey;
        });
        _s.Harness.Step();
        return tracker;
    }
}
