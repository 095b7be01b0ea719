using System.Net.NetworkInformation;

namespace Skyfling.Tests.Shared;

/// <summary>A network interface of a made-up machine.</summary>
internal sealed class FakeNetworkInterface(NetworkInterfaceType type, OperationalStatus status) : NetworkInterface
{
    /// <summary>A machine with one working ethernet port.</summary>
    public static IReadOnlyList<NetworkInterface> Connected { get; } = [new FakeNetworkInterface(NetworkInterfaceType.Ethernet, OperationalStatus.Up)];

    public override NetworkInterfaceType NetworkInterfaceType => type;

    public override OperationalStatus OperationalStatus => status;
}
