using System.Globalization;

/// <summary>
/// The offline-reward popup: it offers the coins earned while away for a rewarded video, or lets
/// the player give them up. A granted claim hides the panel, counts the total up over 1 s and
/// flies the coins to the counter; the end of the fly-in closes the popup. A claim without a
/// ready video leaves it open (no toast here) and asks for a load.
/// </summary>
public sealed class OfflineReward_PopUp : Behaviour
{
    private const int FlyInIcons = 20;
    private const float CountSeconds = 1f;
    private const string LoseItSound = "Popup1";

    private bool _claimed;

    public Button? claimBtn;

    public Button? loseItBtn;

    /// <summary>The offered amount as a decimal integer; the claim grants what it reads.</summary>
    public Text? earnCoinTxt;

    /// <summary>The visible panel, hidden while the coins fly.</summary>
    public GameObject? panel;

    public CurrencyAnimationHandler? currencyAnimationHandler;

    public Transform? spawnPoint;

    public Transform? targetPoint;

    public EconomyManager? economyManager;

    /// <summary>Shows <paramref name="earnCoins"/> as the offer; called right after the popup is made.</summary>
    public void EarnScore(int earnCoins)
    {
        if (earnCoinTxt != null) earnCoinTxt.text = earnCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds (true) or removes (false) <see cref="RewardCompleted"/> as a listener of the end of a coin fly-in.</summary>
    public void EventsHandler(bool bind)
    {
        if (bind) GameEvents.OnCoinAnimationCompleted += RewardCompleted;
        else GameEvents.OnCoinAnimationCompleted -= RewardCompleted;
    }

    public void OnPress_ClaimBtn()
    {
        if (_claimed) return;
        GAHandler.LogDesignEvent("OfflineReward:TapToClaim");
        RewardedAdRequest.TryShow(CurrencyPlacement.OfflineReward, OnVideoRewarded, "OfflineReward:NoAdsAvailable", showNoAdsNotice: false);
    }

    public void OnPress_LoseItBtn()
    {
        if (_claimed) return;
        SoundManager.OnPlaySound?.Invoke(LoseItSound);
        GAHandler.LogDesignEvent("OfflineReward:LoseIt");
        Destroy(gameObject);
    }

    /// <summary>Any circular fly-in that ends while the popup is open closes it.</summary>
    public void RewardCompleted() => Destroy(gameObject);

    protected override void Start()
    {
        claimBtn?.onClick.AddListener(OnPress_ClaimBtn);
        loseItBtn?.onClick.AddListener(OnPress_LoseItBtn);
        EventsHandler(true);
        GAHandler.LogDesignEvent("OfflineReward:Show");
    }

    protected override void OnDestroy() => EventsHandler(false);

    /// <summary>The video's reward: grants the offered coins once, unless the popup is already gone.</summary>
    private void OnVideoRewarded()
    {
        if (_claimed || IsDestroyed) return;
        if (earnCoinTxt != null && int.TryParse(earnCoinTxt.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins))
        {
            _claimed = true;
            if (economyManager != null) economyManager.AddPrice(coins, CurrencyPlacement.OfflineReward, CountSeconds);
            else Log.Warning("The offline-reward popup has no wallet; the coins are not granted.");
            panel?.SetActive(false);
            if (currencyAnimationHandler != null && spawnPoint != null && targetPoint != null)
                currencyAnimationHandler.AnimateCurrency(CurrencyType.Coins, spawnPoint.position, targetPoint.position, FlyInIcons, true, CurrencyAnimationType.Circular);
            else Destroy(gameObject);
        }
        GAHandler.LogDesignEvent("OfflineReward:ClaimedOnRad");
    }
}
