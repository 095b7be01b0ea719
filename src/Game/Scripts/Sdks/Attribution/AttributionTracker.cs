/// <summary>
/// Starts the attribution service once (before its first frame; it survives scene loads), sends
/// the first-open events once per install, and reports every paid rewarded impression with its
/// value. It stays silent when the service did not start.
/// </summary>
public sealed class AttributionTracker : Behaviour
{
    private const string MediationPlatform = "max";
    private const string Currency = "USD";

    /// <summary>The attribution service's settings: GDPR area, personalised ads and ad user data on, the rest off.</summary>
    internal static readonly AttributionConfig Config = new()
    {
        IsUserInGdprRegion = true,
        AdPersonalizationEnabled = true,
        AdUserDataEnabled = true,
    };

    /// <summary>The attribution service's app key (configured).</summary>
    public string appKey = "";

    /// <summary>True once the service reported a successful initialization.</summary>
    public bool isAttributionInitialized;

    private static IAttribution Attribution => ServiceRegistry.Get<IAttribution>();

    public void InitAttributionSDK()
    {
        if (isAttributionInitialized) return;
        var attribution = Attribution;
        attribution.PreInitialize(appKey);
        attribution.Initialize(appKey, Config, OnAttributionInitCallback);
    }

    /// <summary>Sends one impression record; nothing before a successful initialization.</summary>
    public void TrackAttributionAdImpression(AdType adType, AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        if (!isAttributionInitialized) return;
        var impression = new AdImpression
        {
            AdPlatform = adInfo.NetworkName,
            MediationPlatform = MediationPlatform,
            AdId = adInfo.AdUnitIdentifier,
            AdType = AdTypeCode(adType),
            Ecpm = adInfo.Revenue * 1000.0,
            Currency = Currency,
            Rendered = true,
        };
        Attribution.TrackAdImpression(impression);
        Log.Info($"Attribution: ad impression of {impression.AdPlatform}, type {impression.AdType}, eCPM {impression.Ecpm}.");
    }

    /// <summary>The attribution service's code for an ad type.</summary>
    internal static int AdTypeCode(AdType adType) => adType switch
    {
        AdType.RewardedVideo => 1,
        AdType.AppOpen => 2,
        AdType.Interstitial => 3,
        AdType.Banner => 8,
        _ => 0,
    };

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        InitAttributionSDK();
    }

    private void OnAttributionInitCallback(int code)
    {
        Log.Info($"Attribution: initialization finished with code {code}.");
        if (code != 0) return;
        isAttributionInitialized = true;
        if (PreferenceHandler.FirstTimeUser != 0) return;
        PreferenceHandler.FirstTimeUser = 1;
        // Once per install: a crash right after must not send the first open again.
        Prefs.Save();
        var attribution = Attribution;
        attribution.TrackCustomEvent("firstOpen", new Dictionary<string, string> { ["isInit"] = "true" });
        attribution.TrackFirstOpen(new FirstOpenAttributes("firstAppOpen"));
    }
}
