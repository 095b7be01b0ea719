namespace Skyfling.Services.Ads;

/// <summary>How the local ad network answers (<c>--ads</c>).</summary>
public enum AdSimulationMode
{
    /// <summary>Loads fill at the fill rate of <c>content/ads.json</c>.</summary>
    Configured,

    /// <summary>Every load fills.</summary>
    Fill,

    /// <summary>No load fills.</summary>
    NoFill,

    /// <summary>Loads fill, but every show fails to display.</summary>
    Fail,

    /// <summary>Every load fills, after the slow load time of <c>content/ads.json</c>.</summary>
    Slow,
}
