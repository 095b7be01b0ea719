using Skyfling.Engine.Testing;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Sdks;

/// <summary>
/// A fresh engine and preference store with every outside service replaced by its test double,
/// and shorthands for the SDK fronts. Disposing also clears what the fronts leave in static lists.
/// </summary>
internal sealed class SdkSandbox : IDisposable
{
    private readonly PrefsSandbox _prefs = new();

    public SdkSandbox()
    {
        Services = TestServices.RegisterAll();
    }

    public HeadlessHarness Harness => _prefs.Harness;

    public TestServices Services { get; }

    public FakeAdMediation Ads => Services.Ads;

    public RecordingAnalytics Analytics => Services.Analytics;

    public string AndroidAdUnit => Services.Config.AndroidIds.RewardedAdUnitId;

    /// <summary>An ad front configured with the test ids, activated once the service is initialized (unless told otherwise).</summary>
    public MaxAdsManager CreateAdsManager(int sessionCount = 0, bool sdkInitialized = true, AttributionTracker? tracker = null)
    {
        PreferenceHandler.SessionCount = sessionCount;
        Ads.IsInitialized = sdkInitialized;
        MaxAdsManager manager = null!;
        Harness.Create("Ads", go =>
        {
            manager = go.AddComponent<MaxAdsManager>();
            manager.andridMaxId = new MaxAdsManager.MaxAppId { AppId = Services.Config.AndroidIds.AppId, MAX_REWARDED_AD_ID = AndroidAdUnit };
            manager.iosMaxId = new MaxAdsManager.MaxAppId { AppId = Services.Config.IosIds.AppId, MAX_REWARDED_AD_ID = Services.Config.IosIds.RewardedAdUnitId };
            manager.attributionTracker = tracker;
        });
        return manager;
    }

    /// <summary>Reads the store back from disk, as a new process would.</summary>
    public void KillAndRestart() => _prefs.KillAndRestart();

    public void Dispose()
    {
        GameEvents.UpdateGameConsent -= MaxConsent.UpdateConsent;
        MediationHandler.Instance = null;
        _prefs.Dispose();
    }
}
