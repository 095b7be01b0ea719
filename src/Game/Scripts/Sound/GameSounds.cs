/// <summary>
/// Every clip the game plays by name, synthesised at start-up: each effect and music name is
/// built from an engine library recipe or one of the game's own. The sound manager's
/// <c>soundEffects</c> and <c>musicTracks</c> are filled from here.
/// </summary>
public static class GameSounds
{
    /// <summary>Effect clip names and the library recipe each is built from.</summary>
    private static readonly (string ClipName, string Recipe)[] LibraryEffects =
    [
        ("MachineOnSound", SoundLibrary.EngineHum),
        ("RopeStretch", SoundLibrary.Stretch),
        ("PlaneLaunch", SoundLibrary.Release),
        ("TierUpgradeCharge", SoundLibrary.Boost),
        ("planeHit", SoundLibrary.Crash),
        ("PlaneDropsInWater", SoundLibrary.Splash),
        ("Victory1", SoundLibrary.NewRecord),
        ("FlagPoleSpawn", SoundLibrary.ConfettiPop),
        ("success", SoundLibrary.Upgrade),
        ("coinPopSingle", SoundLibrary.CoinPickup),
        ("coins", SoundLibrary.CoinsCollect),
        ("TapToPlay", SoundLibrary.ButtonClick),
    ];

    /// <summary>Effect clip names built by the game's own recipes.</summary>
    private static readonly (string ClipName, Func<string, AudioClip> Build)[] OwnEffects =
    [
        ("MachineStartSound", GameSoundRecipes.MachineStart),
        ("scan", GameSoundRecipes.Scan),
        ("Explosion1", GameSoundRecipes.Explosion),
        ("Popup1", GameSoundRecipes.Popup),
    ];

    private static readonly (string ClipName, string Recipe)[] Music =
    [
        ("Ambience", SoundLibrary.Ambience),
        ("Flying", SoundLibrary.Flying),
    ];

    /// <summary>The name of every effect clip.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = LibraryEffects.Select(e => e.ClipName).Concat(OwnEffects.Select(e => e.ClipName)).ToArray();

    /// <summary>The name of every music clip.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = Music.Select(m => m.ClipName).ToArray();

    /// <summary>
    /// Effects made to repeat seamlessly ("MachineOnSound", the machine's hum): the source that
    /// plays them should loop.
    /// </summary>
    public static bool IsLoop(string clipName)
    {
        foreach (var (name, recipe) in LibraryEffects.Concat(Music))
        {
            if (name == clipName) return SoundLibrary.IsLoop(recipe);
        }
        return false;
    }

    /// <summary>A new clip for every name of <see cref="EffectNames"/>, in that order.</summary>
    public static AudioClip[] CreateSoundEffects() =>
        SoundLibrary.CreateAll(LibraryEffects).Concat(OwnEffects.Select(e => e.Build(e.ClipName))).ToArray();

    /// <summary>A new looping clip for every name of <see cref="MusicNames"/>, in that order.</summary>
    public static AudioClip[] CreateMusicTracks() => SoundLibrary.CreateAll(Music);
}
