using BaseArchitecture.Events;

/// <summary>
/// The purchase decision of every upgrade button: with enough coins the level is bought, without
/// them it is offered for a rewarded video, and with neither the no-video toast shows and a video
/// is asked for. Holds no state; each press decides afresh, also while a video of an earlier press
/// is still showing.
/// </summary>
public sealed class UpgradeManager
{
    /// <param name="spawnPoint">World position the deducted coins fly from (screen pixels on the canvas).</param>
    /// <param name="targetPoint">World position they fly to.</param>
    public void TryUpgrade(Powerup powerup, EconomyManager economyManager, GameEventWithBool? updatePowerupUi, CurrencyAnimationHandler? currencyAnimationHandler,
        Vector3 spawnPoint, Vector3 targetPoint, List<RewardedParts>? rewardedPartsList)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        ArgumentNullException.ThrowIfNull(economyManager);
        LogEvent(EventName(powerup, "Clicked"));
        int upgradeCost = powerup.GetUpgradeCost();
        if (economyManager.totalPrice >= upgradeCost)
            PerformCurrencyUpgrade(powerup, economyManager, updatePowerupUi, currencyAnimationHandler, spawnPoint, targetPoint, rewardedPartsList, upgradeCost);
        else if (MediationHandler.Instance?.IsRewardedAdReady() == true)
            ShowRewardedAd(powerup, rewardedPartsList, updatePowerupUi);
        else
            HandleAdNotReady(powerup);
    }

    /// <summary>The paid path: the coins go, fly from the counter to the button, and the level comes.</summary>
    public void PerformCurrencyUpgrade(Powerup powerup, EconomyManager economyManager, GameEventWithBool? updatePowerupUi, CurrencyAnimationHandler? currencyAnimationHandler,
        Vector3 spawnPoint, Vector3 targetPoint, List<RewardedParts>? rewardedPartsList, int upgradeCost)
    {
        // Coins and level reach the disk as one save: a kill between them must not take the coins alone.
        using (Prefs.Batch())
        {
            economyManager.DeductPrice(upgradeCost, powerup.GetCurrencyPlacement());
            if (currencyAnimationHandler)
                currencyAnimationHandler!.AnimateCurrency(CurrencyType.Coins, spawnPoint, targetPoint, upgradeCost, isDeduction: true, CurrencyAnimationType.Circular);
            powerup.Upgrade(rewardedPartsList);
        }
        updatePowerupUi?.Raise(true);
        PowerupsUIHandler.planeLevelUp?.Invoke(true);
        LogEvent(EventName(powerup, "UpgradeOnCurrency"));
    }

    /// <summary>The video path: the level is granted only when the video reports its reward earned; no coins change hands.</summary>
    public void ShowRewardedAd(Powerup powerup, List<RewardedParts>? rewardedPartsList, GameEventWithBool? updatePowerupUi)
    {
        if (MediationHandler.Instance is not { } ads)
        {
            HandleAdNotReady(powerup);
            return;
        }
        LogEvent(EventName(powerup, "UpgradeOnRad"));
        ads.SetRewardedPlacement(powerup.GetCurrencyPlacement());
        ads.ShowRewardedVideo(() =>
        {
            powerup.Upgrade(rewardedPartsList);
            updatePowerupUi?.Raise(false);
            PowerupsUIHandler.planeLevelUp?.Invoke(false);
        });
    }

    /// <summary>Neither coins nor a video: the toast, the analytics event and a load request; nothing else changes.</summary>
    public void HandleAdNotReady(Powerup powerup)
    {
        GameEvents.OnNoAdsToastShow();
        LogEvent(EventName(powerup, "AdNotLoaded"));
        MediationHandler.Instance?.LoadRewardedVideo();
    }

    /// <summary>A level for nothing (the chest's reward): no coins, no video, and the button's event says so with false.</summary>
    public void FreeUpgrade(Powerup powerup, GameEventWithBool? updatePowerupUi, List<RewardedParts>? rewardedPartsList)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        powerup.Upgrade(rewardedPartsList);
        updatePowerupUi?.Raise(false);
    }

    public void ApplyCurrentUpgrade(Powerup powerup, List<RewardedParts>? rewardedPartsList)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        powerup.ApplyCurrentReward(rewardedPartsList);
    }

    public void LogEvent(string eventName) => GAHandler.LogDesignEvent(eventName);

    private static string EventName(Powerup powerup, string action) => "MainMenu:" + powerup.PowerupName + ":" + action;
}
