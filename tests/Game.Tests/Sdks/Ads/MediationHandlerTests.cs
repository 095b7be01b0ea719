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
    public void A_later_front_leaves_the_instance_alone_and_is_not_removed()
    {
        var first = _s.CreateAdsManager();

        var second = _s.CreateAdsManager();
        _s.Harness.Step();

        Assert.Same(first, MediationHandler.Instance);
        Assert.True(second);
        Assert.NotEqual("DontDestroyOnLoad", second.gameObject.scene.name);
    }

    [Fact]
    public void A_destroyed_front_is_no_instance_and_the_next_one_takes_its_place()
    {
        var first = _s.CreateAdsManager();
        EngineObject.Destroy(first.gameObject);
        _s.Harness.Step();
        Assert.Null(MediationHandler.Instance);

        var next = _s.CreateAdsManager();

        Assert.Same(next, MediationHandler.Instance);
    }
}
