using System.Globalization;

/// <summary>
/// The game scene's central UI component, reached through <see cref="instance"/>. It holds the
/// main panels and widgets of the screen and switches them on the phases of play, the plane's
/// release, coin changes, booster availability, the internet check and the no-video toast. Other
/// features toggle their own widgets through <see cref="instance"/>. Every reference is optional:
/// a missing one skips its step.
/// </summary>
public class UIManager : Behaviour
{
    /// <summary>The coin counter moves in steps of this many coins while it counts.</summary>
    private const int CoinStep = 10;

    /// <summary>Seconds between the phase change and the panels of the new phase appearing.</summary>
    private const float PanelSwitchDelay = 1f;

    private const float BoosterUpgradeCheckDelay = 0.5f;
    private const float ChestCheckDelay = 0.1f;
    private const float DistanceTextMoveSeconds = 0.5f;
    private static readonly Vector3 DistanceTextRaisedPosition = new(0f, 735f, 0f);

    private Tween? _coinTween;

    /// <summary>Between the gameplay start and the next main menu.</summary>
    private bool _inGameplay;

    /// <summary>The one UI manager of the loaded game scene; set when the component is created.</summary>
    public static UIManager? instance;

    /// <summary>The coin total display; it shows the bare number.</summary>
    public Text? coins;

    /// <summary>The live distance display during a flight.</summary>
    public Text? distanceText;

    /// <summary>The coins earned, shown at the end of a flight.</summary>
    public Text? gainCoins;

    public GameObject? newRecord;

    /// <summary>Shown while play waits for an internet connection.</summary>
    public GameObject? noInternetPanel;

    /// <summary>Shown once the plane has been released.</summary>
    public GameObject? releasePlaneUI;

    public GameObject? mainmenu;
    public GameObject? settingsPanel;

    /// <summary>The notice that a chest was received.</summary>
    public GameObject? receivedChest;

    /// <summary>The speedometer of the end-of-run check. Keep it inactive until the launch: on a resting plane it would end the run at once.</summary>
    public GameObject? meter;

    /// <summary>The toast that no rewarded video is available.</summary>
    public GameObject? noAds;

    /// <summary>The booster upgrade button of the main menu.</summary>
    public GameObject? boosterUpgrade;

    /// <summary>The end-of-run reward screen.</summary>
    public GameObject? reward;

    /// <summary>The chest offer of the main menu.</summary>
    public GameObject? chest;

    /// <summary>The back button shown during gameplay.</summary>
    public GameObject? backBtn;

    /// <summary>The entry to the plane panel.</summary>
    public GameObject? planeSwap;

    /// <summary>The gameplay overlay shown with the back button.</summary>
    public GameObject? holdback;

    /// <summary>The in-flight booster button.</summary>
    public GameObject? boosterButton;

    public GameObject? joyStick;
    public GameObject? joyStickHand;

    /// <summary>The slingshot drag tutorial hand.</summary>
    public GameObject? dragTutorial;

    /// <summary>The run-end income section.</summary>
    public GameObject? engImageMultiplierSection;

    /// <summary>The run-end coin animation object.</summary>
    public GameObject? coinsAnim;

    public EconomyManager? economyManager;

    /// <summary>Seconds between checks for a returning connection while the no-internet panel is shown.</summary>
    public float internetRecheckInterval = 1f;

