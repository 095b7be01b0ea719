using Skyfling.Game.Content.World.Look;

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

    [Fact]
    public void The_start_scene_keeps_its_sky_and_fog_while_the_game_scene_is_built_behind_the_bar_and_the_game_scene_shows_its_own()
    {
        _game.PlayUntil(() => ActiveSequencer != null, 2f, "the sequencer comes on");
        var startSky = (RenderSettings.skyTop, RenderSettings.skyHorizon, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
        int splashFrames = 0;
        _game.PlayUntil(() =>
        {
            if (SceneManager.GetActiveScene().name == GameContent.GameplayScene) return true;
            Assert.Equal(startSky, (RenderSettings.skyTop, RenderSettings.skyHorizon, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
            splashFrames++;
            return false;
        }, 5f, "the game scene loads");

        // The game scene was built in one of these frames, and the start scene's look held through all of them.
        Assert.True(splashFrames * Frame >= 0.5f + SplashSceneBuilder.MinimumLoadingSeconds, $"The start scene played {splashFrames} frames only.");
        Assert.NotEqual(startSky.skyHorizon, WorldColors.SkyHorizon);
        Assert.Equal(WorldColors.SkyTop, RenderSettings.skyTop);
        Assert.Equal(WorldColors.SkyHorizon, RenderSettings.skyHorizon);
        Assert.Equal(WorldColors.SkyHorizon, RenderSettings.fogColor);
        Assert.Equal(WorldColors.Ambient, RenderSettings.ambientLight);
        Assert.True(RenderSettings.fog);
        Assert.True(RenderSettings.fogStartDistance < RenderSettings.fogEndDistance);
    }
}
