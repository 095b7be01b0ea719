/*
 * Takes attribution calls through two gates, each a flag on the instance. PreInitialize opens the
 * first; Initialize picks a result code at once, but the second opens only when its delayed
 * callback runs with success. The Track methods check their argument, then hand Record a callback
 * that writes the fields, and Record lets it through only once the second gate is open.
 */
using System.Text.Json;

namespace Skyfling.Services.Attribution;

/// <summary>
/// The attribution service of the desktop build: every call becomes one line of
/// <c>&lt;data&gt;/attribution.jsonl</c>. Initialization succeeds for the app key of
/// content/services.json after a made-up delay; events before a successful initialization are
/// dropped with a warning.
/// </summary>
public sealed class LocalAttribution : JsonlService, IAttribution
{
    public const string FileName = "attribution.jsonl";

    private readonly string _appKey;
    private readonly float _initSeconds;
    private bool _preInitialized;
    private bool _initialized;

    public LocalAttribution(JsonlSink sink, string appKey, double initSeconds)
        : base(sink)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appKey);
        _appKey = appKey;
        _initSeconds = (float)initSeconds;
    }

    public void PreInitialize(string appKey)
    {
        // The key is only logged here; Initialize does the comparing with _appKey.
        _preInitialized = true;
        Sink.Write("preInit", json => json.WriteString("appKey", appKey));
    }

    public void Initialize(string appKey, AttributionConfig config, Action<int> onComplete)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(onComplete);
        Sink.Write("init", json =>
        {
            json.WriteString("appKey", appKey);
            WriteObject(json, "config", config);
        });
        // Fixed at the call, so a PreInitialize made during the delay comes too late. The missing
        // step outranks a wrong key: with both faults the code is 2, not 1.
        int code = !_preInitialized ? AttributionResult.NotPreInitialized
            : appKey != _appKey ? AttributionResult.UnknownAppKey
            : AttributionResult.Success;
        ServiceRunner.After(_initSeconds, () =>
        {
            // Set before onComplete, so the caller can track events from inside its callback. A
            // later Initialize that fails sets it back to false, and events are dropped again.
            _initialized = code == AttributionResult.Success;
            Sink.Write("initResult", json => json.WriteNumber("code", code));
            onComplete(code);
        });
    }

    public void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, string> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        Record("customEvent", eventName, json =>
        {
            json.WriteString("eventName", eventName);
            WriteTexts(json, "attributes", attributes);
        });
    }

    public void TrackFirstOpen(FirstOpenAttributes attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        Record("firstOpen", attributes.EventName, json =>
        {
            json.WriteString("eventName", attributes.EventName);
            WriteTexts(json, "properties", attributes.Properties);
            json.WriteString("checkId", attributes.CheckId);
        });
    }

    public void TrackAdImpression(AdImpression impression)
    {
        ArgumentNullException.ThrowIfNull(impression);
        Record("adImpression", impression.AdId, json => WriteFields(json, impression));
    }

    /// <summary>
    /// The text in what serves only the warning; for a dropped event, fields is not run.
    /// </summary>
    private void Record(string kind, string what, Action<Utf8JsonWriter> fields)
    {
        if (!_initialized)
        {
            Log.Warning($"Attribution: {kind} \"{what}\" before a successful initialization; dropped.");
            return;
        }
        Sink.Write(kind, fields);
    }
}
