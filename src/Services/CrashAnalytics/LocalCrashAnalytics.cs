namespace Skyfling.Services.CrashAnalytics;

/// <summary>
/// The crash-reporting analytics service of the desktop build: every event becomes one line of
/// <c>&lt;data&gt;/crash-analytics.jsonl</c>, its parameters an object in the order given.
/// </summary>
public sealed class LocalCrashAnalytics : JsonlService, ICrashAnalytics
{
    public const string FileName = "crash-analytics.jsonl";

    public LocalCrashAnalytics(JsonlSink sink) : base(sink) { }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        Sink.Write("event", json =>
        {
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                if (p.IsText) json.WriteString(p.Name, p.Text);
                else json.WriteNumber(p.Name, p.Number);
            }
            json.WriteEndObject();
        });
    }
}
