namespace Skyfling.Game.Bot;

/// <summary>
/// What stands between the bot and the play control on the main menu, and which button clears
/// it: a rewarded video is watched to its end and closed, the offline reward is claimed with a
/// video (a few tries, a couple of seconds apart, for the ad to load) and otherwise given up,
/// the rate-us popup is put off with "not now", and each step of the upgrade tutorial is
/// pressed.
/// </summary>
public sealed class MenuChores
{
    /// <summary>Claims of one offline reward before the bot gives it up.</summary>
    public const int ClaimTries = 3;

    /// <summary>Unscaled seconds between two claims, for a requested ad to load.</summary>
    public const float ClaimSpacing = 2.5f;

    private OfflineReward_PopUp? _offer;
    private int _claims;
    private float _lastClaim;

    /// <summary>The bot pressed <paramref name="button"/>; claims are counted and spaced.</summary>
    public void Pressed(Button button)
    {
        if (_offer == null || button != _offer.claimBtn) return;
        _claims++;
        _lastClaim = Time.unscaledTime;
    }

    /// <summary>
    /// True while something covers the menu. <paramref name="press"/> is then the button to
    /// press now, or null while the bot must wait (a video counting down, coins flying, an ad loading).
    /// </summary>
    public bool Pending(out Button? press)
    {
        press = null;
        if (EngineObject.FindObjectOfType<RewardedVideoOverlay>() is { IsDestroyed: false } video)
        {
            if (video.canClose) press = Live(video.closeButton);
            return true;
        }
        if (EngineObject.FindObjectOfType<OfflineReward_PopUp>() is { IsDestroyed: false } offer)
        {
            press = OfflineChoice(offer);
            return true;
        }
        if (EngineObject.FindObjectOfType<RateUsPopup>() is { IsDestroyed: false } rateUs)
        {
            press = Live(rateUs.notNowBtn) ?? Live(rateUs.crossButton);
            return true;
        }
        if (EngineObject.FindObjectOfType<PowerupTutorial>() is { IsDestroyed: false } tutorial && tutorial.CurrentStep() is { } step)
        {
            press = Live(step.button);
            return true;
        }
        return false;
    }

    private Button? OfflineChoice(OfflineReward_PopUp offer)
    {
        if (!ReferenceEquals(offer, _offer))
        {
            _offer = offer;
            _claims = 0;
            _lastClaim = float.NegativeInfinity;
        }
        if (_claims >= ClaimTries) return Live(offer.loseItBtn);
        return Time.unscaledTime - _lastClaim < ClaimSpacing ? null : Live(offer.claimBtn);
    }

    private static Button? Live(Button? button) => button is { isActiveAndEnabled: true } && button.IsInteractable() ? button : null;
}
