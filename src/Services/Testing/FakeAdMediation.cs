namespace Skyfling.Services.Testing;

/// <summary>
/// A scriptable ad-mediation service: the test says whether an ad is ready and delivers each
/// notification when it wants, on the thread of the test (the main loop). Calls are journaled.
/// </summary>
public sealed class FakeAdMediation : AdMediationEvents, IAdMediation
{
    /// <summary>Every call in order, e.g. "SetHasUserConsent(True)", "InitializeSdk", "LoadRewardedAd(unit)".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// InitializeSdk leaves this false; CompleteInitialization turns it on. Setting it directly
    /// raises no notification.
    /// </summary>
    public bool IsInitialized { get; set; }

    public bool HasUserConsent { get; set; }

    public bool IsUserConsentSet { get; set; }

    public bool IsDoNotSell { get; set; }

    /// <summary>What <see cref="IsRewardedAdReady"/> answers; a show uses the ad up.</summary>
    public bool Ready { get; set; }

    /// <summary>The ad-info record the notifications carry.</summary>
    public AdInfo Ad { get; set; } = new("FakeNetwork", "test-rewarded", "REWARDED", 0.0125);

    /// <summary>
    /// Evaluated afresh on each enumeration, so a query kept in a variable also sees later calls.
    /// </summary>
    public IEnumerable<string> LoadRequests => Arguments(nameof(LoadRewardedAd));

    public IEnumerable<string> ShowRequests => Arguments(nameof(ShowRewardedAd));

    /// <summary>
    /// Matches the whole entry, because a call without arguments is journaled without parentheses.
    /// </summary>
    public int ConsentDialogsShown => Calls.Count(c => c == nameof(ShowConsentDialog));

    /// <summary>Handlers on the rewarded-ad notifications, all eight added up.</summary>
    public int RewardedHandlerCount => RewardedHandlers;

    public int InitializedHandlerCount => InitializedHandlers;

    public void InitializeSdk() => Calls.Add(nameof(InitializeSdk));

    public void SetHasUserConsent(bool hasUserConsent)
    {
        Calls.Add($"{nameof(SetHasUserConsent)}({hasUserConsent})");
        HasUserConsent = hasUserConsent;
        IsUserConsentSet = true;
    }

    public void SetDoNotSell(bool doNotSell)
    {
        Calls.Add($"{nameof(SetDoNotSell)}({doNotSell})");
        IsDoNotSell = doNotSell;
    }

    public void ShowConsentDialog() => Calls.Add(nameof(ShowConsentDialog));

    public void LoadRewardedAd(string adUnitId) => Calls.Add($"{nameof(LoadRewardedAd)}({adUnitId})");

    /// <summary>
    /// One flag answers for every ad unit; the id is ignored and the query is not journaled.
    /// </summary>
    public bool IsRewardedAdReady(string adUnitId) => Ready;

    public void ShowRewardedAd(string adUnitId)
    {
        Calls.Add($"{nameof(ShowRewardedAd)}({adUnitId})");
        // Cleared even if no ad was ready, so the next show needs another DeliverLoaded or a
        // direct set.
        Ready = false;
    }

    /// <summary>Initialization finished.</summary>
    public void CompleteInitialization()
    {
        IsInitialized = true;
        RaiseInitialized();
    }

    /// <summary>The load answered with an ad: it is ready from now on.</summary>
    public void DeliverLoaded()
    {
        Ready = true;
        RaiseLoaded(Ad.AdUnitIdentifier, Ad);
    }

    public void DeliverLoadFailed(AdErrorCode code = AdErrorCode.NoFill) =>
        RaiseLoadFailed(Ad.AdUnitIdentifier, new AdErrorInfo(code, code.ToString()));

    public void DeliverDisplayed() => RaiseDisplayed(Ad.AdUnitIdentifier, Ad);

    public void DeliverClicked() => RaiseClicked(Ad.AdUnitIdentifier, Ad);

    public void DeliverRevenuePaid() => RaiseRevenuePaid(Ad.AdUnitIdentifier, Ad);

    public void DeliverHidden() => RaiseHidden(Ad.AdUnitIdentifier, Ad);

    public void DeliverDisplayFailed(AdErrorCode code = AdErrorCode.DisplayFailed) =>
        RaiseDisplayFailed(Ad.AdUnitIdentifier, new AdErrorInfo(code, code.ToString()), Ad);

    public void DeliverReward() => RaiseReward(Ad.AdUnitIdentifier, Ad);

    /// <summary>
    /// The "(" in the prefix keeps out calls whose names merely begin alike. For
    /// "LoadRewardedAd(unit)" the name has 14 characters, so the slice starts at 15 and drops the
    /// last one, leaving "unit".
    /// </summary>
    private IEnumerable<string> Arguments(string call) =>
        Calls.Where(c => c.StartsWith(call + "(", StringComparison.Ordinal)).Select(c => c[(call.Length + 1)..^1]);
}
