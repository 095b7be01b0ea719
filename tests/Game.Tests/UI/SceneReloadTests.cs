/*
 * Checks that reloading the scene replaces the UI and its event handlers without leaving old ones.
 * The constructor registers a scene whose loader builds the UI through the fixture, so
 * RestartScene runs the same build again. Tests step a frame after a restart, then use
 * UIManager.instance, which by then is the new UI.
 */
namespace Skyfling.Game.Tests.UI;

/// <summary>Every run ends with a reload of the game scene: the UI comes back fresh and leaves no handler behind.</summary>
public sealed class SceneReloadTests : IDisposable
{
    private readonly UIFixture _fixture = new();

    public SceneReloadTests()
    {
        // Registered first and left empty, so a restart that went to the first scene instead of
        // the active one would fail the name check.
        SceneManager.Register("Splash", _ => { });
        SceneManager.Register("Gameplay", _ => _fixture.Build());
        SceneManager.LoadScene("Gameplay");
        _fixture.Harness.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Restarting_loads_the_active_scene_again_with_a_new_ui_that_shows_the_saved_total()
    {
        // Kept so the old UI can be compared with the new one and checked as destroyed.
        var first = UIManager.instance;
        _fixture.Wallet.totalPrice = 990;

        first!.RestartScene();
        _fixture.Harness.Step();

        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
        Assert.NotSame(first, UIManager.instance);
        Assert.True(first.IsDestroyed);
        Assert.Equal("990", UIManager.instance!.coins!.text);
    }

    [Fact]
    public void Ten_reloads_leave_exactly_the_handlers_of_one_ui()
    {
        // The baseline of one live UI. A handler left behind per reload would turn a count of 1
        // into 11.
        var once = GameEvents.HandlerCounts();

        for (int i = 0; i < 10; i++)
        {
            UIManager.instance!.RestartScene();
            _fixture.Harness.Step();
        }

        Assert.Equal(once, GameEvents.HandlerCounts());
        Assert.Equal(1, once["onCoinsShow"]);
        GameEvents.OnNoAdsToastShow();
        Assert.True(UIManager.instance!.noAds!.activeSelf);
    }

    [Fact]
    public void An_inactive_ui_hears_nothing()
    {
        var ui = UIManager.instance!;
        ui.gameObject.SetActive(false);

        Assert.All(GameEvents.HandlerCounts(), list => Assert.Equal(0, list.Value));
        StaticEvents.PlaneReleased();
        Assert.False(ui.releasePlaneUI!.activeSelf);
    }
}
