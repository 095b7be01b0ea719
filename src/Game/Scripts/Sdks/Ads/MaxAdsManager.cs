using System.Collections;

/// <summary>
/// The rewarded-ad front over the ad-mediation service. It keeps one rewarded ad loaded, retries
/// failed loads after 2^min(6, <see cref="retryRewardedAttempt"/>) seconds (8, 16, 32, 64, 64…),
/// shows the ad for a named placement and runs the stored reward 0.3 s after the service reports
/// the reward earned. Every step goes to analytics. It does nothing until it is activated while
/// the service is initialized, and nothing at all unless it is <see cref="MediationHandler.Instance"/>.
/// </summary>
public sealed class MaxAdsManager : MediationHandler
{
    private const string AnalyticsNetwork = "Applovin";
    private const float StartupLoadDelay = 4f;
    private const float ReloadAfterCloseDelay = 2f;
    private const float RewardDelay = 0.3f;
    private const int DefaultRetryAttempt = 2;
    private const int MaxRetryExponent = 6;

    /// <summary>Receives every paid rewarded impression; optional.</summary>
    public AttributionTracker? attributionTracker;

    /// <summary>The ids in use (the desktop build runs as the Android one).</summary>
    public MaxAppId andridMaxId = new();

    /// <summary>The other mobile platform's ids; not read.</summary>
    public MaxAppId iosMaxId = new();

    /// <summary>True until the first rewarded load request was sent.</summary>
    public bool isFirstRad = true;

    /// <summary>A rewarded load request is waiting for its answer.</summary>
    public bool isRadRequestSent;

    /// <summary>The next retry waits 2 to the power of min(6, this) seconds.</summary>
    public int retryRewardedAttempt = DefaultRetryAttempt;

    /// <summary>Placement text of the load-request ad event.</summary>
    public string adNetworkName = "Applovin Max";

    /// <summary>The reward of the current rewarded ad; kept after it ran until the next show replaces it.</summary>
    public Action? RewardAction;

    public CurrencyPlacement adPlacement;

    /// <summary>
    /// The placements' names, made with the component's type: an ad answered in flight reports its
    /// placement without the runtime making its table of names again after a collection.
    /// </summary>
    static MaxAdsManager() => _ = EnumNames<CurrencyPlacement>.Count;

    private string PlacementName => EnumNames<CurrencyPlacement>.Of(adPlacement);

    private string _appId = "";
    private string _rewardedAdId = "";
    private IAdMediation? _listening;

    private static IAdMediation Sdk => ServiceRegistry.Get<IAdMediation>();

    public override bool IsRewardedAdReady() => Sdk.IsRewardedAdReady(_rewardedAdId);

    public override void LoadRewardedVideo()
    {
        // Inert while not listening: an answer nobody hears would block requests for good.
        if (_listening == null) return;
        if ((!isFirstRad && IsRewardedAdReady()) || isRadRequestSent) return;
        if (!ServiceRegistry.Get<INetworkReachability>().IsReachable) return;
        isFirstRad = false;
        isRadRequestSent = true;
        _listening.LoadRewardedAd(_rewardedAdId);
        AdsGA_Helper.GA_Log(AdsGAEvents.LoadRewardedAd);
        GAHandler.LogAdEvent(AdAction.Request, AdType.RewardedVideo, adNetworkName, AnalyticsNetwork);
    }

