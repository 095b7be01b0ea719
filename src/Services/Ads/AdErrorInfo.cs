namespace Skyfling.Services.Ads;

/// <summary>A load or display failure of the mediation service.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message);