    /// <summary>
    /// Counts the coin display to <paramref name="totalCoins"/> (decimal digits) over
    /// <paramref name="duration"/> seconds of game time; 0 or less jumps there. A target that is
    /// not a number is refused with a warning and the display stays as it is.
    /// </summary>
    public void ShowCoins(string totalCoins, float duration)
    {
        if (!int.TryParse(totalCoins, NumberStyles.Integer, CultureInfo.InvariantCulture, out int target))
        {
            Log.Warning($"The coin total \"{totalCoins}\" is not a whole number; the counter keeps its value.");
            return;
        }
        if (coins == null) return;
        int start = int.TryParse(coins.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        AnimateCoinsInSteps(start, target, duration);
    }

    /// <summary>
    /// Tweens the counter from <paramref name="startCoins"/> to <paramref name="targetCoins"/>:
    /// while it runs the display moves in whole steps of ten away from the start (a gap below ten
    /// shows the start until the end); at the end it shows the exact target. A new count replaces
    /// one still running.
    /// </summary>
    public void AnimateCoinsInSteps(int startCoins, int targetCoins, float duration)
    {
        if (coins == null) return;
        _coinTween?.Kill();
        _coinTween = null;
        if (duration <= 0f)
        {
            ShowCoinText(targetCoins);
            return;
        }
        int current = startCoins;
        _coinTween = Tween.To(() => current, value => current = value, targetCoins, duration)
            .SetTarget(coins)
            .OnUpdate(() => ShowCoinText(startCoins + (current - startCoins) / CoinStep * CoinStep))
            .OnComplete(() => ShowCoinText(targetCoins));
    }

    public void ShowNoAds() => ShowPanel(noAds);

    public void ChestReceived() => ShowPanel(receivedChest);

    /// <summary>The gameplay phase began: the menu goes now, the back button and overlay come a second later.</summary>
    public void UpdateGameplayUI()
    {
        // A phase change inside the other phase's delay must not bring that phase's panels back.
        CancelInvoke(nameof(ActiveMainMenu));
        SetActive(mainmenu, false);
        Invoke(nameof(ActiveGameplayBtn), PanelSwitchDelay);
        _inGameplay = true;
    }

    public void ActiveGameplayBtn()
    {
        SetActive(mainmenu, false);
        SetActive(holdback, true);
        SetActive(backBtn, true);
    }

    /// <summary>The main-menu phase began: the gameplay controls go now, the menu comes a second later.</summary>
    public void UpdateMainMenuUI()
    {
        // A phase change inside the other phase's delay must not bring that phase's panels back.
        CancelInvoke(nameof(ActiveGameplayBtn));
        Invoke(nameof(ActiveMainMenu), PanelSwitchDelay);
        SetActive(backBtn, false);
        SetActive(holdback, false);
        SetActive(boosterButton, false);
        _inGameplay = false;
    }

    public void ActiveMainMenu() => SetActive(mainmenu, true);

    /// <summary>Handler of the plane's release.</summary>
    public void EnableUI()
    {
        // A launch inside the first second must not bring the back button back.
        CancelInvoke(nameof(ActiveGameplayBtn));
        SetActive(releasePlaneUI, true);
        SetActive(backBtn, false);
        SetActive(holdback, false);
        // The boost button comes with the launch, not with the pull: a boost fired in the slingshot would be lost.
        BoosterButtonHandler();
    }

    /// <summary>
    /// Once the booster is bought, the in-flight booster button follows the current plane's level.
    /// A plane change on the main menu leaves it off: it is a flight control.
    /// </summary>
    public void BoosterButtonHandler()
    {
        if (PreferenceHandler.BoosterLevel <= 0) return;
        if (CurrentPlaneLevel() is { } level) SetActive(boosterButton, _inGameplay && level >= BoosterManager.BoosterPlaneLevel);
    }

    public void EnableBoosterUpgrade()
    {
        if (CurrentPlaneLevel() is { } level) SetActive(boosterUpgrade, level >= BoosterManager.BoosterPlaneLevel);
    }

    /// <summary>The plane panel opens to players past their first run; before that its entry keeps its configured state.</summary>
    public void SwapPlaneEnable()
    {
        if (PreferenceHandler.SessionCount > 1) SetActive(planeSwap, true);
    }

    public void OpenChest()
    {
        if (PreferenceHandler.ShowChest == 1) SetActive(chest, true);
    }

    /// <summary>
    /// From the second run on, play needs a connection: without one the no-internet panel shows
    /// (and keeps checking until the connection is back); with one it hides.
    /// </summary>
    public void CheckInternetConnection()
    {
        if (PreferenceHandler.SessionCount <= 1) return;
        if (IsInternetReachable()) AllowGameplay();
        else ShowNoInternetUI();
    }

    public void ShowNoInternetUI()
    {
        if (noInternetPanel == null) return;
        noInternetPanel.SetActive(true);
        GameEvents.InvokeNoInternet(false);
        CancelInvoke(nameof(RecheckInternetConnection));
        InvokeRepeating(nameof(RecheckInternetConnection), internetRecheckInterval, internetRecheckInterval);
    }

    public void AllowGameplay()
    {
        if (noInternetPanel == null) return;
        CancelInvoke(nameof(RecheckInternetConnection));
        noInternetPanel.SetActive(false);
        GameEvents.InvokeNoInternet(true);
    }

    /// <summary>Bound to the settings button.</summary>
    public void OpenSettings()
    {
        SetActive(settingsPanel, true);
        PlayButtonSound();
    }

    public void PlayButtonSound() => SoundManager.OnPlaySound?.Invoke("TapToPlay");

    /// <summary>Bound: loads the active scene again, at once.</summary>
    public void RestartScene() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);

