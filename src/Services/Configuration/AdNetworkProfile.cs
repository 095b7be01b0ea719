namespace Skyfling.Services.Configuration;

/// <summary>One made-up ad network that fills the local network's rewarded ads.</summary>
/// <param name="Name">The network name the ad-info record carries.</param>
/// <param name="RevenueUsd">What one impression of its ads earns, in US dollars.</param>
public sealed record AdNetworkProfile(string Name, double RevenueUsd);
