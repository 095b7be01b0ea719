namespace Skyfling.Services.Ads;

/// <summary>Why the mediation service could not load or show an ad.</summary>
public enum AdErrorCode
{
    NoFill,
    NoNetwork,
    NotInitialized,
    InvalidAdUnit,
    AdNotReady,
    FullscreenAdAlreadyShowing,
    DisplayFailed,
}
