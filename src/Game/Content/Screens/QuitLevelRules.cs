using BaseArchitecture.Variables;

namespace Skyfling.Game.Content.Screens;

/// <summary>The shared switches the quit-level view reads to tell the player what quitting costs.</summary>
public sealed class QuitLevelRules
{
    private QuitLevelRules() { }

    public Bool DailyChallengeHasStarted { get; private init; } = null!;
    public Bool WasDCStartedFromFSP { get; private init; } = null!;
    public Bool IsInfiniteLivesBoostActive { get; private init; } = null!;
    public DBInt CompletedCascadeIndex { get; private init; } = null!;
    public Int CurrentCascadeIndex { get; private init; } = null!;
    public Bool SideHeartsHidden { get; private init; } = null!;

    /// <param name="prefix">Starts the assets' names and the cascade index's preference key.</param>
    /// <param name="infiniteLives">Quitting costs no life (and the side hearts stay hidden).</param>
    /// <param name="oneOffRuns">Each level is played as a one-off challenge: quitting goes home and no level number shows.</param>
    public static QuitLevelRules Create(string prefix, bool infiniteLives, bool oneOffRuns = false) => new()
    {
        DailyChallengeHasStarted = Flag($"{prefix}.DailyChallengeHasStarted", oneOffRuns),
        WasDCStartedFromFSP = Flag($"{prefix}.WasDCStartedFromFSP", false),
        IsInfiniteLivesBoostActive = Flag($"{prefix}.IsInfiniteLivesBoostActive", infiniteLives),
        CompletedCascadeIndex = DataAsset.Create<DBInt>($"{prefix}.CompletedCascadeIndex", v => v.Key = $"{prefix}.CompletedCascadeIndex"),
        CurrentCascadeIndex = DataAsset.Create<Int>($"{prefix}.CurrentCascadeIndex"),
        SideHeartsHidden = Flag($"{prefix}.SideHeartsHidden", infiniteLives),
    };

    private static Bool Flag(string name, bool value) => DataAsset.Create<Bool>(name, v => v.DefaultValue = value);
}
