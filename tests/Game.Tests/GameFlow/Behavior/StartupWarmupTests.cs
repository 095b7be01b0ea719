using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.GameFlow.Behavior;

/// <summary>The start scene's warm-up runs once, on the frame after the loading bar was first drawn, and leaves nothing behind.</summary>
public sealed class StartupWarmupTests : IDisposable
{
    private readonly HeadlessHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Warms_up_on_the_second_frame_then_switches_itself_off()
    {
        var warmup = _h.Create("Warmup", go => go.AddComponent<StartupWarmup>()).GetComponent<StartupWarmup>()!;

        _h.Step();
        Assert.True(warmup.enabled);
        _h.Step();

        Assert.False(warmup.enabled);
        Assert.Null(GameObject.Find("PhysicsWarmup"));
        Assert.Equal(["Warmup"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }
}
