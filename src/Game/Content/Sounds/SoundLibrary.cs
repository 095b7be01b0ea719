namespace Skyfling.Game.Content.Sounds;

/// <summary>
/// The catalogue of synthesised sounds the game builds at start-up, by recipe name. Every
/// call builds a fresh clip, the same samples each time; one-shots start and end in silence,
/// loops join seamlessly, and every clip peaks at −1 dBFS.
/// </summary>
public static class SoundLibrary
{
    public const string Whoosh = "Whoosh";
    public const string Stretch = "Stretch";
    public const string Release = "Release";
    public const string EngineHum = "EngineHum";
    public const string Boost = "Boost";
    public const string Crash = "Crash";
    public const string WingTear = "WingTear";
    public const string Splash = "Splash";
    public const string CoinPickup = "CoinPickup";
    public const string CoinsCollect = "CoinsCollect";
    public const string ButtonClick = "ButtonClick";
    public const string Upgrade = "Upgrade";
    public const string NewRecord = "NewRecord";
    public const string ConfettiPop = "ConfettiPop";
    public const string ChestOpen = "ChestOpen";
    public const string NoMoney = "NoMoney";

    /// <summary>Calm pad and arpeggio music loop.</summary>
    public const string Ambience = "Ambience";

    /// <summary>Lighter, livelier music loop for play.</summary>
    public const string Flying = "Flying";

    private static readonly Dictionary<string, Func<string, AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        [Whoosh] = FlightSounds.Whoosh,
        [Stretch] = FlightSounds.Stretch,
        [Release] = FlightSounds.Release,
        [EngineHum] = FlightSounds.EngineHum,
        [Boost] = FlightSounds.Boost,
        [Crash] = FlightSounds.Crash,
        [WingTear] = FlightSounds.WingTear,
        [Splash] = FlightSounds.Splash,
        [CoinPickup] = RewardSounds.CoinPickup,
        [CoinsCollect] = RewardSounds.CoinsCollect,
        [ButtonClick] = RewardSounds.ButtonClick,
        [Upgrade] = RewardSounds.Upgrade,
        [NewRecord] = RewardSounds.NewRecord,
        [ConfettiPop] = RewardSounds.ConfettiPop,
        [ChestOpen] = RewardSounds.ChestOpen,
        [NoMoney] = RewardSounds.NoMoney,
        [Ambience] = MusicLoops.Ambience,
        [Flying] = MusicLoops.Flying,
    };

    private static readonly HashSet<string> Loops = new(StringComparer.Ordinal) { EngineHum, Ambience, Flying };

    /// <summary>Every recipe name.</summary>
    public static IReadOnlyCollection<string> names => Recipes.Keys;

    /// <summary>True for the recipes made to be played with <c>loop</c> on.</summary>
    public static bool IsLoop(string recipe) => Loops.Contains(RequireKnown(recipe));

    /// <summary>Builds <paramref name="recipe"/> into a new clip called <paramref name="clipName"/> (the recipe's name when null).</summary>
    public static AudioClip Create(string recipe, string? clipName = null) => Recipes[RequireKnown(recipe)](clipName ?? recipe);

    /// <summary>
    /// Builds several clips at once, spread over the cores: each (clip name, recipe) pair in
    /// the order given. Every name is checked before any work starts. The samples are the same
    /// as one <see cref="Create"/> at a time: every recipe has its own buffers and seeds.
    /// </summary>
    public static AudioClip[] CreateAll(IReadOnlyList<(string ClipName, string Recipe)> clips)
    {
        foreach (var (_, recipe) in clips) RequireKnown(recipe);
        var built = new AudioClip[clips.Count];
        Parallel.For(0, clips.Count, i => built[i] = Recipes[clips[i].Recipe](clips[i].ClipName));
        return built;
    }

    private static string RequireKnown(string recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (Recipes.ContainsKey(recipe)) return recipe;
        throw new KeyNotFoundException($"No sound recipe \"{recipe}\". Known: {string.Join(", ", Recipes.Keys)}.");
    }
}
