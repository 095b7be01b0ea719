namespace Skyfling.Services.Analytics;

/// <summary>
/// The analytics service: design, progression, resource and ad events, and remote configuration.
/// Events are recorded in the order they are handed in; the service's keys are part of its own
/// configuration. <see cref="RemoteConfigsUpdated"/> is raised on the main loop.
/// </summary>
public interface IAnalytics
{
    bool IsInitialized { get; }

    /// <summary>New remote configuration values can be read.</summary>
    event Action? RemoteConfigsUpdated;

    void Initialize();

    /// <param name="eventId">Parts separated by ":", the first naming the screen or feature.</param>
    void AddDesignEvent(string eventId);

    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02);

    void AddResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId);

    void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement);

    void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError noAdReason);

    /// <summary>The remote value of <paramref name="key"/>, or <paramref name="defaultValue"/> while it has none.</summary>
    string GetRemoteConfigsValueAsString(string key, string defaultValue);
}
