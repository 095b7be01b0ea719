namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>The real start scene warms the physics up behind its loading bar, once, before the game scene loads.</summary>
public sealed class StartupWarmupTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_start_scene_warms_up_on_its_second_frame_before_the_game_scene_loads()
    {
        StartupWarmup? warmup = null;
        _game.PlayUntil(() => (warmup = EngineObject.FindObjectOfType<StartupWarmup>()) != null, 1f, "the start scene is built");
        Assert.True(warmup!.enabled);
        _game.Step();
        Assert.True(warmup.enabled);

        _game.Step();

        Assert.False(warmup.enabled);
        Assert.NotEqual("Gameplay", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("PhysicsWarmup"));
    }
}
