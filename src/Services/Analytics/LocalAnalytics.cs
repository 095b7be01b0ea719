using System.Runtime.CompilerServices;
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

    // Each event's fields, written from what the event hands them, and made with the type: the
    // first event of a kind, often sent in flight, then makes nothing either.
    private static readonly Action<Utf8JsonWriter, string> WriteDesign = static (json, id) => json.WriteString("eventId", id);

    private static readonly Action<Utf8JsonWriter, (ProgressionStatus Status, string First, string Second)> WriteProgression = static (json, e) =>
    {
        json.WriteString("status", Name(e.Status));
        json.WriteString("progression01", e.First);
        json.WriteString("progression02", e.Second);
    };

    private static readonly Action<Utf8JsonWriter, (ResourceFlowType FlowType, string Currency, float Amount, string ItemType, string ItemId)> WriteResource = static (json, e) =>
    {
        json.WriteString("flowType", Name(e.FlowType));
        json.WriteString("currency", e.Currency);
        json.WriteNumber("amount", e.Amount);
        json.WriteString("itemType", e.ItemType);
        json.WriteString("itemId", e.ItemId);
    };

    private static readonly Action<Utf8JsonWriter, (AdAction Action, AdType Type, string SdkName, string Placement, AdError? NoAdReason)> WriteAd = static (json, e) =>
    {
        json.WriteString("adAction", Name(e.Action));
        json.WriteString("adType", Name(e.Type));
        json.WriteString("adSdkName", e.SdkName);
        json.WriteString("adPlacement", e.Placement);
        if (e.NoAdReason is { } reason) json.WriteString("noAdReason", Name(reason));
    };

    private readonly string _gameKey;
    private readonly RemoteConfigSettings _remote;
    private Dictionary<string, string> _values = new();
    private readonly char[] _line = new char[DebugOverlay.LineLength];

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
        // A second pass would write another init line and schedule a second fetch, raising
        // RemoteConfigsUpdated twice.
        if (IsInitialized)
        {
            Log.Warning("Analytics: initialized already; the second call is ignored.");
            return;
        }
        IsInitialized = true;
        Sink.Write("init", json => json.WriteString("gameKey", _gameKey));
        // Even a FetchSeconds of 0 waits at least one frame, so a listener added right after
        // Initialize returns still gets the event.
        ServiceRunner.After((float)_remote.FetchSeconds, ApplyRemoteValues);
    }

    public void AddDesignEvent(string eventId)
    {
        var line = Line(_line, $"GA design {eventId}");
        Record("design", line, eventId, WriteDesign);
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02)
    {
        var line = Line(_line, $"GA progression {status} {progression01}:{progression02}");
        Record("progression", line, (status, progression01, progression02), WriteProgression);
    }

    public void AddResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        var line = Line(_line, $"GA resource {flowType} {amount} {currency} {itemType}:{itemId}");
        Record("resource", line, (flowType, currency, amount, itemType, itemId), WriteResource);
    }

    public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement) =>
        RecordAd(adAction, adType, adSdkName, adPlacement, null);

    public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError noAdReason) =>
        RecordAd(adAction, adType, adSdkName, adPlacement, noAdReason);

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    private void RecordAd(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError? noAdReason)
    {
        var line = Line(_line, $"GA ad {adAction} {adType} {adSdkName} {adPlacement}");
        Record("ad", line, (adAction, adType, adSdkName, adPlacement, noAdReason), WriteAd);
    }

    private void ApplyRemoteValues()
    {
        // ToDictionary throws on a repeated key, which ContentObject.Texts has already refused for
        // loaded settings. The values must be in place before the event is raised, because
        // handlers read them through GetRemoteConfigsValueAsString.
        _values = _remote.Values.ToDictionary(v => v.Key, v => v.Value);
        Sink.Write("remoteConfig", json => WriteTexts(json, "values", _remote.Values));
        RemoteConfigsUpdated?.Invoke();
    }

    /// <summary>
    /// The overlay's line for an event, written into a buffer kept for it rather than a new text:
    /// events sent during a flight make no garbage. Valid until the next event.
    /// </summary>
    private static ReadOnlySpan<char> Line(char[] buffer, [InterpolatedStringHandlerArgument(nameof(buffer))] ref LineHandler text)
    {
        _ = buffer;
        return text.Written;
    }

    private void Record<TState>(string kind, ReadOnlySpan<char> line, TState state, Action<Utf8JsonWriter, TState> fields)
    {
        if (!IsInitialized)
        {
            Log.Warning($"Analytics: {kind} event \"{line[(kind.Length + 4)..]}\" before initialization; dropped.");
            return;
        }
        Sink.Write(kind, state, fields);
        DebugOverlay.AddLine(line);
    }

    static LocalAnalytics()
    {
        // Made with the service, not by the first event of a kind (often in flight).
        _ = EnumNames<ProgressionStatus>.Count + EnumNames<ResourceFlowType>.Count + EnumNames<AdAction>.Count + EnumNames<AdType>.Count + EnumNames<AdError>.Count;
    }

    private static string Name<T>(T value) where T : struct, Enum => EnumNames<T>.Of(value);

    /// <summary>Writes an overlay line into the service's buffer, cut where it is full.</summary>
    [InterpolatedStringHandler]
    private ref struct LineHandler
    {
        private readonly Span<char> _buffer;
        private int _length;

        public LineHandler(int literalLength, int formattedCount, char[] buffer)
        {
            _ = literalLength;
            _ = formattedCount;
            _buffer = buffer;
            _length = 0;
        }

        public readonly ReadOnlySpan<char> Written => _buffer[.._length];

        public void AppendLiteral(string text) => Append(text);

        public void AppendFormatted(string? text) => Append(text);

        public void AppendFormatted<T>(T value) where T : struct, Enum => Append(Name(value));

        public void AppendFormatted(float value)
        {
            if (value.TryFormat(_buffer[_length..], out int written)) _length += written;
        }

        private void Append(ReadOnlySpan<char> text)
        {
            int length = Math.Min(text.Length, _buffer.Length - _length);
            text[..length].CopyTo(_buffer[_length..]);
            _length += length;
        }
    }
}
