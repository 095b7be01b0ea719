using BaseArchitecture.Hud;

namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The flight's HUD is built with the game scene and waits hidden through the menu and the pull;
/// the launch wakes that same HUD instead of building one in the first frame of the flight, and
/// its course bar follows the plane that flies.
/// </summary>
public sealed class FlightHudAheadTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_launch_shows_the_hud_that_waited_hidden_since_the_scene_started()
    {
        var flight = _game.Session.Assets.Flow.Flight;
        _game.PlayUntil(() => _game.Bot.Phase == BotPhase.Pulling, 120f, "the pull of the first run");
        var waiting = Assert.Single(EngineObject.FindObjectsOfType<GameHud>(includeInactive: true));
        Assert.False(waiting.gameObject.activeSelf);
        Assert.Null(flight.Hud);

        _game.PlayUntil(() => flight.Hud != null, 30f, "the flight's HUD after the launch");
        Assert.Same(waiting, flight.Hud);
        Assert.True(waiting.gameObject.activeInHierarchy);
        Assert.Single(EngineObject.FindObjectsOfType<GameHud>(includeInactive: true));
        var course = waiting.GetComponentInChildren<ProgressBar>();
        Assert.NotNull(course);
        Assert.Same(PlaneManager.instance!.currentPlane, course.plane);
    }
}
