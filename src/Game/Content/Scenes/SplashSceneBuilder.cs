namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The start scene: a sky, the title and the loading bar, the analytics front, and the consent
/// component that starts the ad service and, once it is ready, switches on the start-up
/// sequencer. The objects that live for the whole application (the attribution tracker, the
/// rewarded-ad front with its revenue reporter, and the sound manager) come on with the
/// sequencer, after the ad service; its list of start-up objects is empty, since each one would
/// hold the loading bar half a second longer for nothing. It then loads "Gameplay" behind the bar.
/// </summary>
public static class SplashSceneBuilder
{
    /// <summary>Seconds the loading bar shows at least.</summary>
    public const float MinimumLoadingSeconds = 1f;

    public static void Build(GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var camera = new GameObject("SplashCamera");
        camera.tag = "MainCamera";
        camera.AddComponent<Camera>();

        var canvas = UIFactory.CreateCanvas("SplashCanvas");
        var loadingBar = SplashScreenBuilder.Build(canvas.transform);
        Content.Loading.LoadingScreenExtras.Build(canvas, loadingBar, assets.LoadingTips);
        Content.Flow.GameFlowBuilder.BuildApplication(assets.Flow);

        new GameObject("Analytics").AddComponent<GAHandler>();
        new GameObject("Notifications").AddComponent<NotificationManager>().Configure(assets.Notifications);
        new GameObject("Warmup").AddComponent<StartupWarmup>();

        var config = ServiceRegistry.TryGet<ServiceConfig>(out var found) ? found : null;
        if (config == null) Log.Warning("No service configuration is registered: the ads and the attribution run without their ids.");
        var services = new GameObject("Services");
        services.SetActive(false);
        var attribution = new GameObject("Attribution", services.transform).AddComponent<AttributionTracker>();
        attribution.appKey = config?.AttributionAppKey ?? "";
        var ads = new GameObject("Ads", services.transform);
        var adsManager = ads.AddComponent<MaxAdsManager>();
        adsManager.attributionTracker = attribution;
        if (config != null)
        {
            adsManager.andridMaxId = Ids(config.AndroidIds);
            adsManager.iosMaxId = Ids(config.IosIds);
        }
        ads.AddComponent<PaidImpressionReporter>();
        SoundRigBuilder.Build(assets).transform.SetParent(services.transform, false);

        var startUp = new GameObject("StartUp");
        startUp.SetActive(false);
        startUp.AddComponent<StartupCompanions>().objects = [services];
        var sequencer = startUp.AddComponent<GDPRHandler>();
        sequencer.loadingBarImage = loadingBar;
        sequencer.sceneLoadingDelay = MinimumLoadingSeconds;

        new GameObject("Consent").AddComponent<MaxConsent>().gdpr = startUp;
    }

    private static MaxAdsManager.MaxAppId Ids(AdPlatformIds ids) => new() { AppId = ids.AppId, MAX_REWARDED_AD_ID = ids.RewardedAdUnitId };
}
