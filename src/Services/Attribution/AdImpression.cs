namespace Skyfling.Services.Attribution;

/// <summary>One ad impression and its value, as the attribution service records it.</summary>
public sealed record AdImpression
{
    public required string AdPlatform { get; init; }

    public required string MediationPlatform { get; init; }

    public string? AdNetworkAppId { get; init; }

    public required string AdId { get; init; }

    /// <summary>The service's ad type code (rewarded video 1, app-open 2, interstitial 3, banner 8, other 0).</summary>
    public required int AdType { get; init; }

    /// <summary>Revenue per thousand impressions.</summary>
    public required double Ecpm { get; init; }

    public required string Currency { get; init; }

    public required bool Rendered { get; init; }

    public IReadOnlyDictionary<string, string>? CustomProperties { get; init; }

    public string? CheckId { get; init; }
}
