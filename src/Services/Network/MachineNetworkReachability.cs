using System.Net.NetworkInformation;

namespace Skyfling.Services.Network;

/// <summary>
/// Reachable while any network interface other than loopback is up; <see cref="Offline"/>
/// (<c>--offline</c>) forces it off. Only the first read looks at the interfaces on the caller's
/// thread: every later read answers with the latest look and has the next one made on a worker, so
/// a change of network shows from the read after the worker's look. On Linux the look makes no
/// garbage (<see cref="LinuxInterfaces"/>); .NET's listing, used elsewhere, makes about 70 KB.
/// </summary>
public sealed class MachineNetworkReachability : INetworkReachability, IThreadPoolWorkItem
{
    private const int Unknown = -1;
    private const int Unreachable = 0;
    private const int Reachable = 1;

    private readonly Func<bool> _anyUp;
    private readonly Action<IThreadPoolWorkItem> _queue;
    private int _answer = Unknown;
    private int _listing;

    public MachineNetworkReachability()
        : this(OperatingSystem.IsLinux() ? LinuxInterfaces.AnyUpBesidesLoopback : static () => AnyUp(NetworkInterface.GetAllNetworkInterfaces()), null)
    {
    }

    /// <param name="interfaces">Lists the machine's interfaces (tests hand in their own).</param>
    /// <param name="queue">Runs a listing off the caller's thread; the thread pool when null (tests run it when they choose).</param>
    public MachineNetworkReachability(Func<IReadOnlyList<NetworkInterface>> interfaces, Action<IThreadPoolWorkItem>? queue = null)
        : this(Listed(interfaces ?? throw new ArgumentNullException(nameof(interfaces))), queue)
    {
    }

    private MachineNetworkReachability(Func<bool> anyUp, Action<IThreadPoolWorkItem>? queue)
    {
        _anyUp = anyUp;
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
            up = _anyUp();
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"Network interfaces cannot be listed ({e.Message}); the network counts as unreachable.");
            up = false;
        }
        Volatile.Write(ref _answer, up ? Reachable : Unreachable);
    }

    private static Func<bool> Listed(Func<IReadOnlyList<NetworkInterface>> interfaces) => () => AnyUp(interfaces());

    private static bool AnyUp(IReadOnlyList<NetworkInterface> interfaces) =>
        interfaces.Any(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
}
