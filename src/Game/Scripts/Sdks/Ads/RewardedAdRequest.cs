/// <summary>
/// The contract every rewarded button follows. With an ad ready: set the button's placement and
/// show the ad; the reward is granted only from the ad's callback, once it was earned. Without
/// one: raise <see cref="GameEvents.OnNoAdsToastShow"/> (unless the button shows no notice), send
/// the button's own design event for an ad that was not loaded, and ask for a load.
/// </summary>
public static class RewardedAdRequest
{
    /// <param name="grantReward">Grants the reward; runs only when the ad reports the reward earned.</param>
    /// <param name="adNotLoadedEvent">The button's design event for "no ad was loaded".</param>
    /// <param name="showNoAdsNotice">False for the one button that shows no notice (the offline reward).</param>
    /// <returns>True when the ad is being shown.</returns>
    public static bool TryShow(CurrencyPlacement placement, Action grantReward, string adNotLoadedEvent, bool showNoAdsNotice = true)
    {
        ArgumentNullException.ThrowIfNull(grantReward);
        var ads = MediationHandler.Instance;
        if (ads != null && ads.IsRewardedAdReady())
        {
            ads.SetRewardedPlacement(placement);
            ads.ShowRewardedVideo(grantReward);
            return true;
        }
        if (showNoAdsNotice) GameEvents.OnNoAdsToastShow();
        GAHandler.LogDesignEvent(adNotLoadedEvent);
        ads?.LoadRewardedVideo();
        return false;
    }
}
