/*
 * Checks how `MachineNetworkReachability` turns a list of network interfaces into one yes or no,
 * and how it caches that answer. The tests pass in a listing delegate built by `Parse` and, where
 * caching matters, a queue delegate that only collects work items, so a refresh runs when the test
 * calls `Execute` and not on a pool thread. The last test compares the real machine's listing with
 * `LinuxInterfaces`. Two tests also hold a read to zero allocated bytes.
 */
using System.Net.NetworkInformation;

namespace Skyfling.Game.Tests.Services;

public sealed class NetworkReachabilityTests
{
    /// <summary>
    /// Machines are written as type:status pairs split by spaces. Only the status Up counts, and
    /// one such interface besides loopback is enough: in the last row Ppp decides, although
    /// Ethernet is down.
    /// </summary>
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

    [Fact]
    public void Later_reads_answer_from_the_last_listing_and_have_the_next_one_made_off_the_thread()
    {
        var machine = Parse("Ethernet:Up");
        int listings = 0;
        var queued = new List<IThreadPoolWorkItem>();
        var network = new MachineNetworkReachability(() =>
        {
            listings++;
            return machine;
        }, queued.Add);
        Assert.True(network.IsReachable);
        Assert.Equal(1, listings);
        Assert.Empty(queued);

        // The delegate reads this captured variable, so the change shows only once a new listing
        // is made. The next two reads still answer true and share one queued refresh.
        machine = Parse("Ethernet:Down");
        Assert.True(network.IsReachable);
        Assert.True(network.IsReachable);
        Assert.Equal(1, listings);
        var work = Assert.Single(queued);

        work.Execute();

        Assert.Equal(2, listings);
        Assert.False(network.IsReachable);
        // The read just above queued the next refresh, hence two items.
        Assert.Equal(2, queued.Count);
    }

    [Fact]
    public void A_read_after_the_first_makes_no_garbage_on_the_reading_thread()
    {
        // The capacity is reserved up front, so that adding the work item does not grow the list
        // inside the measured stretch.
        var queued = new List<IThreadPoolWorkItem>(4);
        var network = new MachineNetworkReachability(() => Parse("Loopback:Up Ethernet:Up"), queued.Add);
        _ = network.IsReachable;

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool reachable = network.IsReachable;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(reachable);
        Assert.Equal(0, bytes);
        Assert.Single(queued);
    }

    [Fact]
    public void The_machines_own_look_agrees_with_dotnets_listing_and_makes_no_garbage_once_warm()
    {
        bool listed = new MachineNetworkReachability(NetworkInterface.GetAllNetworkInterfaces).IsReachable;
        // This first call also warms up the method before its allocations are measured.
        Assert.Equal(listed, LinuxInterfaces.AnyUpBesidesLoopback());

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool looked = LinuxInterfaces.AnyUpBesidesLoopback();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(listed, looked);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// An empty string gives an empty array, because empty entries are removed. A misspelt type or
    /// status throws in `Enum.Parse`.
    /// </summary>
    private static NetworkInterface[] Parse(string interfaces) =>
        interfaces.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(i => i.Split(':'))
            .Select(p => (NetworkInterface)new FakeNetworkInterface(Enum.Parse<NetworkInterfaceType>(p[0]), Enum.Parse<OperationalStatus>(p[1])))
            .ToArray();
}
