using System.Net.NetworkInformation;

namespace Skyfling.Services.Network;

/// <summary>
/// Reachable while any network interface other than loopback is up; <see cref="Offline"/>
/// (<c>--offline</c>) forces it off. Listing the interfaces costs about 70 KB of garbage, so only
/// the first read lists them on the caller's thread: every later read answers with the latest
/// listing and has the next one made on a worker, so a read in play makes no garbage and a change
/// of network shows from the read after the worker's listing.
/// </summary>
public sealed class MachineNetworkReachability : INetworkReachability, IThreadPoolWorkItem
{
    private const int Unknown = -1;
    private const int Unreachable = 0;
    private const int Reachable = 1;

    private readonly Func<IReadOnlyList<NetworkInterface>> _interfaces;
    private readonly Action<IThreadPoolWorkItem> _queue;
    private int _answer = Unknown;
    private int _listing;

    public MachineNetworkReachability()
        : this(NetworkInterface.GetAllNetworkInterfaces)
    {
    }

    /// <param name="interfaces">Lists the machine's interfaces (tests hand in their own).</param>
    /// <param name="queue">Runs a listing off the caller's thread; the thread pool when null (tests run it when they choose).</param>
    public MachineNetworkReachability(Func<IReadOnlyList<NetworkInterface>> interfaces, Action<IThreadPoolWorkItem>? queue = null)
    {
        _interfaces = interfaces ?? throw new ArgumentNullException(nameof(interfaces));
        _queue = queue ?? (static work => ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false));
    }

    public bool Offline { get; set; }

    public bool IsReachable
    {
        get
        {
            if (Offline) return false;
            int answer = Volatile.Read(ref _answer);
            if (answer == Unknown)
            {
                List();
                return Volatile.Read(ref _answer) == Reachable;
            }
            if (Interlocked.CompareExchange(ref _listing, 1, 0) == 0) _queue(this);
            return answer == Reachable;
        }
    }

    /// <summary>The worker's listing.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            List();
        }
        finally
        {
            Volatile.Write(ref _listing, 0);
        }
    }

    private void List()
    {
        bool up;
        try
        {
            up = _interfaces().Any(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"Network interfaces cannot be listed ({e.Message}); the network counts as unreachable.");
            up = false;
        }
        Volatile.Write(ref _answer, up ? Reachable : Unreachable);
    }
}
