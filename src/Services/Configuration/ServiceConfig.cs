namespace Skyfling.Services.Configuration;

/// <summary>
/// The outside services' keys and ids, from <c>content/services.json</c>; no key is written in
/// code. Scene builders read the ids the components are configured with from here.
/// </summary>
public sealed record ServiceConfig
{
    public const string FileName = "services.json";

    public required string MediationSdkKey { get; init; }

    /// <summary>The ids the game uses (the desktop build stands in for the Android one).</summary>
    public required AdPlatformIds AndroidIds { get; init; }

    public required AdPlatformIds IosIds { get; init; }

    public required string AnalyticsGameKey { get; init; }

    public required string AnalyticsSecretKey { get; init; }

    public required string AttributionAppKey { get; init; }

    /// <summary>Seconds the local attribution service takes to report its initialization.</summary>
    public required double AttributionInitSeconds { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or an entry is wrong; the message names both.</exception>
    public static ServiceConfig Load(string file)
    {
        var root = ContentObject.Load(file);
        var mediation = root.Object("adMediation");
        var analytics = root.Object("analytics");
        var attribution = root.Object("attribution");
        return new ServiceConfig
        {
            MediationSdkKey = mediation.String("sdkKey"),
            AndroidIds = Ids(mediation.Object("android")),
            IosIds = Ids(mediation.Object("ios")),
            AnalyticsGameKey = analytics.String("gameKey"),
            AnalyticsSecretKey = analytics.String("secretKey"),
            AttributionAppKey = attribution.String("appKey"),
            AttributionInitSeconds = attribution.Number("initSeconds", 0, 60),
        };
    }

    private static AdPlatformIds Ids(ContentObject platform) => new(platform.String("appId"), platform.String("rewardedAdUnitId"));
}
