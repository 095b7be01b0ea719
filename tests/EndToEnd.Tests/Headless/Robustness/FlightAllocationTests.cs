using System.Globalization;

namespace Skyfling.EndToEnd.Tests.Headless.Robustness;

/// <summary>
/// A steady flight frame makes no garbage: the bot steers a first plane through controlled
/// flight, and once the flight has settled (the stick up, the HUD woken, the first frames of
/// everything run) the frames allocate nothing on the loop's thread, the bot's own look at the
/// game included. The one exception is a frame in which a block of the ground's triangles joins
/// the physics world under the plane: the lists that hold them grow. Counted in bytes, not timed.
/// The launch and the flight's one-off calls are watched too.
/// </summary>
public sealed class FlightAllocationTests
{
    /// <summary>Frames after the stick appears before counting: first calls of the flight's code.</summary>
    private const int SettleFrames = 20;

    /// <summary>Frames counted; a level-1 plane is still in the air for them.</summary>
    private const int CountedFrames = 45;

    [Fact]
    public void Steady_flight_frames_allocate_nothing()
    {
        using var game = new HeadlessGame();
        game.PlayUntil(() => UIManager.instance?.joyStick is { activeInHierarchy: true }, 120f, "the stick comes up in controlled flight");
        for (int i = 0; i < SettleFrames; i++) game.Step();

        var ground = EngineObject.FindObjectsOfType<TerrainCollider>();
        var perFrame = new List<string>();
        long garbage = 0;
        for (int i = 0; i < CountedFrames; i++)
        {
            int loaded = LoadedTriangles(ground);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool groundGrew = LoadedTriangles(ground) != loaded;
            perFrame.Add(groundGrew ? $"{bytes} (ground)" : bytes.ToString(CultureInfo.InvariantCulture));
            if (!groundGrew) garbage += bytes;
        }

        Assert.False(PlaneController.isPlaneCrashed, "the plane came down before the counted frames ended: they were not all flight");
        Assert.NotEmpty(ground);
        Assert.True(garbage == 0, $"Bytes per flight frame: {string.Join(", ", perFrame)}");
    }

    /// <summary>Bytes the launch frame may make: waking the HUD, the flight's events and first tweens. Building the HUD there added about 22 KB.</summary>
    private const long LaunchFrameBytes = 12 * 1024;

    /// <summary>
    /// The one-off work of a first flight stays out of its frames: the HUD was built with the
    /// scene, so the launch frame only wakes it, and the rewarded video asked for and answered
    /// during the flight never lists the machine's network interfaces on the loop's thread
    /// (each listing is about 70 KB of garbage on a real machine).
    /// </summary>
    [Fact]
    public void A_first_flight_builds_no_hud_and_lists_no_network_on_the_loop_thread()
    {
        int loopThread = Environment.CurrentManagedThreadId;
        int listingsOnLoop = 0;
        using var game = new HeadlessGame(AdSimulationMode.Fill, online: true, interfaces: () =>
        {
            if (Environment.CurrentManagedThreadId == loopThread) listingsOnLoop++;
            return FakeNetworkInterface.Connected;
        });
        game.PlayUntil(() => game.Bot.Phase == BotPhase.Flying, 120f, "the launch of the first run");
        int listedBefore = listingsOnLoop;
        var flight = game.Session.Assets.Flow.Flight;
        long launch = 0;
        int frames = 0;
        while (flight.Hud == null && frames++ < 5)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            launch += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.NotNull(flight.Hud);
        Assert.True(launch < LaunchFrameBytes, $"The launch's frames made {launch} bytes.");

        var ads = Assert.IsType<MaxAdsManager>(MediationHandler.Instance);
        game.PlayUntil(() => ads.isRadRequestSent || PlaneController.isPlaneCrashed, 30f, "the rewarded video asked for during the flight");
        Assert.False(PlaneController.isPlaneCrashed, "the plane came down before the video was asked for: the request was not made in flight");
        game.PlayUntil(ads.IsRewardedAdReady, 30f, "the rewarded video's answer");
        Assert.Equal(listedBefore, listingsOnLoop);
    }

    private static int LoadedTriangles(List<TerrainCollider> ground)
    {
        int count = 0;
        foreach (var terrain in ground) count += terrain.LoadedTriangleCount;
        return count;
    }
}
