namespace Skyfling.Services.Analytics;

/// <summary>The ad types the analytics service knows.</summary>
public enum AdType
{
    Undefined,
    Video,
    RewardedVideo,
    Playable,
    Interstitial,
    OfferWall,
    Banner,
    AppOpen,
}
