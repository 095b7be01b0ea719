namespace Skyfling.Game.Bot;

/// <summary>
/// What stands between the bot and the play control on the main menu, and which button clears
/// it: a rewarded video is watched to its end and closed, the offline reward is claimed with a
/// video (a few tries, a couple of seconds apart, for the ad to load) and otherwise given up,
/// and so is a chest offer (put off with "later"); the rate-us popup is put off with "not now",
/// each step of the upgrade tutorial is pressed, and the booster card is pressed once a menu
/// visit (a video buys a level) until the booster is at its last level that adds anything.
/// </summary>
public sealed class MenuChores
{
    /// <summary>Claims of one offline reward before the bot gives it up.</summary>
    public const int ClaimTries = 3;

    /// <summary>Unscaled seconds between two claims, for a requested ad to load.</summary>
    public const float ClaimSpacing = 2.5f;

    private object? _offer;
    private Button? _claimButton;
    private int _claims;
    private float _lastClaim;
    private UIManager? _boosterTriedOn;
    private readonly List<Behaviour> _behaviours = new();

    /// <summary>The bot pressed <paramref name="button"/>; claims are counted and spaced.</summary>
    public void Pressed(Button button)
    {
        if (button.GetComponent<BoosterUiHandler>() != null) _boosterTriedOn = UIManager.instance;
        if (_claimButton == null || button != _claimButton) return;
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
        // One walk over the scenes, one look at each object's behaviours, finds what the five finds
        // in turn would: of each kind, the first object's first one, when it is enabled.
        RewardedVideoOverlay? firstVideo = null;
        OfflineReward_PopUp? firstOffer = null;
        ChestHandler? firstChest = null;
        RateUsPopup? firstRateUs = null;
        PowerupTutorial? firstTutorial = null;
        foreach (var go in EngineObject.AllGameObjects())
        {
            go.GetComponents(_behaviours);
            bool seenVideo = false, seenOffer = false, seenChest = false, seenRateUs = false, seenTutorial = false;
            foreach (var behaviour in _behaviours)
            {
                switch (behaviour)
                {
                    case RewardedVideoOverlay v when !seenVideo: seenVideo = true; firstVideo ??= Enabled(v); break;
                    case OfflineReward_PopUp o when !seenOffer: seenOffer = true; firstOffer ??= Enabled(o); break;
                    case ChestHandler c when !seenChest: seenChest = true; firstChest ??= Enabled(c); break;
                    case RateUsPopup r when !seenRateUs: seenRateUs = true; firstRateUs ??= Enabled(r); break;
                    case PowerupTutorial t when !seenTutorial: seenTutorial = true; firstTutorial ??= Enabled(t); break;
                }
            }
        }
        _behaviours.Clear();
        if (firstVideo is { IsDestroyed: false } video)
        {
            if (video.canClose) press = Live(video.closeButton);
            return true;
        }
        if (firstOffer is { IsDestroyed: false } offer)
        {
            press = ClaimOrGiveUp(offer, offer.claimBtn, offer.loseItBtn);
            return true;
        }
        if (firstChest is { IsDestroyed: false } chest)
        {
            press = ClaimOrGiveUp(chest, chest.chestRewardBtn, LaterButton(chest));
            return true;
        }
        if (firstRateUs is { IsDestroyed: false } rateUs)
        {
            press = Live(rateUs.notNowBtn) ?? Live(rateUs.crossButton);
            return true;
        }
        if (firstTutorial is { IsDestroyed: false } tutorial && tutorial.CurrentStep() is { } step)
        {
            press = Live(step.button);
            return true;
        }
        if (BoosterCard() is { } booster)
        {
            press = booster;
            return true;
        }
        return false;
    }

    /// <summary>The claim button of <paramref name="offer"/> a few times, spaced for an ad to load; then the button that gives it up.</summary>
    private Button? ClaimOrGiveUp(object offer, Button? claim, Button? giveUp)
    {
        if (!ReferenceEquals(offer, _offer))
        {
            _offer = offer;
            _claimButton = claim;
            _claims = 0;
            _lastClaim = float.NegativeInfinity;
        }
        if (_claims >= ClaimTries) return Live(giveUp);
        return Time.unscaledTime - _lastClaim < ClaimSpacing ? null : Live(claim);
    }

    private static Button? LaterButton(ChestHandler chest) =>
        chest.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == ChestPanelBuilder.LaterButtonName);

    /// <summary>The booster card, shown, once per menu visit while a level still adds force and time.</summary>
    private Button? BoosterCard()
    {
        var ui = UIManager.instance;
        if (ui == null || ReferenceEquals(ui, _boosterTriedOn) || PreferenceHandler.BoosterLevel >= BoosterManager.maxLevel) return null;
        return ui.boosterUpgrade is { activeInHierarchy: true } card ? Live(card.GetComponent<Button>()) : null;
    }

    private static T? Enabled<T>(T? component) where T : Behaviour => component is { enabled: true } ? component : null;

    private static Button? Live(Button? button) => button is { isActiveAndEnabled: true } && button.IsInteractable() ? button : null;
}
