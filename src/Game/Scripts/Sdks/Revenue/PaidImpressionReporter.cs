/// <summary>
/// Forwards every paid rewarded impression to the crash-reporting analytics service as
/// "paid_ad_impression". Subscribes before its first frame and stays subscribed while it lives.
/// </summary>
public sealed class PaidImpressionReporter : Behaviour
{
    private IAdMediation? _sdk;

    protected override void Start()
    {
        _sdk = ServiceRegistry.Get<IAdMediation>();
        _sdk.RewardedAdRevenuePaid += OnRewardedAdRevenuePaid;
    }

    protected override void OnDestroy()
    {
        if (_sdk != null) _sdk.RewardedAdRevenuePaid -= OnRewardedAdRevenuePaid;
    }

    private static void OnRewardedAdRevenuePaid(string adUnitId, AdInfo adInfo) =>
        ServiceRegistry.Get<ICrashAnalytics>().LogEvent("paid_ad_impression",
        [
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", adInfo.NetworkName),
            new AnalyticsParameter("ad_unit_name", adInfo.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", adInfo.AdFormat),
            new AnalyticsParameter("value", adInfo.Revenue),
            new AnalyticsParameter("currency", "USD"),
        ]);
}
