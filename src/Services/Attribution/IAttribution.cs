namespace Skyfling.Services.Attribution;

/// <summary>
/// The install-attribution service. Initialization reports its outcome through a callback on the
/// main loop: 0 is success, anything else a failure.
/// </summary>
public interface IAttribution
{
    void PreInitialize(string appKey);

    void Initialize(string appKey, AttributionConfig config, Action<int> onComplete);

    void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, string> attributes);

    void TrackFirstOpen(FirstOpenAttributes attributes);

    void TrackAdImpression(AdImpression impression);
}
