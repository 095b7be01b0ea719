namespace Skyfling.Game.Tests.Rewards;

/// <summary>
/// An ad front whose readiness the test sets. It keeps the last reward callback, as the real front
/// does, and runs it when the test says the player earned the reward.
/// </summary>
internal sealed class ScriptedAds : MediationHandler
{
    private Action? _rewardAction;

    public bool Ready { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public CurrencyPlacement? Placement { get; private set; }

    public override bool IsRewardedAdReady() => Ready;

    public override void LoadRewardedVideo() => Loads++;

    public override void SetRewardedPlacement(CurrencyPlacement adPlacement) => Placement = adPlacement;

    public override void ShowRewardedVideo(Action onAdShown)
    {
        _rewardAction = onAdShown;
        if (Ready) Shows++;
    }

    /// <summary>The player watched the video to the end: the stored callback runs (again, if called twice).</summary>
    public void EarnReward() => _rewardAction?.Invoke();
}
