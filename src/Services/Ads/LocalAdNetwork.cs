namespace Skyfling.Services.Ads;

/// <summary>
/// The ad-mediation service of the desktop build. It answers after made-up latencies in unscaled
/// time (content/ads.json), fills loads by its <see cref="Mode"/>, plays a rewarded "video" as a
/// full-screen overlay with a countdown, and keeps the consent flags in the preference store as
/// a phone's SDK keeps them on the device. Every notification is raised on the main loop.
/// </summary>
public sealed class LocalAdNetwork : AdMediationEvents, IAdMediation
{
    internal const string ConsentKey = "LocalAdNetwork.HasUserConsent";
    internal const string DoNotSellKey = "LocalAdNetwork.DoNotSell";

    private readonly AdSimulationSettings _settings;
    private readonly INetworkReachability _network;
    private readonly string _sdkKey;
    private readonly HashSet<string> _adUnits;
    /// <summary>
    /// Filled on demand by SlotOf; IsRewardedAdReady only looks, so asking about an id adds
    /// nothing.
    /// </summary>
    private readonly Dictionary<string, Slot> _slots = new();
    /// <summary>
    /// True from a call to InitializeSdk until its delayed answer; calls made meanwhile are dropped
    /// and share that one Initialized event.
    /// </summary>
    private bool _initializing;
    private ConsentDialog? _dialog;
    private RewardedVideoOverlay? _overlay;

