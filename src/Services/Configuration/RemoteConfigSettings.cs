namespace Skyfling.Services.Configuration;

/// <summary>The remote configuration the local analytics service hands out, from <c>content/remote-config.json</c>.</summary>
public sealed record RemoteConfigSettings
{
    public const string FileName = "remote-config.json";

    /// <summary>Seconds of unscaled time from initialization to the update notification.</summary>
    public required double FetchSeconds { get; init; }

    /// <summary>The values by key, as texts, in file order.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Values { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or an entry is wrong; the message names both.</exception>
    public static RemoteConfigSettings Load(string file)
    {
        var root = ContentObject.Load(file);
        return new RemoteConfigSettings
        {
            FetchSeconds = root.Number("fetchSeconds", 0, 60),
            Values = root.Texts("values"),
        };
    }
}
