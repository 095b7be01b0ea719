namespace Skyfling.EndToEnd.Tests.Headless.Robustness;

/// <summary>
/// The one-off frames of a first flight make only what the physics engine makes for itself: what
/// the game and the engine need there was made with the scene. Counted in bytes, not timed.
/// </summary>
public sealed class FlightOneOffTests
{
    /// <summary>
    /// A block of ground joining the physics world under the plane adds its triangles to the
    /// ground's own list and to Jitter2's list of the body's shapes; room in both was taken when the
    /// ground was built, so such a frame makes nothing.
    /// </summary>
    [Fact]
    public void A_block_of_ground_joining_in_flight_makes_nothing()
    {
        using var game = new HeadlessGame();
        game.PlayUntil(() => game.Bot.Phase == BotPhase.Flying, 120f, "the launch of the first run");
        var ground = EngineObject.FindObjectsOfType<TerrainCollider>();
        var joined = new List<string>();
        var over = new List<string>();
        for (int frame = 0; frame < 900 && !PlaneController.isPlaneCrashed; frame++)
        {
            var before = ground.Select(t => t.LoadedTriangleCount).ToArray();
            long start = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            if (ground.Select(t => t.LoadedTriangleCount).SequenceEqual(before)) continue;
            joined.Add($"frame {frame}: {bytes} bytes");
            if (bytes > 0) over.Add(joined[^1]);
        }

        Assert.NotEmpty(joined);
        Assert.True(over.Count == 0, $"Frames in which ground joined: {string.Join("; ", joined)}");
    }

    /// <summary>
    /// Bytes the frame controlled flight begins may make: the plane's parts take their joints and
    /// join its body, the stick and its hint wake (about 2.4 KB). The balloons' bodies are made with
    /// the scene and their watch of their transforms too (88 bytes a balloon), and switching the
    /// stick on walks its objects without enumerators (about 2.9 KB before).
    /// </summary>
    private const long StickFrameBytes = 2688;

    [Fact]
    public void The_frame_controlled_flight_begins_builds_no_balloon_bodies_and_looks_up_no_types()
    {
        using var game = new HeadlessGame();
        game.PlayUntil(() => game.Bot.Phase == BotPhase.Flying, 120f, "the launch of the first run");
        var balloons = EngineObject.FindObjectsOfType<EnableColliders>().Select(e => e.GetComponent<SphereCollider>()!).ToList();
        long bytes = 0;
        for (int frame = 0; frame < 600 && UIManager.instance?.joyStick is not { activeInHierarchy: true }; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(UIManager.instance?.joyStick is { activeInHierarchy: true }, "the stick never came up");
        Assert.All(balloons, ball => Assert.True(ball.enabled));
        Assert.True(bytes < StickFrameBytes, $"The frame controlled flight began made {bytes} bytes.");
    }

    /// <summary>
    /// Bytes the launch frame may make: the routines it starts (the follow shot's and the video's
    /// delayed calls, the sound's end), the flight state's change and the HUD's two slides, about
    /// 2.2 KB. The objects switched then were walked with enumerators, each routine made a list for
    /// waiters it never has and each HUD slide three closures: 3.7 KB. Before that, the launch found
    /// its delayed calls and the woken behaviours' callbacks by reflection, wrote its analytics
    /// through closures and new texts and grew the sound pool: about 7 KB more.
    /// </summary>
    private const long LaunchFrameBytes = 2560;

    [Fact]
    public void The_launch_frame_makes_only_its_routines_and_the_state_change()
    {
        using var game = new HeadlessGame();
        game.PlayUntil(() => game.Bot.Phase == BotPhase.Pulling, 120f, "the pull of the first run");
        bool released = false;
        void Released() => released = true;
        PlaneForceSystem.planeReleased += Released;
        try
        {
            long bytes = StepUntil(game, () => released);
            Assert.True(bytes < LaunchFrameBytes, $"The launch frame made {bytes} bytes.");
        }
        finally
        {
            PlaneForceSystem.planeReleased -= Released;
        }
    }

    /// <summary>
    /// Bytes each frame of the flight's rewarded video may make: the request's waits (about 430
    /// bytes), the answer's (about 90). The call found by reflection, the analytics texts, the
    /// answer's closure and record and the placement's name made about 2.6 KB more at the request,
    /// 0.8 KB at the answer.
    /// </summary>
    private const long AdFrameBytes = 512;

    [Fact]
    public void The_rewarded_video_asked_for_and_answered_in_flight_makes_only_its_waits()
    {
        using var game = new HeadlessGame(AdSimulationMode.Fill, online: true);
        game.PlayUntil(() => game.Bot.Phase == BotPhase.Flying, 120f, "the launch of the first run");
        var ads = Assert.IsType<MaxAdsManager>(MediationHandler.Instance);
        long request = StepUntil(game, () => ads.isRadRequestSent);
        long answer = StepUntil(game, ads.IsRewardedAdReady);

        Assert.True(request < AdFrameBytes && answer < AdFrameBytes, $"The request's frame made {request} bytes, the answer's {answer}.");
    }

    /// <summary>Steps until <paramref name="done"/> holds; the bytes of the frame in which it came true.</summary>
    private static long StepUntil(HeadlessGame game, Func<bool> done)
    {
        long bytes = -1;
        for (int frame = 0; frame < 1200 && !done(); frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(done(), "it never happened");
        return bytes;
    }
}