    /// <param name="sdkKey">The service's key from content/services.json.</param>
    /// <param name="adUnits">The ad unit ids the service knows; loads for any other fail.</param>
    public LocalAdNetwork(AdSimulationSettings settings, string sdkKey, IEnumerable<string> adUnits, INetworkReachability network)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ArgumentException.ThrowIfNullOrWhiteSpace(sdkKey);
        _sdkKey = sdkKey;
        _adUnits = adUnits.ToHashSet();
        _network = network ?? throw new ArgumentNullException(nameof(network));
        // Each unit's slot, its answer and the ads it can get are made now: a rewarded video asked
        // for and answered in flight makes no closure or record.
        foreach (var unit in _adUnits) _ = SlotOf(unit);
    }

    /// <summary>How loads and shows are answered; the App sets it from <c>--ads</c>.</summary>
    public AdSimulationMode Mode { get; set; }

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent => Prefs.GetInt(ConsentKey) == 1;

    /// <summary>
    /// Tests for the key rather than its value, so a stored refusal (0) also counts as an answer.
    /// </summary>
    public bool IsUserConsentSet => Prefs.HasKey(ConsentKey);

    public bool IsDoNotSell => Prefs.GetInt(DoNotSellKey) == 1;

    /// <summary>The video on screen, if one is.</summary>
    public RewardedVideoOverlay? overlay => _overlay ? _overlay : null;

    /// <summary>The consent dialog on screen, if it is open.</summary>
    public ConsentDialog? consentDialog => _dialog ? _dialog : null;

    public void InitializeSdk()
    {
        if (_initializing) return;
        _initializing = true;
        ServiceRunner.After(IsInitialized ? 0f : (float)_settings.InitSeconds, () =>
        {
            _initializing = false;
            IsInitialized = true;
            Log.Debug($"Ad network: initialized with the SDK key \"{_sdkKey}\".");
            RaiseInitialized();
        });
    }

    public void SetHasUserConsent(bool hasUserConsent) => SaveFlag(ConsentKey, hasUserConsent);

    public void SetDoNotSell(bool doNotSell) => SaveFlag(DoNotSellKey, doNotSell);

    public void ShowConsentDialog()
    {
        if (!IsInitialized)
        {
            Log.Warning("Ad network: the consent dialog needs an initialized SDK; it is not shown.");
            return;
        }
        if (consentDialog != null) return;
        // One answer writes both flags as opposites: "Accept" stores consent 1 and do-not-sell 0,
        // "Decline" stores 0 and 1. Calling either setter directly changes only its own flag.
        _dialog = ConsentDialog.Open(consent =>
        {
            SetHasUserConsent(consent);
            SetDoNotSell(!consent);
            Log.Info($"Ad network: the user {(consent ? "gave" : "declined")} consent.");
        });
    }

    public void LoadRewardedAd(string adUnitId)
    {
        if (!IsInitialized)
        {
            FailLoad(adUnitId, AdErrorCode.NotInitialized, "the SDK is not initialized");
            return;
        }
        if (!_adUnits.Contains(adUnitId))
        {
            FailLoad(adUnitId, AdErrorCode.InvalidAdUnit, "no such ad unit");
            return;
        }
        var slot = SlotOf(adUnitId);
        if (slot.State != SlotState.Empty)
        {
            Log.Debug($"Ad network: the rewarded ad \"{adUnitId}\" is {slot.State.ToString().ToLowerInvariant()}; the load is ignored.");
            return;
        }
        slot.State = SlotState.Loading;
        float latency = (float)(Mode == AdSimulationMode.Slow ? _settings.SlowLoadSeconds : _settings.LoadSeconds);
        ServiceRunner.After(latency, slot.Answer);
    }

    public bool IsRewardedAdReady(string adUnitId) => _slots.TryGetValue(adUnitId, out var slot) && slot.State == SlotState.Ready;

    public void ShowRewardedAd(string adUnitId)
    {
        var slot = SlotOf(adUnitId);
        if (overlay != null)
        {
            FailDisplay(adUnitId, AdErrorCode.FullscreenAdAlreadyShowing, "another ad is on screen", slot.Ad);
            return;
        }
        if (slot.State != SlotState.Ready)
        {
            FailDisplay(adUnitId, AdErrorCode.AdNotReady, "no ad is loaded", null);
            return;
        }
        // A shown ad is used up, whether or not it displays.
        var ad = slot.Ad!;
        slot.Clear();
        if (Mode == AdSimulationMode.Fail)
        {
            FailDisplay(adUnitId, AdErrorCode.DisplayFailed, "the video could not be played", ad);
            return;
        }
        var video = RewardedVideoOverlay.Open(ad, (float)_settings.VideoSeconds);
        _overlay = video;
        video.clicked += () => RaiseClicked(adUnitId, ad);
        video.closed += () =>
        {
            _overlay = null;
            RaiseReward(adUnitId, ad);
            RaiseHidden(adUnitId, ad);
        };
        ServiceRunner.After(0f, () =>
        {
            RaiseDisplayed(adUnitId, ad);
            RaiseRevenuePaid(adUnitId, ad);
        });
    }

    private void AnswerLoad(string adUnitId, Slot slot)
    {
        if (!_network.IsReachable)
        {
            slot.Clear();
            RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NoNetwork, "the network is not reachable"));
            return;
        }
        if (!Fills())
        {
            slot.Clear();
            RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NoFill, "no ad to show"));
            return;
        }
        slot.Ad = slot.Ads[Rng.Range(0, _settings.Networks.Count)];
        slot.State = SlotState.Ready;
        RaiseLoaded(adUnitId, slot.Ad);
    }

    /// <summary>
    /// Fill, Slow and Fail all reach the default and fill; Fail only takes effect in
    /// ShowRewardedAd. In Configured mode a rate of 0.8 fills on a draw of 0.75 but not on 0.85,
    /// and a rate of 1 or more skips the draw.
    /// </summary>
    private bool Fills() => Mode switch
    {
        AdSimulationMode.NoFill => false,
        AdSimulationMode.Configured => _settings.FillRate >= 1.0 || Rng.value < _settings.FillRate,
        _ => true,
    };

    private void FailLoad(string adUnitId, AdErrorCode code, string message)
    {
        Log.Warning($"Ad network: the rewarded ad \"{adUnitId}\" cannot load: {message}.");
        var error = new AdErrorInfo(code, message);
        ServiceRunner.After(0f, () => RaiseLoadFailed(adUnitId, error));
    }

    private void FailDisplay(string adUnitId, AdErrorCode code, string message, AdInfo? ad)
    {
        Log.Warning($"Ad network: the rewarded ad \"{adUnitId}\" cannot be shown: {message}.");
        var error = new AdErrorInfo(code, message);
        var info = ad ?? new AdInfo("", adUnitId, _settings.AdFormat, 0);
        ServiceRunner.After(0f, () => RaiseDisplayFailed(adUnitId, error, info));
    }

    private Slot SlotOf(string adUnitId)
    {
        if (_slots.TryGetValue(adUnitId, out var slot)) return slot;
        slot = new Slot { Ads = [.. _settings.Networks.Select(n => new AdInfo(n.Name, adUnitId, _settings.AdFormat, n.RevenueUsd))] };
        slot.Answer = () => AnswerLoad(adUnitId, slot);
        _slots.Add(adUnitId, slot);
        return slot;
    }

    private static void SaveFlag(string key, bool value)
    {
        // Booleans are kept as 1 or 0, like the game's own flags; consent must outlive a crash.
        Prefs.SetInt(key, value ? 1 : 0);
        Prefs.Save();
    }

    private enum SlotState
    {
        Empty,
        Loading,
        Ready,
    }

    /// <summary>One ad unit's rewarded ad: nothing, a load under way, or a loaded ad.</summary>
    private sealed class Slot
    {
        public SlotState State;
        /// <summary>
        /// Non-null exactly while State is Ready; ShowRewardedAd relies on this when it takes the
        /// ad without a null check.
        /// </summary>
        public AdInfo? Ad;

        /// <summary>The unit's ad from each network, in the settings' order.</summary>
        public AdInfo[] Ads = [];

        /// <summary>Answers the load under way.</summary>
        public Action Answer = () => { };

        public void Clear()
        {
            State = SlotState.Empty;
            Ad = null;
        }
    }
}