    public override void ShowRewardedVideo(Action onAdShown)
    {
        RewardAction = onAdShown;
        if (!IsRewardedAdReady()) return;
        AdsGA_Helper.GA_Log(AdsGAEvents.ShowRewardedAd);
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdWillDisplay);
        GAHandler.LogAdEvent(AdAction.Show, AdType.RewardedVideo, PlacementName, AnalyticsNetwork);
        Sdk.ShowRewardedAd(_rewardedAdId);
    }

    public override void SetRewardedPlacement(CurrencyPlacement adPlacement) => this.adPlacement = adPlacement;

    protected override void OnEnable()
    {
        _appId = andridMaxId.AppId;
        _rewardedAdId = andridMaxId.MAX_REWARDED_AD_ID;
        // A copy made by a later load of the game scene stays inert: the instance already reports everything once.
        if (Instance != this) return;
        var sdk = Sdk;
        if (!sdk.IsInitialized) return;
        Log.Debug($"Ads: app {_appId}, rewarded ad unit {_rewardedAdId}.");

        bool consent = sdk.HasUserConsent;
        sdk.SetHasUserConsent(consent);
        sdk.SetDoNotSell(!consent);

        Listen(sdk);
        if (PreferenceHandler.SessionCount > 1) Invoke(nameof(LoadRewardedVideo), StartupLoadDelay);
        AdsGA_Helper.GA_Log(AdsGAEvents.Initialized);
    }

    protected override void OnDisable()
    {
        var sdk = _listening;
        if (sdk == null) return;
        _listening = null;
        sdk.RewardedAdLoaded -= OnRewardedAdLoaded;
        sdk.RewardedAdLoadFailed -= OnRewardedAdLoadFailed;
        sdk.RewardedAdDisplayed -= OnRewardedAdDisplayed;
        sdk.RewardedAdClicked -= OnRewardedAdClicked;
        sdk.RewardedAdRevenuePaid -= OnRewardedAdRevenuePaid;
        sdk.RewardedAdHidden -= OnRewardedAdHidden;
        sdk.RewardedAdDisplayFailed -= OnRewardedAdDisplayFailed;
        sdk.RewardedAdReceivedReward -= OnRewardedAdReceivedReward;
    }

    private void Listen(IAdMediation sdk)
    {
        _listening = sdk;
        sdk.RewardedAdLoaded += OnRewardedAdLoaded;
        sdk.RewardedAdLoadFailed += OnRewardedAdLoadFailed;
        sdk.RewardedAdDisplayed += OnRewardedAdDisplayed;
        sdk.RewardedAdClicked += OnRewardedAdClicked;
        sdk.RewardedAdRevenuePaid += OnRewardedAdRevenuePaid;
        sdk.RewardedAdHidden += OnRewardedAdHidden;
        sdk.RewardedAdDisplayFailed += OnRewardedAdDisplayFailed;
        sdk.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
    }

    private void OnRewardedAdLoaded(string adUnitId, AdInfo adInfo)
    {
        retryRewardedAttempt = DefaultRetryAttempt;
        isRadRequestSent = false;
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdLoaded);
        GAHandler.LogAdEvent(AdAction.Loaded, AdType.RewardedVideo, PlacementName, AnalyticsNetwork);
    }

    private void OnRewardedAdLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        retryRewardedAttempt++;
        isRadRequestSent = false;
        Invoke(nameof(LoadRewardedVideo), MathF.Pow(2f, Math.Min(MaxRetryExponent, retryRewardedAttempt)));
    }

    private void OnRewardedAdDisplayed(string adUnitId, AdInfo adInfo) => AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdDisplayed);

    private void OnRewardedAdDisplayFailed(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdNoInventory);
        GAHandler.LogAdEvent(AdAction.FailedShow, AdType.RewardedVideo, PlacementName, AdError.NoFill, AnalyticsNetwork);
    }

    private void OnRewardedAdClicked(string adUnitId, AdInfo adInfo)
    {
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdClicked);
        GAHandler.LogAdEvent(AdAction.Clicked, AdType.RewardedVideo, PlacementName, AnalyticsNetwork);
    }

    private void OnRewardedAdHidden(string adUnitId, AdInfo adInfo)
    {
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdClosed);
        Invoke(nameof(LoadRewardedVideo), ReloadAfterCloseDelay);
    }

    private void OnRewardedAdReceivedReward(string adUnitId, AdInfo adInfo)
    {
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdReward);
        GAHandler.LogAdEvent(AdAction.RewardReceived, AdType.RewardedVideo, PlacementName, AnalyticsNetwork);
        StartRoutine(GrantReward());
    }

    private void OnRewardedAdRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        AdsGA_Helper.GA_Log(AdsGAEvents.RewardedAdPaidEvent);
        if (attributionTracker) attributionTracker!.TrackAttributionAdImpression(AdType.RewardedVideo, adInfo);
    }

    private IEnumerator GrantReward()
    {
        yield return Wait.Seconds(RewardDelay);
        RewardAction?.Invoke();
    }

    /// <summary>The mediation ids of one platform.</summary>
    [Serializable]
    public sealed class MaxAppId
    {
        /// <summary>The application id at the mediation service (copied, not used further).</summary>
        public string AppId = "";

        /// <summary>The ad unit id of the rewarded ad.</summary>
        public string MAX_REWARDED_AD_ID = "";
    }
}
