/*
 * Keeps each event with its own copy of the parameter list, so later changes to the caller's list
 * don't show.
 */
namespace Skyfling.Services.Testing;

public sealed class RecordingCrashAnalytics : ICrashAnalytics
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToList()));
}
