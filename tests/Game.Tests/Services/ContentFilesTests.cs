/*
 * Tests how the local services are configured from their JSON files and entered in the service
 * registry. The first test reads the shipped files directly; the others go through the sandbox,
 * which has its own content and data directories that a test can alter before it starts the
 * services. A bad or missing file must stop the start with an error that names the file, and the
 * bad-file test also checks that the ad service was not registered.
 */
namespace Skyfling.Game.Tests.Services;

public sealed class ContentFilesTests : IDisposable
{
    private readonly LocalSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_shipped_files_load_with_their_keys_ids_and_remote_values()
    {
        var config = ServiceConfig.Load(Path.Combine(ShippedContent.Directory, ServiceConfig.FileName));
        var ads = AdSimulationSettings.Load(Path.Combine(ShippedContent.Directory, AdSimulationSettings.FileName));
        var remote = RemoteConfigSettings.Load(Path.Combine(ShippedContent.Directory, RemoteConfigSettings.FileName));

        // The two platforms must not share a rewarded ad unit, which copying one entry over the
        // other would cause.
        Assert.NotEqual(config.AndroidIds.RewardedAdUnitId, config.IosIds.RewardedAdUnitId);
        Assert.Equal(5, ads.VideoSeconds);
        Assert.Equal("REWARDED", ads.AdFormat);
        Assert.NotEmpty(ads.Networks);
        // The values are texts even though they hold numbers, and they equal the defaults the
        // analytics handler falls back to.
        Assert.Equal([new("AdsDelay", "60"), new("RecursiveIadReq", "0")], remote.Values);
    }

    [Fact]
    public void Registering_the_local_services_makes_every_service_reachable()
    {
        var services = _s.Start(AdSimulationMode.NoFill);

        // Same compares references: the registry must hand out the very object that the start
        // returned, or a test would inspect a different one from the one the game uses.
        Assert.Same(services.Ads, ServiceRegistry.Get<IAdMediation>());
        Assert.Same(services.Analytics, ServiceRegistry.Get<IAnalytics>());
        Assert.Same(services.Attribution, ServiceRegistry.Get<IAttribution>());
        Assert.Same(services.CrashAnalytics, ServiceRegistry.Get<ICrashAnalytics>());
        Assert.Same(services.Network, ServiceRegistry.Get<INetworkReachability>());
        Assert.Same(services.Config, ServiceRegistry.Get<ServiceConfig>());
        Assert.IsType<XdgBrowser>(ServiceRegistry.Get<IBrowser>());
        Assert.IsType<DesktopHaptics>(ServiceRegistry.Get<IHaptics>());
        Assert.Same(services.Notifications, ServiceRegistry.Get<ILocalNotifications>());
        Assert.Equal(Path.Combine(_s.DataDirectory, "notifications.json"), services.Notifications.FilePath);
        Assert.IsType<DesktopPermissions>(ServiceRegistry.Get<IRuntimePermissions>());
        Assert.Equal(AdSimulationMode.NoFill, services.Ads.Mode);
        Assert.Equal(Path.Combine(_s.DataDirectory, "analytics.jsonl"), services.Analytics.FilePath);
    }

    /// <summary>
    /// Each row holds the file to overwrite, its new text and the start of the expected message.
    /// The rows cover broken JSON, a wrong top-level type, numbers out of range or of the wrong
    /// type, and empty, blank or missing entries. List positions count from zero, so networks[1] is
    /// the second network, and the valid first one shows that checking goes on past it.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "ads.json", """{ "initSeconds": 1 """, "ads.json: not valid JSON" },
        { "ads.json", "[1, 2]", "ads.json: the top level must be an object" },
        { "ads.json", Ads(fillRate: "1.5"), "ads.json: \"fillRate\" must be a number from 0 to 1" },
        { "ads.json", Ads(fillRate: "\"high\""), "ads.json: \"fillRate\" must be a number from 0 to 1" },
        { "ads.json", Ads(networks: "[]"), "ads.json: \"networks\" must be a list that is not empty" },
        { "ads.json", Ads(networks: """[{ "name": "A", "revenueUsd": 0.01 }, { "name": "", "revenueUsd": 0.01 }]"""), "ads.json: \"networks[1].name\" must be a text that is not empty" },
        { "services.json", Services(android: """{ "appId": "a" }"""), "services.json: \"adMediation.android.rewardedAdUnitId\" is missing" },
        { "services.json", Services(attributionKey: "\"  \""), "services.json: \"attribution.appKey\" must be a text that is not empty" },
        { "remote-config.json", """{ "fetchSeconds": 1, "values": { "AdsDelay": 60 } }""", "remote-config.json: \"values.AdsDelay\" must be a text" },
        { "remote-config.json", """{ "fetchSeconds": -1, "values": {} }""", "remote-config.json: \"fetchSeconds\" must be a number from 0 to 60" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_path_and_the_offending_entry(string fileName, string text, string expected)
    {
        _s.WriteContent(fileName, text);

        var error = Assert.Throws<InvalidDataException>(() => _s.Start());

        // Path.Combine puts the content directory in front of the file name that opens the
        // expected text, giving the full path the message must begin with. What follows that
        // beginning is left open.
        Assert.StartsWith(Path.Combine(_s.ContentDirectory, expected), error.Message);
        // Get throws for a service that is not registered, so this shows that the failed start
        // left no ad service behind.
        Assert.Throws<InvalidOperationException>(() => ServiceRegistry.Get<IAdMediation>());
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        File.Delete(Path.Combine(_s.ContentDirectory, "remote-config.json"));

        var error = Assert.Throws<InvalidDataException>(() => _s.Start());

        Assert.Contains(Path.Combine(_s.ContentDirectory, "remote-config.json") + ": cannot be read", error.Message);
    }

    [Fact]
    public void Without_a_data_directory_nothing_is_registered()
    {
        // The settings are copied with only the data directory emptied, so that is the one thing
        // that can cause the refusal.
        Assert.Throws<ArgumentException>(() => LocalServices.RegisterAll(_s.Settings() with { DataDirectory = "" }));

        Assert.False(ServiceRegistry.TryGet<IAnalytics>(out _));
    }

    /// <summary>
    /// The arguments are pieces of raw JSON, so a text value must bring its own quotes. With two
    /// dollar signs, double braces insert a value and single braces are plain JSON. The defaults
    /// form a valid file, so a case that replaces one piece has one error.
    /// </summary>
    private static string Services(string android = """{ "appId": "a", "rewardedAdUnitId": "u" }""", string attributionKey = "\"key\"") =>
        $$"""
        { "adMediation": { "sdkKey": "k", "android": {{android}}, "ios": { "appId": "i", "rewardedAdUnitId": "v" } },
          "analytics": { "gameKey": "g", "secretKey": "s" }, "attribution": { "appKey": {{attributionKey}}, "initSeconds": 0 } }
        """;

    /// <summary>
    /// Works like Services above: a fillRate of 1.5 is out of range, while the same argument in
    /// quotes becomes a text and tests the type check.
    /// </summary>
    private static string Ads(string fillRate = "0.9", string networks = """[{ "name": "A", "revenueUsd": 0.01 }]""") =>
        $$"""
        { "initSeconds": 0.5, "loadSeconds": 1, "slowLoadSeconds": 10, "fillRate": {{fillRate}}, "videoSeconds": 5,
          "adFormat": "REWARDED", "networks": {{networks}} }
        """;
}
