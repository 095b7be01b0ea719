/// <summary>
/// The booster card of the main menu. The booster is locked until the first rewarded video;
/// each video raises it one level. The card shows the lock or the level ("LVL3"). Its manager
/// is the current plane's, reassigned on every plane change.
/// </summary>
public class BoosterUiHandler : Behaviour
{
    public const string AdNotAvailableEvent = "MainMenu:UpgradeBooster:AdNotAvailable";
    public const string UnlockedEventPrefix = "MainMenu:UpgradeBooster:UnlockOnRad:";

    public Sprite? locked;
    public Sprite? unLocked;
    public Image? boosterImg;

    /// <summary>The lock overlay, shown while the booster has no level.</summary>
    public GameObject? lockedBtn;

    public Text? levelText;

    /// <summary>The current plane's booster; set by the scene and by the plane panel on every change.</summary>
    public BoosterManager? boosterManager;

    /// <summary>The card's upgrade button (scene binding): a level for a rewarded video.</summary>
    public void UpgradeBooster() =>
        RewardedAdRequest.TryShow(CurrencyPlacement.BoosterUpgrade, UnlockBooster, AdNotAvailableEvent);

    /// <summary>The reward of the video: one booster level more.</summary>
    public void UnlockBooster()
    {
        ShowUnlocked();
        boosterManager?.UpgradeBooster();
        ShowLevel();
        GAHandler.LogDesignEvent(UnlockedEventPrefix + (boosterManager?.currentLevel ?? PreferenceHandler.BoosterLevel));
    }

    public void ShowLevel()
    {
        if (levelText != null) levelText.text = "LVL" + (boosterManager?.currentLevel ?? PreferenceHandler.BoosterLevel);
    }

    protected override void Start()
    {
        if (PreferenceHandler.BoosterLevel != 0)
        {
            ShowLevel();
            ShowUnlocked();
        }
        else
        {
            if (levelText != null) levelText.text = "";
            SetImage(locked);
            lockedBtn?.SetActive(true);
        }
        boosterManager = EngineObject.FindObjectOfType<BoosterManager>();
    }

    private void ShowUnlocked()
    {
        SetImage(unLocked);
        lockedBtn?.SetActive(false);
    }

    private void SetImage(Sprite? sprite)
    {
        if (boosterImg == null) return;
        boosterImg.sprite = sprite;
        boosterImg.SetNativeSize();
    }
}
