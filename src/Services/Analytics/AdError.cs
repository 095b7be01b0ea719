namespace Skyfling.Services.Analytics;

/// <summary>Why an ad could not be shown, as the analytics service records it.</summary>
public enum AdError
{
    Unknown,
    Offline,
    NoFill,
}
