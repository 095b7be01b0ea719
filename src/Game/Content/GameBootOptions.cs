namespace Skyfling.Game.Content;

/// <summary>How <see cref="GameBoot.Start"/> sets the game up; the App fills it from its command line.</summary>
public sealed record GameBootOptions
{
    /// <summary>How the local ad network answers (<c>--ads</c>).</summary>
    public AdSimulationMode AdMode { get; init; } = AdSimulationMode.Configured;

    /// <summary>The network counts as unreachable (<c>--offline</c>).</summary>
    public bool Offline { get; init; }

    /// <summary>Lists the machine's network interfaces for the reachability check; the machine's own when null (tests hand in their own).</summary>
    public Func<IReadOnlyList<System.Net.NetworkInformation.NetworkInterface>>? NetworkInterfaces { get; init; }

    /// <summary>Seeds the game's randomness (<c>--seed</c>); null keeps the generator as it is.</summary>
    public int? Seed { get; init; }

    /// <summary>The folder of the shipped content; <see cref="Application.contentPath"/> when null.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>The folder of the services' files (analytics.jsonl, …); <see cref="Application.persistentDataPath"/> when null.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Open the developer tuning panel as each game scene starts.</summary>
    public bool TuningPanel { get; init; }
}
