namespace Skyfling.Services.CrashAnalytics;

/// <summary>One named parameter of a crash-reporting analytics event: a text or a number.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Text = text ?? throw new ArgumentNullException(nameof(text));
    }

    public AnalyticsParameter(string name, double number)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Number = number;
    }

    public string Name { get; }

    /// <summary>The value when it is a text; null when it is a number.</summary>
    public string? Text { get; }

    public double Number { get; }

    public bool IsText => Text != null;
}
