using System.Reflection;

/// <summary>
/// The game-wide callback lists and their raise operations. The lists are static and outlive
/// scene loads, so every subscriber removes exactly what it added when it becomes inactive or is
/// destroyed. <c>+=</c> appends, <c>-=</c> removes the last equal handler; a raise calls the
/// handlers that were in the list when it began, in order, and an empty list does nothing.
/// </summary>
public static class GameEvents
{
    public static event Action? onGameplayStart;
    public static event Action? onMainMenuStart;
    public static event Action? onGameplayCompleted;
    public static event Action? UpdateGameConsent;
    public static event Action? onPowerupBtnStatusUpgrade;
    public static event Action? onBoosterUpgradeEnable;

    /// <summary>The new coin total as decimal digits, and the seconds the display takes to count to it.</summary>
    public static event Action<string, float>? onCoinsShow;
    public static event Action? onNoAdsToastShow;

    /// <summary>Seconds before the new plane parts show.</summary>
    public static event Action<float>? planePartsUpgrade;
    public static event Action<int>? partsUpgradeNumber;
    public static event Action? onInternetConnectionCheck;
    public static event Action? onRampAction;
    public static event Action? onChestRewarded;
    public static event Action? onChestReceived;

    /// <summary>False: play must wait for a connection; true: play may go on.</summary>
    public static event Action<bool>? NoInternet;

    /// <summary>Hours until the offline-earnings reminder.</summary>
    public static event Action<int>? RegisterOfflineEarningNotification;
    public static event Action? UnRegisterOfflineEarningNotification;
    public static event Action? OnCoinAnimationCompleted;
    public static event Action? OnPlaneSwap;

    public static void OnGameplayActionInvoke() => onGameplayStart?.Invoke();

    public static void OnMainMenuActionInvoke() => onMainMenuStart?.Invoke();

    public static void OnGameEndActionInvoke() => onGameplayCompleted?.Invoke();

    public static void OnUpdateGameConsent() => UpdateGameConsent?.Invoke();

    public static void OnPowerupBtnStatusUpgrade() => onPowerupBtnStatusUpgrade?.Invoke();

    public static void OnBoosterUpgradeEnable() => onBoosterUpgradeEnable?.Invoke();

    /// <param name="targetCoins">The new coin total written as decimal digits.</param>
    /// <param name="duration">Seconds the display takes to count to it.</param>
    public static void OnCoinsShow(string targetCoins, float duration) => onCoinsShow?.Invoke(targetCoins, duration);

    public static void OnNoAdsToastShow() => onNoAdsToastShow?.Invoke();

    public static void PlanePartsUpgrade(float delay) => planePartsUpgrade?.Invoke(delay);

    public static void PartsUpgradeNumber(int partNumber) => partsUpgradeNumber?.Invoke(partNumber);

    public static void CheckInternetConnection() => onInternetConnectionCheck?.Invoke();

    public static void MoverRamp() => onRampAction?.Invoke();

    public static void OnChestRewardedInvoke() => onChestRewarded?.Invoke();

    public static void OnChestReceivedInvoke() => onChestReceived?.Invoke();

    public static void InvokeNoInternet(bool status) => NoInternet?.Invoke(status);

    public static void InvokeRegisterOfflineEarningNotification(int hours) => RegisterOfflineEarningNotification?.Invoke(hours);

    public static void InvokeUnRegisterOfflineEarningNotification() => UnRegisterOfflineEarningNotification?.Invoke();

    public static void InvokeOnCoinAnimationCompleted() => OnCoinAnimationCompleted?.Invoke();

    /// <summary>Raises <see cref="OnPlaneSwap"/>.</summary>
    public static void InvokeOnPlabeSwap() => OnPlaneSwap?.Invoke();

    /// <summary>
    /// The number of handlers in every list, by list name; for tests that check that scene loads
    /// leave no handler behind.
    /// </summary>
    public static IReadOnlyDictionary<string, int> HandlerCounts() =>
        typeof(GameEvents).GetEvents(BindingFlags.Public | BindingFlags.Static).ToDictionary(
            e => e.Name,
            e => (typeof(GameEvents).GetField(e.Name, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null) as Delegate)
                ?.GetInvocationList().Length ?? 0);
}
