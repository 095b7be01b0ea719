using System.Globalization;

namespace Skyfling.EndToEnd.Tests.Headless.Robustness;

/// <summary>
/// A steady flight frame makes no garbage: the bot steers a first plane through controlled
/// flight, and once the flight has settled (the stick up, the HUD woken, the first frames of
/// everything run) the frames allocate nothing on the loop's thread, the bot's own look at the
/// game included. The one exception is a frame in which a block of the ground's triangles joins
/// the physics world under the plane: the lists that hold them grow. Counted in bytes, not timed.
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

    private static int LoadedTriangles(List<TerrainCollider> ground)
    {
        int count = 0;
        foreach (var terrain in ground) count += terrain.LoadedTriangleCount;
        return count;
    }
}
