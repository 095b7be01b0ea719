using System.Text.Json;

namespace Skyfling.Services.Analytics;

/// <summary>
/// The analytics service of the desktop build: every event becomes one line of
/// <c>&lt;data&gt;/analytics.jsonl</c> and one line of the debug overlay. Remote configuration comes
/// from content/remote-config.json, a made-up fetch time after initialization. Events handed in
/// before initialization are dropped with a warning, as the phone's service drops them.
/// </summary>
public sealed class LocalAnalytics : JsonlService, IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string _gameKey;
    private readonly RemoteConfigSettings _remote;
    private Dictionary<string, string> _values = new();

    public LocalAnalytics(JsonlSink sink, string gameKey, RemoteConfigSettings remote)
        : base(sink)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(gameKey);
        _gameKey = gameKey;
        _remote = remote ?? throw new ArgumentNullException(nameof(remote));
    }

    public event Action? RemoteConfigsUpdated;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            Log.Warning("Analytics: initialized already; the second call is ignored.");
            return;
        }
        IsInitialized = true;
        Sink.Write("init", json => json.WriteString("gameKey", _gameKey));
        ServiceRunner.After((float)_remote.FetchSeconds, ApplyRemoteValues);
    }

    public void AddDesignEvent(string eventId)
    {
        Record("design", eventId, json => json.WriteString("eventId", eventId));
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02)
    {
        Record("progression", $"{status} {progression01}:{progression02}", json =>
        {
            json.WriteString("status", status.ToString());
            json.WriteString("progression01", progression01);
            json.WriteString("progression02", progression02);
        });
    }

    public void AddResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        Record("resource", $"{flowType} {amount} {currency} {itemType}:{itemId}", json =>
        {
            json.WriteString("flowType", flowType.ToString());
            json.WriteString("currency", currency);
            json.WriteNumber("amount", amount);
            json.WriteString("itemType", itemType);
            json.WriteString("itemId", itemId);
        });
    }

    public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement) =>
        RecordAd(adAction, adType, adSdkName, adPlacement, null);

    public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError noAdReason) =>
        RecordAd(adAction, adType, adSdkName, adPlacement, noAdReason);

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    private void RecordAd(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError? noAdReason)
    {
        Record("ad", $"{adAction} {adType} {adSdkName} {adPlacement}", json =>
        {
            json.WriteString("adAction", adAction.ToString());
            json.WriteString("adType", adType.ToString());
            json.WriteString("adSdkName", adSdkName);
            json.WriteString("adPlacement", adPlacement);
            if (noAdReason is { } reason) json.WriteString("noAdReason", reason.ToString());
        });
    }

    private void ApplyRemoteValues()
    {
        _values = _remote.Values.ToDictionary(v => v.Key, v => v.Value);
        Sink.Write("remoteConfig", json => WriteTexts(json, "values", _remote.Values));
        RemoteConfigsUpdated?.Invoke();
    }

    private void Record(string kind, string summary, Action<Utf8JsonWriter> fields)
    {
        if (!IsInitialized)
        {
            Log.Warning($"Analytics: {kind} event \"{summary}\" before initialization; dropped.");
            return;
        }
        Sink.Write(kind, fields);
        DebugOverlay.AddLine($"GA {kind} {summary}");
    }
}
