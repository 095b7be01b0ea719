/*
 * Tests the component that turns each paid rewarded impression into one crash analytics event. The
 * ad double raises the payment by hand, so the reporter has to be created and stepped first for
 * its handler to be attached.
 */
namespace Skyfling.Game.Tests.Sdks.Revenue;

public sealed class PaidImpressionReporterTests : IDisposable
{
    private readonly SdkSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Every_paid_rewarded_impression_is_logged_with_its_six_parameters_in_order()
    {
        CreateReporter();
        _s.Ads.Ad = new AdInfo("Local Video Exchange", "unit-7", "REWARDED", 0.0125);

        _s.Ads.DeliverRevenuePaid();

        var (name, parameters) = Assert.Single(_s.Services.CrashAnalytics.Events);
        Assert.Equal("paid_ad_impression", name);
        // The list is compared in order. The value stays the plain revenue of one impression,
        // 0.0125, and is not scaled to a thousand as it is for attribution.
        Assert.Equal(
            [
                new AnalyticsParameter("ad_platform", "AppLovin"),
                new AnalyticsParameter("ad_source", "Local Video Exchange"),
                new AnalyticsParameter("ad_unit_name", "unit-7"),
                new AnalyticsParameter("ad_format", "REWARDED"),
                new AnalyticsParameter("value", 0.0125),
                new AnalyticsParameter("currency", "USD"),
            ],
            parameters);
    }

    [Fact]
    public void A_destroyed_reporter_hears_no_more_impressions()
    {
        var reporter = CreateReporter();
        EngineObject.Destroy(reporter.gameObject);
        // Destruction takes effect as the frame runs, so the step is needed before the payment is
        // raised.
        _s.Harness.Step();

        _s.Ads.DeliverRevenuePaid();

        Assert.Empty(_s.Services.CrashAnalytics.Events);
        Assert.Equal(0, _s.Ads.RewardedHandlerCount);
    }

    private PaidImpressionReporter CreateReporter()
    {
        PaidImpressionReporter reporter = null!;
        _s.Harness.Create("Revenue", go => reporter = go.AddComponent<PaidImpressionReporter>());
        _s.Harness.Step();
        return reporter;
    }
}
