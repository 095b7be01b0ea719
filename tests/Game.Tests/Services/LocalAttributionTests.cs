/*
 * Checks the local attribution service, alone and behind the tracker component that the game uses.
 * Calls must come in the order PreInitialize, Initialize, then events, and the result arrives
 * through a callback only after a configured delay. The tests step the clock over that delay, then
 * compare the result code or the lines the service wrote.
 */
namespace Skyfling.Game.Tests.Services;

public sealed class LocalAttributionTests : IDisposable
{
    private readonly LocalSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(true, true, AttributionResult.Success)]
    [InlineData(true, false, AttributionResult.UnknownAppKey)]
    [InlineData(false, true, AttributionResult.NotPreInitialized)]
    public void Initialization_answers_after_its_delay_with_the_code_for_the_key(bool preInitialize, bool rightKey, int expected)
    {
        var services = _s.Start();
        string key = rightKey ? services.Config.AttributionAppKey : "someone-else";
        var codes = new List<int>();
        if (preInitialize) services.Attribution.PreInitialize(key);

        services.Attribution.Initialize(key, new AttributionConfig(), codes.Add);
        // The callback must not run inside Initialize itself, even when the outcome is already
        // certain.
        Assert.Empty(codes);
        // The extra 0.05 s carries the clock safely past the delay.
        _s.Harness.StepSeconds((float)services.Config.AttributionInitSeconds + 0.05f);

        Assert.Equal([expected], codes);
    }

    [Fact]
    public void The_tracker_s_first_open_and_an_impression_are_written_after_a_successful_start()
    {
        var services = _s.Start();
        AttributionTracker tracker = null!;
        _s.Harness.Create("Attribution", go =>
        {
            tracker = go.AddComponent<AttributionTracker>();
            // Set inside the creation callback, so the key is in place before the first step of
            // the clock.
            tracker.appKey = services.Config.AttributionAppKey;
        });
        // Sent before initialization has succeeded, so it must leave no line. The list below has
        // just one adImpression, the later one.
        tracker.TrackAttributionAdImpression(AdType.RewardedVideo, new AdInfo("Net", "unit", "REWARDED", 0.01));
        _s.Harness.StepSeconds(1f);

        tracker.TrackAttributionAdImpression(AdType.RewardedVideo, new AdInfo("Local Video Exchange", "unit-7", "REWARDED", 0.0125));

        var lines = _s.Lines(LocalAttribution.FileName);
        Assert.Equal(["preInit", "init", "initResult", "customEvent", "firstOpen", "adImpression"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.True(lines[1].GetProperty("config").GetProperty("isUserInGdprRegion").GetBoolean());
        Assert.Equal("true", lines[3].GetProperty("attributes").GetProperty("isInit").GetString());
        Assert.Equal("firstAppOpen", lines[4].GetProperty("eventName").GetString());
        var impression = lines[5];
        Assert.Equal("Local Video Exchange", impression.GetProperty("adPlatform").GetString());
        Assert.Equal("max", impression.GetProperty("mediationPlatform").GetString());
        Assert.Equal(1, impression.GetProperty("adType").GetInt32());
        // The revenue is for one impression and ecpm is for a thousand: 0.0125 × 1000 = 12.5.
        Assert.Equal(12.5, impression.GetProperty("ecpm").GetDouble(), 9);
        Assert.Equal("USD", impression.GetProperty("currency").GetString());
        // Field names and their order are both fixed here. Skipping up to adPlatform leaves out
        // the fields that lead the line.
        Assert.Equal(["adPlatform", "mediationPlatform", "adNetworkAppId", "adId", "adType", "ecpm", "currency", "rendered", "customProperties", "checkId"],
            impression.EnumerateObject().Select(p => p.Name).SkipWhile(n => n != "adPlatform"));
        Assert.Equal(["isUserInGdprRegion", "adPersonalizationEnabled", "adUserDataEnabled", "debugMode", "logging", "report2G", "coppa", "kidsApp", "delayedDeepLinks", "attributionWaitIntervalSeconds", "socialAppId"],
            lines[1].GetProperty("config").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Events_before_a_successful_initialization_are_dropped_with_a_warning()
    {
        var attribution = _s.Start().Attribution;

        // The sandbox is started but Initialize was not called, so the event is refused, with a
        // warning that names it.
        attribution.TrackCustomEvent("firstOpen", new Dictionary<string, string>());

        Assert.Empty(_s.Lines(LocalAttribution.FileName));
        Assert.Contains(_s.Harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("firstOpen"));
    }
}
