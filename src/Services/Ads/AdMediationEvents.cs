/*
 * Supplies the event half of IAdMediation by inheritance: LocalAdNetwork derives from this class,
 * and the public events here fulfil the interface's. C# lets only the declaring class invoke an
 * event, so derived classes go through the protected raise methods. Those run the handlers
 * synchronously and queue nothing; delivering on the main loop, after the causing call has
 * returned, is up to the caller.
 */
namespace Skyfling.Services.Ads;

/// <summary>
/// The notifications of an ad-mediation service, with the raise calls its implementations share
/// (the local network and the test double deliver the same events).
/// </summary>
public abstract class AdMediationEvents
{
    public event Action? Initialized;

    public event Action<string, AdInfo>? RewardedAdLoaded;

    public event Action<string, AdErrorInfo>? RewardedAdLoadFailed;

    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, AdInfo>? RewardedAdClicked;

    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdInfo>? RewardedAdHidden;

    /// <summary>
    /// When it has no ad to report, LocalAdNetwork passes a record with an empty network name and
    /// zero revenue.
    /// </summary>
    public event Action<string, AdErrorInfo, AdInfo>? RewardedAdDisplayFailed;

    /// <summary>
    /// LocalAdNetwork raises this on close, just before RewardedAdHidden, so a handler of the
    /// latter can already know of the reward.
    /// </summary>
    public event Action<string, AdInfo>? RewardedAdReceivedReward;

    /// <summary>How many handlers listen for <see cref="Initialized"/>.</summary>
    protected int InitializedHandlers => Initialized?.GetInvocationList().Length ?? 0;

    /// <summary>Handlers on the rewarded-ad notifications, all eight added up.</summary>
    protected int RewardedHandlers =>
        new Delegate?[]
        {
            RewardedAdLoaded, RewardedAdLoadFailed, RewardedAdDisplayed, RewardedAdClicked,
            RewardedAdRevenuePaid, RewardedAdHidden, RewardedAdDisplayFailed, RewardedAdReceivedReward,
        }.Sum(d => d?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// With no handlers the event is null and nothing happens; an exception from one handler skips
    /// the rest and reaches the caller.
    /// </summary>
    protected void RaiseInitialized() => Initialized?.Invoke();

    protected void RaiseLoaded(string adUnitId, AdInfo ad) => RewardedAdLoaded?.Invoke(adUnitId, ad);

    protected void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => RewardedAdLoadFailed?.Invoke(adUnitId, error);

    protected void RaiseDisplayed(string adUnitId, AdInfo ad) => RewardedAdDisplayed?.Invoke(adUnitId, ad);

    protected void RaiseClicked(string adUnitId, AdInfo ad) => RewardedAdClicked?.Invoke(adUnitId, ad);

    protected void RaiseRevenuePaid(string adUnitId, AdInfo ad) => RewardedAdRevenuePaid?.Invoke(adUnitId, ad);

    protected void RaiseHidden(string adUnitId, AdInfo ad) => RewardedAdHidden?.Invoke(adUnitId, ad);

    protected void RaiseDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo ad) => RewardedAdDisplayFailed?.Invoke(adUnitId, error, ad);

    protected void RaiseReward(string adUnitId, AdInfo ad) => RewardedAdReceivedReward?.Invoke(adUnitId, ad);
}
