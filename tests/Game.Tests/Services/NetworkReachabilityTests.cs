using System.Net.NetworkInformation;

namespace Skyfling.Game.Tests.Services;

public sealed class NetworkReachabilityTests
{
    public static TheoryData<string, bool> Machines => new()
    {
        { "", false },
        { "Loopback:Up", false },
        { "Ethernet:Down", false },
        { "Wireless80211:Unknown", false },
        { "Ethernet:Up", true },
        { "Loopback:Up Wireless80211:Up", true },
        { "Loopback:Up Ethernet:Down Ppp:Up", true },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Reachable_while_an_interface_other_than_loopback_is_up(string interfaces, bool reachable)
    {
        var network = new MachineNetworkReachability(() => Parse(interfaces));

        Assert.Equal(reachable, network.IsReachable);
    }

    [Fact]
    public void Offline_forces_unreachable_and_can_be_switched_back()
    {
        var network = new MachineNetworkReachability(() => Parse("Ethernet:Up")) { Offline = true };
        Assert.False(network.IsReachable);

        network.Offline = false;

        Assert.True(network.IsReachable);
    }

    private static NetworkInterface[] Parse(string interfaces) =>
        interfaces.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(i => i.Split(':'))
            .Select(p => (NetworkInterface)new FakeNetworkInterface(Enum.Parse<NetworkInterfaceType>(p[0]), Enum.Parse<OperationalStatus>(p[1])))
            .ToArray();
}
