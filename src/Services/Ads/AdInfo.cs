namespace Skyfling.Services.Ads;

/// <summary>What the mediation service tells about one ad with each of its notifications.</summary>
/// <param name="NetworkName">The ad network that filled the ad.</param>
/// <param name="AdUnitIdentifier">The ad unit it was loaded for.</param>
/// <param name="AdFormat">The format text, e.g. "REWARDED".</param>
/// <param name="Revenue">What the impression earned, in US dollars.</param>
/// <param name="Placement">The placement the ad was shown for, if one was given.</param>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue, string? Placement = null);
