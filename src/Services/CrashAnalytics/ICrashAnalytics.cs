namespace Skyfling.Services.CrashAnalytics;

/// <summary>The analytics and crash-reporting service: named events with ordered parameters.</summary>
public interface ICrashAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
