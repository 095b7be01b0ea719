namespace Skyfling.Services.Attribution;

/// <summary>The settings the attribution service starts with.</summary>
public sealed record AttributionConfig
{
    public bool IsUserInGdprRegion { get; init; }

    public bool AdPersonalizationEnabled { get; init; }

    public bool AdUserDataEnabled { get; init; }

    public bool DebugMode { get; init; }

    public bool Logging { get; init; }

    public bool Report2G { get; init; }

    public bool Coppa { get; init; }

    public bool KidsApp { get; init; }

    public bool DelayedDeepLinks { get; init; }

    /// <summary>Seconds to wait for attribution data; null waits not at all.</summary>
    public int? AttributionWaitIntervalSeconds { get; init; }

    public string? SocialAppId { get; init; }
}
