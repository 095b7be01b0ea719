using BaseArchitecture.Events;
using BaseArchitecture.Variables;

namespace Skyfling.Game.Content;

/// <summary>
/// The data assets and shared pieces the scenes are wired with. <see cref="GameContent.RegisterAll"/>
/// makes them once per process; they outlive every scene load, and each data asset can also be
/// looked up in <see cref="DataAssets"/> by its name in <see cref="GameAssetNames"/>.
/// </summary>
public sealed class GameAssets
{
    /// <summary>The coin wallet.</summary>
    public required EconomyManager Wallet { get; init; }

    /// <summary>The current upgrade values read by the launch, the flight, the distance and the reward.</summary>
    public required PlaneUpgradeData UpgradeValues { get; init; }

    /// <summary>The run's distance in whole metres, frozen at the end of the flight for the reward.</summary>
    public required Int RunDistance { get; init; }

    /// <summary>The live distance in whole metres.</summary>
    public required Int CurrentDistance { get; init; }

    /// <summary>The best distance ever, in whole metres (persistent).</summary>
    public required DBInt BestDistance { get; init; }

    /// <summary>The height of the ground under the plane, written every frame.</summary>
    public required Float GroundHeight { get; init; }

    /// <summary>The ground height where the best distance was reached (persistent).</summary>
    public required DBFloat BestGroundHeight { get; init; }

    /// <summary>World z of the floating chest (persistent); moves 400 m on at each declined chest.</summary>
    public required DBInt ChestPosition { get; init; }

    /// <summary>How many pieces the model plane on the deck has been given (persistent).</summary>
    public required DBInt ModelPlaneParts { get; init; }

    /// <summary>Seconds the plane and the handle take to glide back after a short pull.</summary>
    public required Float SmoothBackPosTime { get; init; }

    /// <summary>The powerups: the slingshot, the income multiplier and the three planes, each with its level.</summary>
    public required PowerupDefinitions Powerups { get; init; }

    /// <summary>Raised after each upgrade of plane 1, 2 and 3 (in that order); the plane's upgrade button listens.</summary>
    public required IReadOnlyList<GameEventWithBool> PlaneUpgradeEvents { get; init; }

    /// <summary>The shipped increment tables, checked.</summary>
    public required UpgradeTables UpgradeTables { get; init; }

    /// <summary>The reminders' pool, batches and offline-reward texts from the shipped content.</summary>
    public required NotificationSettings Notifications { get; init; }

    /// <summary>The mixer every source plays through, with the volumes "Music" and "Sound".</summary>
    public required AudioMixer Mixer { get; init; }

    /// <summary>Every effect clip by its name, synthesised once per process.</summary>
    public required IReadOnlyList<AudioClip> SoundEffects { get; init; }

    /// <summary>Both music loops.</summary>
    public required IReadOnlyList<AudioClip> MusicTracks { get; init; }

    /// <summary>The web pages the game opens.</summary>
    public required GameLinks Links { get; init; }

    /// <summary>The developer tuning panel shows as the game scene starts.</summary>
    public bool OpenTuningPanel { get; init; }

    /// <summary>The application flow the program runs: its machine, states, views and the application's pause and resume.</summary>
    public required Content.Flow.GameFlowAssets Flow { get; init; }

    /// <summary>The loading screen's tips, checked.</summary>
    public required IReadOnlyList<string> LoadingTips { get; init; }

    /// <summary>The upgrade event of plane <paramref name="planeNumber"/> (1 to 3).</summary>
    public GameEventWithBool PlaneUpgradeEvent(int planeNumber) =>
        planeNumber >= 1 && planeNumber <= PlaneUpgradeEvents.Count
            ? PlaneUpgradeEvents[planeNumber - 1]
            : throw new ArgumentOutOfRangeException(nameof(planeNumber), planeNumber, $"There are planes 1 to {PlaneUpgradeEvents.Count}.");
}
