using BaseArchitecture.Events;
using BaseArchitecture.Variables;

namespace Skyfling.Game.Content;

/// <summary>
/// Everything the game is made of that is not a component: it checks the shipped content files,
/// creates the data assets, registers the templates (planes, effects, the sound source) and the
/// two scenes, in build order "Gameplay" (0) then "Splash" (1). Call it once per process (once
/// per fresh engine in tests), after a preference store is in use.
/// </summary>
public static class GameContent
{
    public const string GameplayScene = nameof(SceneName.Gameplay);
    public const string SplashScene = nameof(SceneName.Splash);
    public const string SfxSourceTemplate = "Audio/SfxSource";

    /// <summary>Seconds the plane and the handle take to glide home after a pull too short to launch.</summary>
    public const float GlideBackSeconds = 0.35f;

    // Clips are plain immutable samples: synthesising them once serves every engine of the process.
    private static readonly Lazy<AudioClip[]> Effects = new(GameSounds.CreateSoundEffects);
    private static readonly Lazy<AudioClip[]> Music = new(GameSounds.CreateMusicTracks);

    /// <summary>
    /// Starts making the slow, unchanging content on worker threads: the clips, the land, the sign
    /// faces, the UI's painted sprites. Whatever asks for one later waits for its worker instead of
    /// making it again. Call it as early as possible (the window's opening and the start scene's
    /// seconds then cover the work); calling it again does nothing.
    /// </summary>
    public static void PrepareAhead()
    {
        MadeAhead.Start(Effects);
        MadeAhead.Start(Music);
        WorldBuilder.Prepare();
        SpriteFactory.PrepareAhead();
        UpgradeButtonsBuilder.PrepareAhead();
    }

    /// <param name="contentDirectory">The folder of the shipped content files (<see cref="Application.contentPath"/>).</param>
    /// <exception cref="InvalidDataException">A content file is missing or wrong; the message starts with its path and names the entry.</exception>
    /// <exception cref="InvalidOperationException">The content was registered already in this engine.</exception>
    public static GameAssets RegisterAll(string contentDirectory, bool openTuningPanel = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentDirectory);
        // Every file is read and checked before anything is registered, so a bad one leaves the engine as it was.
        RequireFile(contentDirectory, Font.defaultFont.contentPath);
        var tables = UpgradeTableLoader.LoadShipped(contentDirectory);
        var upgradeValues = DataAsset.Create<PlaneUpgradeData>(GameAssetNames.UpgradeValues);
        var powerups = PowerupDefinitionsLoader.LoadShipped(contentDirectory, tables, upgradeValues);
        var links = GameLinks.LoadShipped(contentDirectory);
        var notifications = NotificationSettings.LoadShipped(contentDirectory);
        var tips = Content.Loading.LoadingTips.Load(contentDirectory);

        var assets = CreateAssets(tables, upgradeValues, powerups, links, notifications, openTuningPanel, tips);
        RegisterTemplates(assets);
        // Registration order is the build index: "Gameplay" must be 0 and "Splash" 1.
        SceneManager.RegisterInStages(GameplayScene, _ => GameplaySceneBuilder.Build(assets));
        SceneManager.Register(SplashScene, _ => SplashSceneBuilder.Build(assets));
        return assets;
    }

    private static GameAssets CreateAssets(UpgradeTables tables, PlaneUpgradeData upgradeValues, PowerupDefinitions powerups, GameLinks links,
        NotificationSettings notifications, bool openTuningPanel, string[] tips)
    {
        foreach (var table in tables.Planes.Prepend(tables.Slingshot)) DataAssets.Add(table);
        DataAssets.Add(upgradeValues);
        foreach (var powerup in powerups.Planes.Prepend<PowerupMeta>(powerups.IncomeMultiplier).Prepend(powerups.Slingshot)) DataAssets.Add(powerup);
        return new GameAssets
        {
            Wallet = DataAssets.Add(DataAsset.Create<EconomyManager>(GameAssetNames.Wallet)),
            UpgradeValues = upgradeValues,
            RunDistance = DataAssets.Add(DataAsset.Create<Int>(GameAssetNames.RunDistance)),
            CurrentDistance = DataAssets.Add(DataAsset.Create<Int>(GameAssetNames.CurrentDistance)),
            BestDistance = DataAssets.Add(DataAsset.Create<DBInt>(GameAssetNames.BestDistance, v => v.Key = GameAssetNames.BestDistanceKey)),
            GroundHeight = DataAssets.Add(DataAsset.Create<Float>(GameAssetNames.GroundHeight)),
            BestGroundHeight = DataAssets.Add(DataAsset.Create<DBFloat>(GameAssetNames.BestGroundHeight, v => v.Key = GameAssetNames.BestGroundHeightKey)),
            ChestPosition = DataAssets.Add(DataAsset.Create<DBInt>(GameAssetNames.ChestPosition, v =>
            {
                v.Key = GameAssetNames.ChestPositionKey;
                v.DefaultValue = (int)Content.World.WorldLayout.ChestStartZ;
            })),
            ModelPlaneParts = DataAssets.Add(DataAsset.Create<DBInt>(GameAssetNames.ModelPlaneParts, v => v.Key = GameAssetNames.ModelPlanePartsKey)),
            SmoothBackPosTime = DataAssets.Add(DataAsset.Create<Float>(GameAssetNames.SmoothBackPosTime, v => v.DefaultValue = GlideBackSeconds)),
            Powerups = powerups,
            PlaneUpgradeEvents = Enumerable.Range(1, PlaneBuilder.PlaneCount)
                .Select(n => DataAssets.Add(DataAsset.Create<GameEventWithBool>(GameAssetNames.PlaneUpgradeEvent(n))))
                .ToArray(),
            UpgradeTables = tables,
            Notifications = notifications,
            Mixer = AudioMixer.CreateDefault(),
            SoundEffects = Effects.Value,
            MusicTracks = Music.Value,
            Links = links,
            OpenTuningPanel = openTuningPanel,
            Flow = Content.Flow.GameFlowAssets.Create(),
            LoadingTips = tips,
        };
    }

    private static void RegisterTemplates(GameAssets assets)
    {
        EffectTemplates.RegisterAll();
        TreeColliders.Register();
        Content.Flow.GameFlowTemplates.RegisterAll(assets.Flow);
        PlaneTemplates.RegisterAll(plane => PlaneWiring.Wire(plane, assets));
        ModelPlane.Register(assets.ModelPlaneParts);
        OfflineRewardPopUpBuilder.Register(assets.Wallet);
        RateUsPopupBuilder.Register(assets.Links.StorePage);
        var soundGroup = assets.Mixer.FindGroup(AudioMixer.SoundGroup);
        Resources.Register(SfxSourceTemplate, () =>
        {
            var go = new GameObject("SfxSource");
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.outputAudioMixerGroup = soundGroup;
            return go;
        });
    }

    private static void RequireFile(string contentDirectory, string relativePath)
    {
        string path = Path.Combine(contentDirectory, relativePath);
        if (!File.Exists(path)) throw new InvalidDataException($"{path}: the file is missing from the game's content.");
    }
}
