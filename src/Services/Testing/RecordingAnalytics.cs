using System.Globalization;

namespace Skyfling.Services.Testing;

/// <summary>
/// An analytics service that keeps every event as one line of text with "|" between its values,
/// e.g. "design|MainMenu:Show", "progression|Start|SessionCount|7",
/// "resource|Source|Coins|120|LevelReward|Coins", "ad|Request|RewardedVideo|Applovin|Applovin Max"
/// (an error kind adds "|NoFill"). It records whether or not it was initialized.
/// </summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public event Action? RemoteConfigsUpdated;

    public List<string> Events { get; } = new();

    /// <summary>The ids of the design events, in order.</summary>
    public IEnumerable<string> DesignEvents => Events.Where(e => e.StartsWith("design|", StringComparison.Ordinal)).Select(e => e["design|".Length..]);

    /// <summary>What <see cref="GetRemoteConfigsValueAsString"/> finds.</summary>
    public Dictionary<string, string> RemoteValues { get; } = new();

    public int InitializeCalls { get; private set; }

    public int RemoteConfigHandlerCount => RemoteConfigsUpdated?.GetInvocationList().Length ?? 0;

    public bool IsInitialized => InitializeCalls > 0;

    public void Initialize() => InitializeCalls++;

    public void AddDesignEvent(string eventId) => Add("design", eventId);

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02) =>
        Add("progression", status.ToString(), progression01, progression02);

    public void AddResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) =>
        Add("resource", flowType.ToString(), currency, amount.ToString(CultureInfo.InvariantCulture), itemType, itemId);

    public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement) =>
        Add("ad", adAction.ToString(), adType.ToString(), adSdkName, adPlacement);

    public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError noAdReason) =>
        Add("ad", adAction.ToString(), adType.ToString(), adSdkName, adPlacement, noAdReason.ToString());

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        RemoteValues.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Raises the update notification, as the service does once new values arrived.</summary>
    public void PublishRemoteConfig() => RemoteConfigsUpdated?.Invoke();

    private void Add(params string[] values) => Events.Add(string.Join('|', values));
}
