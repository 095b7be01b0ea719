using System.Net.NetworkInformation;

namespace Skyfling.Services.Network;

/// <summary>
/// Reachable while any network interface other than loopback is up, asked afresh on every read;
/// <see cref="Offline"/> (<c>--offline</c>) forces it off.
/// </summary>
public sealed class MachineNetworkReachability : INetworkReachability
{
    private readonly Func<IReadOnlyList<NetworkInterface>> _interfaces;

    public MachineNetworkReachability()
        : this(NetworkInterface.GetAllNetworkInterfaces)
    {
    }

    /// <param name="interfaces">Lists the machine's interfaces (tests hand in their own).</param>
    public MachineNetworkReachability(Func<IReadOnlyList<NetworkInterface>> interfaces)
    {
        _interfaces = interfaces ?? throw new ArgumentNullException(nameof(interfaces));
    }

    public bool Offline { get; set; }

    public bool IsReachable
    {
        get
        {
            if (Offline) return false;
            try
            {
                return _interfaces().Any(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException e)
            {
                Log.Warning($"Network interfaces cannot be listed ({e.Message}); the network counts as unreachable.");
                return false;
            }
        }
    }
}
