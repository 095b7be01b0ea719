/// <summary>
/// The chest panel, opened on the main menu after a run that flew through the chest. It shows
/// the chest and a preview of the current plane's next look; a rewarded video claims it (free
/// plane levels up to the next look), and declining sends the chest 400 m further down the
/// track for later runs.
/// </summary>
public class ChestHandler : Behaviour
{
    public const string ShowEvent = "ChestReward:Show";
    public const string AdNotLoadedEvent = "ChestReward:AdNotLoaded";
    public const string GrantedEvent = "ChestReward:RewardGranted";
    public const string LaterEvent = "ChestReward:Later";

    /// <summary>The highest plane level that still gets a free level.</summary>
    public const int LastFreeLevel = 45;

    private const int LevelsPerStage = 3;
    private const float BoxDelay = 2f;
    private const float BoxDuration = 0.5f;
    private const float BlueZoneDelay = 1f;

    /// <summary>Where the chest settles on the panel.</summary>
    public static readonly Vector3 BoxRestPosition = new(7f, -120f, -939f);

    public PowerupUpgradeSystem? planeUpgradeSystem;
    public GameObject? chestBox;

    /// <summary>The main menu, hidden while the panel is open.</summary>
    public GameObject? menu;

    public Button? chestRewardBtn;
    public GameObject? blueZone;
    public GameObject? planeOneFbx;
    public GameObject? planeTwoFbx;
    public GameObject? planeThreeFbx;

    protected override void OnEnable()
    {
        GAHandler.LogDesignEvent(ShowEvent);
        PreferenceHandler.ShowChest = 0;
        chestBox?.SetActive(true);
        menu?.SetActive(false);
        ShowRewardedFbx();
        MoveObjectDown();
        Invoke(nameof(ActiveBlueZone), BlueZoneDelay);
    }

    /// <summary>The claim button (scene binding): the reward for a rewarded video.</summary>
    public void RewardWithRaD() => RewardedAdRequest.TryShow(CurrencyPlacement.ChestReward, GiveReward, AdNotLoadedEvent);

    /// <summary>The decline button (scene binding).</summary>
    public void Later()
    {
        GAHandler.LogDesignEvent(LaterEvent);
        chestBox?.SetActive(false);
        menu?.SetActive(true);
        ClosePanel();
        PreferenceHandler.LoseChest = 1;
        GameEvents.OnChestRewardedInvoke();
    }

    /// <summary>The video's reward: the plane's next look for free, and one environment chest used up.</summary>
    public void GiveReward()
    {
        chestBox?.SetActive(false);
        ClosePanel();
        GAHandler.LogDesignEvent(GrantedEvent);
        if (chestRewardBtn != null) chestRewardBtn.interactable = false;
        FreeUpgradePlane();
        int old = PreferenceHandler.EnvironmentChest;
        PreferenceHandler.EnvironmentChest = old - 1;
        if (old >= 1 && old - 1 >= 1) GameEvents.OnChestRewardedInvoke();
        // The menu was hidden for the panel; the player is back at it with the new look.
        menu?.SetActive(true);
    }

    /// <summary>One free level at a time until the level is of the form 3k + 1 (a new look), for levels up to <see cref="LastFreeLevel"/>.</summary>
    public void FreeUpgradePlane()
    {
        if (planeUpgradeSystem == null) return;
        while (PlaneLevel() is { } level && level <= LastFreeLevel)
        {
            planeUpgradeSystem.FreeUpgradePlane();
            if (PlaneLevel() is not { } next || next == level) return;
            if ((next - 1) % LevelsPerStage == 0) return;
        }
    }

    /// <summary>The chest drops onto the panel, and then the claim button comes.</summary>
    public void MoveObjectDown()
    {
        if (chestBox == null) return;
        chestBox.transform.DOLocalMove(BoxRestPosition, BoxDuration)
            .SetEase(Ease.Linear)
            .SetDelay(BoxDelay)
            .OnComplete(() => chestRewardBtn?.gameObject.SetActive(true));
    }

    public void ActiveBlueZone() => blueZone?.SetActive(true);

    /// <summary>Shows the preview of the current plane, none for a plane number outside 1…3.</summary>
    public void ShowRewardedFbx()
    {
        planeOneFbx?.SetActive(PreferenceHandler.PlaneType == 1);
        planeTwoFbx?.SetActive(PreferenceHandler.PlaneType == 2);
        planeThreeFbx?.SetActive(PreferenceHandler.PlaneType == 3);
    }

    private static int? PlaneLevel() => PlaneManager.instance?.PlaneUpgradeRef?.currentLevel;

    private void ClosePanel()
    {
        gameObject.SetActive(false);
        planeOneFbx?.SetActive(false);
        planeTwoFbx?.SetActive(false);
        planeThreeFbx?.SetActive(false);
    }
}
