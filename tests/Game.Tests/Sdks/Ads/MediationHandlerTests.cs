/*
 * Checks which ad front the static MediationHandler.Instance refers to as fronts are created,
 * outlive a scene load or are destroyed. Fronts come from SdkSandbox, the harness is stepped so
 * that engine work takes effect, and the scripted ad service shows how often a front subscribed
 * and asked for a load.
 */
namespace Skyfling.Game.Tests.Sdks.Ads;

public sealed class MediationHandlerTests : IDisposable
{
    private readonly SdkSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_first_front_created_is_the_instance_and_survives_scene_loads()
    {
        SceneManager.Register("Next", _ => { });
        var first = _s.CreateAdsManager();

        SceneManager.LoadScene("Next");
        _s.Harness.Step();

        Assert.Same(first, MediationHandler.Instance);
        Assert.True(first);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
    }

    [Fact]
    public void A_later_front_leaves_the_instance_alone_is_not_removed_and_reports_nothing_twice()
    {
        var first = _s.CreateAdsManager(sessionCount: 4);

        var second = _s.CreateAdsManager(sessionCount: 4);
        _s.Harness.StepSeconds(5f);
        _s.Ads.DeliverLoaded();

        Assert.Same(first, MediationHandler.Instance);
        Assert.True(second);
        Assert.NotEqual("DontDestroyOnLoad", second.gameObject.scene.name);
        // Counted with both fronts alive: a second set of subscriptions would raise the number and
        // repeat the events compared below.
        Assert.Equal(8, _s.Ads.RewardedHandlerCount);
        Assert.Single(_s.Ads.LoadRequests);
        Assert.Equal(["Applovin Max:Initialized", "Applovin Max:rAd:Request", "Applovin Max:rAd:Loaded"], _s.Analytics.DesignEvents);
    }

    [Fact]
    public void A_destroyed_front_is_no_instance_and_the_next_one_takes_its_place()
    {
        var first = _s.CreateAdsManager();
        EngineObject.Destroy(first.gameObject);
        _s.Harness.Step();
        // Assert.Null compares the reference itself, so Instance has to be really null here, not
        // just a destroyed object. The Step above lets the destruction take effect first.
        Assert.Null(MediationHandler.Instance);

        var next = _s.CreateAdsManager();

        Assert.Same(next, MediationHandler.Instance);
    }
}
