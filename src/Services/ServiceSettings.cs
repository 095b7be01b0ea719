using System.Net.NetworkInformation;

namespace Skyfling.Services;

/// <summary>Where the local services keep their files, where their content is, and how the App set them.</summary>
public sealed record ServiceSettings
{
    /// <summary>The folder of the sinks (<c>analytics.jsonl</c> and the others); the App's data directory.</summary>
    public string DataDirectory { get; init; } = Application.persistentDataPath;

    /// <summary>The folder of services.json, ads.json and remote-config.json.</summary>
    public string ContentDirectory { get; init; } = Application.contentPath;

    /// <summary>How the local ad network answers (<c>--ads</c>).</summary>
    public AdSimulationMode AdMode { get; init; } = AdSimulationMode.Configured;

    /// <summary>The network counts as unreachable (<c>--offline</c>).</summary>
    public bool Offline { get; init; }

    /// <summary>Lists the network interfaces reachability looks at; null asks the machine (tests hand in their own).</summary>
    public Func<IReadOnlyList<NetworkInterface>>? NetworkInterfaces { get; init; }
}
