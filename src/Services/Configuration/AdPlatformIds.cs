namespace Skyfling.Services.Configuration;

/// <summary>The ad-mediation ids of one mobile platform.</summary>
/// <param name="AppId">The application's id at the mediation service.</param>
/// <param name="RewardedAdUnitId">The ad unit every rewarded-video call names.</param>
public sealed record AdPlatformIds(string AppId, string RewardedAdUnitId);
