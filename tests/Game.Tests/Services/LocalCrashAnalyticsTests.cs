/*
 * Follows one rewarded ad from load to display and checks the event that the revenue reporter
 * sends to the local crash analytics service. The reporter component is created before the ad is
 * shown, and the test never calls the analytics service itself, so the written line proves the
 * whole chain.
 */
namespace Skyfling.Game.Tests.Services;

public sealed class LocalCrashAnalyticsTests : IDisposable
{
    private readonly LocalSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_paid_impression_event_is_written_with_its_parameters_in_order()
    {
        var services = _s.Start();
        _s.Harness.Create("Revenue", go => go.AddComponent<PaidImpressionReporter>());
        _s.Harness.Step();
        services.Ads.Mode = AdSimulationMode.Fill;
        services.Ads.InitializeSdk();
        // Covers the network's start time. The 2 s wait below does the same for the load, as an ad
        // that is not ready cannot be shown.
        _s.Harness.StepSeconds(1f);
        string unit = services.Config.AndroidIds.RewardedAdUnitId;
        services.Ads.LoadRewardedAd(unit);
        _s.Harness.StepSeconds(2f);

        services.Ads.ShowRewardedAd(unit);
        _s.Harness.Step(2);

        // One impression must give exactly one line.
        var line = Assert.Single(_s.Lines(LocalCrashAnalytics.FileName));
        Assert.Equal("paid_ad_impression", line.GetProperty("name").GetString());
        var parameters = line.GetProperty("parameters").EnumerateObject().ToList();
        // The comparison is by position, and the checks below index into the same order.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], parameters.Select(p => p.Name));
        Assert.Equal("AppLovin", parameters[0].Value.GetString());
        Assert.Equal(unit, parameters[2].Value.GetString());
        Assert.Equal("REWARDED", parameters[3].Value.GetString());
        Assert.True(parameters[4].Value.GetDouble() > 0);
        Assert.Equal("USD", parameters[5].Value.GetString());
    }
}