    /// <summary>Called by an upgrade close-up before it starts.</summary>
    public void DisableUIForVisualUpgrade() => SetActive(mainmenu, false);

    /// <summary>Called by an upgrade close-up when it hands control back.</summary>
    public void EnableUIForVisualUpgrade() => SetActive(mainmenu, true);

    public void JoystickTutorial(bool status) => SetActive(joyStickHand, status);

    /// <summary>Bound: the player finished the joystick tutorial; it is not shown again.</summary>
    public void OnJoystickTutorialCompleted()
    {
        SetActive(joyStickHand, false);
        PreferenceHandler.JoystickTutorial = 1;
    }

    /// <summary>Called at the end of a flight: the distance rises to the top of the screen.</summary>
    public void MoveDistanceTextUp()
    {
        distanceText?.transform.DOLocalMove(DistanceTextRaisedPosition, DistanceTextMoveSeconds).SetEase(Ease.Linear);
    }

    public void MeterStatus(bool status) => SetActive(meter, status);

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (economyManager != null) ShowCoins(economyManager.totalPrice.ToString(CultureInfo.InvariantCulture), 0f);
        RegisterEvents(true);
    }

    protected override void Start()
    {
        Invoke(nameof(EnableBoosterUpgrade), BoosterUpgradeCheckDelay);
        SwapPlaneEnable();
        Invoke(nameof(OpenChest), ChestCheckDelay);
    }

    protected override void OnDisable() => RegisterEvents(false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void RegisterEvents(bool register)
    {
        if (register)
        {
            GameEvents.onNoAdsToastShow += ShowNoAds;
            GameEvents.onChestReceived += ChestReceived;
            GameEvents.onCoinsShow += ShowCoins;
            GameEvents.onGameplayStart += UpdateGameplayUI;
            GameEvents.onMainMenuStart += UpdateMainMenuUI;
            GameEvents.onBoosterUpgradeEnable += EnableBoosterUpgrade;
            GameEvents.onInternetConnectionCheck += CheckInternetConnection;
            GameEvents.OnPlaneSwap += BoosterButtonHandler;
            PlaneForceSystem.planeReleased += EnableUI;
        }
        else
        {
            GameEvents.onNoAdsToastShow -= ShowNoAds;
            GameEvents.onChestReceived -= ChestReceived;
            GameEvents.onCoinsShow -= ShowCoins;
            GameEvents.onGameplayStart -= UpdateGameplayUI;
            GameEvents.onMainMenuStart -= UpdateMainMenuUI;
            GameEvents.onBoosterUpgradeEnable -= EnableBoosterUpgrade;
            GameEvents.onInternetConnectionCheck -= CheckInternetConnection;
            GameEvents.OnPlaneSwap -= BoosterButtonHandler;
            PlaneForceSystem.planeReleased -= EnableUI;
        }
    }

    /// <summary>Polls for the connection while play waits for it.</summary>
    private void RecheckInternetConnection()
    {
        if (IsInternetReachable()) AllowGameplay();
    }

    private static bool IsInternetReachable()
    {
        if (ServiceRegistry.TryGet<INetworkReachability>(out var network)) return network.IsReachable;
        // Without a way to tell, never lock the player out.
        Log.Warning("No network reachability service is registered; play goes on as if online.");
        return true;
    }

    private static int? CurrentPlaneLevel() =>
        PlaneManager.instance is { IsDestroyed: false } planes && planes.PlaneUpgradeRef is { } upgrade ? upgrade.currentLevel : null;

    private void ShowCoinText(int value)
    {
        if (coins is { IsDestroyed: false }) coins.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a panel; a toast that is already up starts its time again.</summary>
    private static void ShowPanel(GameObject? panel)
    {
        if (panel is not { IsDestroyed: false }) return;
        if (panel.TryGetComponent<AutoHidePanel>(out var toast)) toast.Show();
        else panel.SetActive(true);
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target is { IsDestroyed: false }) target.SetActive(active);
    }
}
