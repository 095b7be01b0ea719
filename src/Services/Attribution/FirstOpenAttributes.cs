namespace Skyfling.Services.Attribution;

/// <summary>What the attribution service's first-open event carries.</summary>
/// <param name="EventName">The custom event name it is reported under.</param>
public sealed record FirstOpenAttributes(string EventName, IReadOnlyDictionary<string, string>? Properties = null, string? CheckId = null);
