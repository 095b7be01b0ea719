namespace Skyfling.App.Benchmarking;

/// <summary>Which <see cref="RunSection"/> the game is in, from the bot's phase, the plane's state and the speedometer's end of run. Call between frames.</summary>
public sealed class RunSections
{
    private readonly CachedFind<MeterHandler> _meter = new();

    /// <param name="menuSeen">Whether the main menu has been playable yet (before, it is start-up).</param>
    public RunSection Current(BotPlayer bot, bool menuSeen) => !menuSeen ? RunSection.Splash : bot.Phase switch
    {
        BotPhase.WaitingForMenu or BotPhase.TappingPlay => RunSection.Menu,
        BotPhase.WaitingForSlingshot or BotPhase.Pulling => RunSection.Pull,
        BotPhase.Flying => _meter.Get() is { isActiveAndEnabled: true, isPanelShowed: true } ? RunSection.EndSequence
            : PlaneController.isPlaneCrashed ? RunSection.Crash
            : RunSection.Flight,
        BotPhase.WaitingForReward or BotPhase.TappingReward => RunSection.Reward,
        _ => RunSection.Reload,
    };
}
