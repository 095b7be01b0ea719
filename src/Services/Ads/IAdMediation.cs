namespace Skyfling.Services.Ads;

/// <summary>
/// The ad-mediation service: initialization, the consent flags and dialog, and rewarded videos.
/// Every notification is raised on the main loop, never inside the call that caused it; each
/// carries the ad unit id. The service's key is part of its own configuration.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    /// <summary>The user's consent to personalised ads, as last set.</summary>
    bool HasUserConsent { get; }

    /// <summary>Whether a consent answer was ever set (by the game or by the consent dialog).</summary>
    bool IsUserConsentSet { get; }

    bool IsDoNotSell { get; }

    /// <summary>Initialization finished (raised again for every further initialization call).</summary>
    event Action? Initialized;

    event Action<string, AdInfo>? RewardedAdLoaded;

    event Action<string, AdErrorInfo>? RewardedAdLoadFailed;

    event Action<string, AdInfo>? RewardedAdDisplayed;

    event Action<string, AdInfo>? RewardedAdClicked;

    /// <summary>The impression earned money; <see cref="AdInfo.Revenue"/> says how much.</summary>
    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    /// <summary>The ad was closed.</summary>
    event Action<string, AdInfo>? RewardedAdHidden;

    event Action<string, AdErrorInfo, AdInfo>? RewardedAdDisplayFailed;

    /// <summary>The user watched enough of the ad to earn its reward.</summary>
    event Action<string, AdInfo>? RewardedAdReceivedReward;

    void InitializeSdk();

    void SetHasUserConsent(bool hasUserConsent);

    void SetDoNotSell(bool doNotSell);

    /// <summary>Shows the consent dialog again to an existing user; the answer sets the consent flags.</summary>
    void ShowConsentDialog();

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);
}
