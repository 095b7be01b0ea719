namespace Skyfling.Services.Configuration;

/// <summary>How the local ad network behaves, from <c>content/ads.json</c>. Times are seconds of unscaled time.</summary>
public sealed record AdSimulationSettings
{
    public const string FileName = "ads.json";

    public required double InitSeconds { get; init; }

    public required double LoadSeconds { get; init; }

    /// <summary>How long a load takes in the slow mode.</summary>
    public required double SlowLoadSeconds { get; init; }

    /// <summary>Share of loads that fill, 0 to 1, when no mode forces it.</summary>
    public required double FillRate { get; init; }

    /// <summary>How long the video runs before it may be closed.</summary>
    public required double VideoSeconds { get; init; }

    /// <summary>The ad format text of the ad-info record.</summary>
    public required string AdFormat { get; init; }

    public required IReadOnlyList<AdNetworkProfile> Networks { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or an entry is wrong; the message names both.</exception>
    public static AdSimulationSettings Load(string file)
    {
        var root = ContentObject.Load(file);
        return new AdSimulationSettings
        {
            InitSeconds = root.Number("initSeconds", 0, 60),
            LoadSeconds = root.Number("loadSeconds", 0, 60),
            SlowLoadSeconds = root.Number("slowLoadSeconds", 0, 600),
            FillRate = root.Number("fillRate", 0, 1),
            VideoSeconds = root.Number("videoSeconds", 1, 120),
            AdFormat = root.String("adFormat"),
            Networks = root.Objects("networks").Select(n => new AdNetworkProfile(n.String("name"), n.Number("revenueUsd", 0, 100))).ToList(),
        };
    }
}
