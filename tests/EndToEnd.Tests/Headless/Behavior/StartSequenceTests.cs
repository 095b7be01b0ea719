namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The real start scene: the application's services come on with the sequencer, once the ad SDK
/// is ready, and the game scene follows after the sequencer's own waits (half a second, the
/// minimum loading time, a fifth of a second at a full bar) and a frame or two, nothing more.
/// Frames of 1/64 s keep the summed times exact.
/// </summary>
public sealed class StartSequenceTests : IDisposable
{
    private const float Frame = 1f / 64f;

    private readonly HeadlessGame _game = new(frameDelta: Frame);

    public void Dispose() => _game.Dispose();

    private static GDPRHandler? ActiveSequencer => EngineObject.FindObjectOfType<GDPRHandler>() is { isActiveAndEnabled: true } s ? s : null;

    [Fact]
    public void The_services_are_on_the_frame_the_sequencer_comes_on_after_the_ad_sdk()
    {
        _game.PlayUntil(() => ActiveSequencer != null, 2f, "the sequencer comes on");

        Assert.True(ServiceRegistry.Get<IAdMediation>().IsInitialized);
        Assert.Empty(ActiveSequencer!.startupItems);
        Assert.True(EngineObject.FindObjectOfType<MaxAdsManager>() is { isActiveAndEnabled: true }, "The rewarded-ad front is not on.");
        Assert.True(EngineObject.FindObjectOfType<AttributionTracker>() is { isActiveAndEnabled: true }, "The attribution tracker is not on.");
        Assert.True(EngineObject.FindObjectOfType<SoundManager>() is { isActiveAndEnabled: true }, "The sound manager is not on.");
    }

    [Fact]
    public void The_game_scene_comes_after_the_sequencers_waits_and_at_most_three_frames_more()
    {
        _game.PlayUntil(() => ActiveSequencer != null, 2f, "the sequencer comes on");
        double sequencerOn = Time.unscaledTimeAsDouble;

        _game.PlayUntil(() => SceneManager.GetActiveScene().name == GameContent.GameplayScene, 5f, "the game scene loads");

        double waits = 0.5 + SplashSceneBuilder.MinimumLoadingSeconds + 0.2;
        Assert.InRange(Time.unscaledTimeAsDouble - sequencerOn, waits, waits + 3 * Frame);
    }
}
