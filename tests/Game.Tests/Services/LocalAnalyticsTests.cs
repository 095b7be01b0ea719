/*
 * Checks the local analytics service through the two places it writes to, its JSON lines file and
 * the debug overlay, and through the remote values it hands out. Each test starts a sandbox,
 * initializes the service, sends events or steps the clock, and reads the results back.
 * Initialization comes first, since events sent before it are dropped. Tests that need their own
 * remote values write the content file before starting the sandbox.
 */
using System.Text.Json;

namespace Skyfling.Game.Tests.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly LocalSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Reads the file anew on each use, so a test that needs several checks on one state keeps the
    /// list in a local.
    /// </summary>
    private List<JsonElement> Lines => _s.Lines(LocalAnalytics.FileName);

    [Fact]
    public void Progression_resource_and_ad_events_are_written_in_order_with_their_exact_texts()
    {
        var analytics = _s.Start().Analytics;
        analytics.Initialize();

        analytics.AddProgressionEvent(ProgressionStatus.Start, "SessionCount", "7");
        analytics.AddResourceEvent(ResourceFlowType.Source, "Coins", 125f, "LevelReward", "Coins");
        analytics.AddAdEvent(AdAction.Request, AdType.RewardedVideo, "Applovin", "Applovin Max");
        // The extra error argument is what adds noAdReason to this line. The request above has no
        // such field.
        analytics.AddAdEvent(AdAction.FailedShow, AdType.RewardedVideo, "Applovin", "DoubleReward", AdError.NoFill);
        analytics.AddDesignEvent("Applovin Max:rAd:Request");

        var lines = Lines;
        Assert.Equal(["init", "progression", "resource", "ad", "ad", "design"], lines.Select(l => l.GetProperty("kind").GetString()));
        // The init line written by Initialize takes number 1, so the five events carry 2 to 6.
        Assert.Equal(Enumerable.Range(1, 6), lines.Select(l => l.GetProperty("seq").GetInt32()));
        AssertFields(lines[1], ("status", "Start"), ("progression01", "SessionCount"), ("progression02", "7"));
        AssertFields(lines[2], ("flowType", "Source"), ("currency", "Coins"), ("amount", "125"), ("itemType", "LevelReward"), ("itemId", "Coins"));
        AssertFields(lines[3], ("adAction", "Request"), ("adType", "RewardedVideo"), ("adSdkName", "Applovin"), ("adPlacement", "Applovin Max"));
        AssertFields(lines[4], ("adAction", "FailedShow"), ("adType", "RewardedVideo"), ("adSdkName", "Applovin"), ("adPlacement", "DoubleReward"), ("noAdReason", "NoFill"));
        AssertFields(lines[5], ("eventId", "Applovin Max:rAd:Request"));
        Assert.Equal("GA design Applovin Max:rAd:Request", DebugOverlay.GetLine(DebugOverlay.lineCount - 1));
    }

    /// <summary>
    /// Events are sent during a flight (the launch, the rewarded video's request and answer):
    /// their file lines and overlay lines are written through buffers the service keeps.
    /// </summary>
    [Fact]
    public void Events_of_every_kind_make_no_garbage_once_the_service_has_written_a_line_even_after_a_full_collection()
    {
        var analytics = _s.Start().Analytics;
        analytics.Initialize();
        void SendAll()
        {
            analytics.AddDesignEvent("OnBoarding:Level:1:ReleaseToFly");
            analytics.AddProgressionEvent(ProgressionStatus.Start, "SessionCount", "1");
            analytics.AddResourceEvent(ResourceFlowType.Source, "Coins", 125f, "LevelReward", "Coins");
            analytics.AddAdEvent(AdAction.Request, AdType.RewardedVideo, "Applovin", "Applovin Max");
            analytics.AddAdEvent(AdAction.FailedShow, AdType.RewardedVideo, "Applovin", "DoubleReward", AdError.NoFill);
        }
        // The first round lets the buffers grow to the size these events need. Only the second
        // round is measured.
        SendAll();
        // A scene load's full collection lets the runtime's tables of the enums' names go.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result. Nothing but SendAll may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SendAll();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // One init line and two rounds of five events make 11, which shows that the measured round
        // was really written.
        Assert.Equal(11, Lines.Count);
        Assert.Equal("GA ad FailedShow RewardedVideo Applovin DoubleReward", DebugOverlay.GetLine(DebugOverlay.lineCount - 1));
        // A round ends with progression, resource, ad, ad, so progression is the fourth line from
        // the end.
        Assert.Equal("GA progression Start SessionCount:1", DebugOverlay.GetLine(DebugOverlay.lineCount - 4));
    }

    [Fact]
    public void Events_before_initialization_are_dropped_with_a_warning()
    {
        var analytics = _s.Start().Analytics;

        analytics.AddDesignEvent("MainMenu:Show");

        // Not even an init line exists, because Initialize was never called.
        Assert.Empty(Lines);
        Assert.Contains(_s.Harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("MainMenu:Show"));
    }

    [Fact]
    public void Remote_values_arrive_a_fetch_time_after_initialization_with_the_update_notification()
    {
        _s.WriteContent(RemoteConfigSettings.FileName, """{ "fetchSeconds": 1.0, "values": { "AdsDelay": "90" } }""");
        var analytics = _s.Start().Analytics;
        int updates = 0;
        analytics.RemoteConfigsUpdated += () => updates++;
        analytics.Initialize();

        _s.Harness.StepSeconds(0.9f);
        // At 0.9 s of the 1.0 s fetch the caller's own default comes back.
        Assert.Equal("60", analytics.GetRemoteConfigsValueAsString("AdsDelay", "60"));
        Assert.Equal(0, updates);
        _s.Harness.StepSeconds(0.2f);

        Assert.Equal(1, updates);
        Assert.Equal("90", analytics.GetRemoteConfigsValueAsString("AdsDelay", "60"));
        // The content has no such key, so the default still applies after the fetch.
        Assert.Equal("0", analytics.GetRemoteConfigsValueAsString("RecursiveIadReq", "0"));
        // The arrival is itself written as the last line, with the values it brought.
        Assert.Equal("90", Lines.Last().GetProperty("values").GetProperty("AdsDelay").GetString());
    }

    [Fact]
    public void The_game_front_stores_the_shipped_remote_values_through_the_local_service()
    {
        _s.WriteContent(RemoteConfigSettings.FileName, """{ "fetchSeconds": 0.5, "values": { "AdsDelay": "45", "RecursiveIadReq": "1" } }""");
        _s.Start();
        // The test neither initializes the service nor reads the values itself. The added
        // component has to carry them into PreferenceHandler, where they arrive as numbers, "45"
        // as 45.
        _s.Harness.Create("GA", go => go.AddComponent<GAHandler>());

        _s.Harness.StepSeconds(0.6f);

        Assert.Equal(45, PreferenceHandler.AdsDelay);
        Assert.Equal(1, PreferenceHandler.RecursiveIadReq);
    }

    /// <summary>
    /// Skips seq, time and kind, which lead each line, and compares the rest in order, so a
    /// missing, extra or moved field fails. Strings are compared by content and other values by
    /// their raw JSON text, so the number 125 matches "125".
    /// </summary>
    private static void AssertFields(JsonElement line, params (string Name, string Value)[] fields) =>
        Assert.Equal(fields, line.EnumerateObject().Skip(3).Select(p => (p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText())));
}
