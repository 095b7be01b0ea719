namespace Skyfling.Services.Analytics;

/// <summary>Whether a resource event adds to the player's stock (source) or spends from it (sink).</summary>
public enum ResourceFlowType
{
    Source,
    Sink,
}
