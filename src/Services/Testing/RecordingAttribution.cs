namespace Skyfling.Services.Testing;

/// <summary>
/// An attribution service that records every call; initialization completes only when the test
/// calls <see cref="CompleteInitialization"/> with the code of its choice.
/// </summary>
public sealed class RecordingAttribution : IAttribution
{
    private Action<int>? _pending;

    /// <summary>Every call in order, e.g. "PreInitialize(key)", "Initialize(key)", "TrackCustomEvent(firstOpen)".</summary>
    public List<string> Calls { get; } = new();

    public List<AttributionConfig> Configs { get; } = new();

    public List<(string Name, IReadOnlyDictionary<string, string> Attributes)> CustomEvents { get; } = new();

    public List<FirstOpenAttributes> FirstOpens { get; } = new();

    public List<AdImpression> Impressions { get; } = new();

    public void PreInitialize(string appKey) => Calls.Add($"{nameof(PreInitialize)}({appKey})");

    public void Initialize(string appKey, AttributionConfig config, Action<int> onComplete)
    {
        Calls.Add($"{nameof(Initialize)}({appKey})");
        Configs.Add(config);
        _pending = onComplete;
    }

    public void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, string> attributes)
    {
        Calls.Add($"{nameof(TrackCustomEvent)}({eventName})");
        CustomEvents.Add((eventName, attributes));
    }

    public void TrackFirstOpen(FirstOpenAttributes attributes)
    {
        Calls.Add($"{nameof(TrackFirstOpen)}({attributes.EventName})");
        FirstOpens.Add(attributes);
    }

    public void TrackAdImpression(AdImpression impression)
    {
        Calls.Add($"{nameof(TrackAdImpression)}({impression.AdId})");
        Impressions.Add(impression);
    }

    /// <summary>Answers the last initialization with <paramref name="code"/> (0 is success).</summary>
    /// <exception cref="InvalidOperationException">Initialize was not called.</exception>
    public void CompleteInitialization(int code)
    {
        var pending = _pending ?? throw new InvalidOperationException("Initialize was not called.");
        _pending = null;
        pending(code);
    }
}
