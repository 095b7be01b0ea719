using System.Collections;
using System.Globalization;
using BaseArchitecture.Variables;

/// <summary>
/// The end-of-run reward screen, on the UI manager's <c>reward</c> object, which the end of the
/// run activates. It turns the run's distance into coins (income multiplier × metres, halves to
/// even), shows them on the plain panel while <see cref="PreferenceHandler.SessionCount"/> is below
/// 4 and on the pointer panel from then on, grants either the base coins (<see cref="Next"/>) or a
/// multiple of them for a rewarded video, plays the fly-in and reloads the game scene, which
/// counts the run in <see cref="PreferenceHandler.SessionCount"/>. One screen grants once: the
/// first grant hides every button and any later request, such as a video reward that arrives
/// after <see cref="Next"/>, is ignored. Every reference is optional; a missing one skips its step.
/// </summary>
public sealed class Reward : Behaviour
{
    /// <summary>The pointer's anchored y where the bar pays its last (smallest) multiplier.</summary>
    public const float PointerBottom = -220f;

    /// <summary>The pointer's anchored y where the bar pays its first (largest) multiplier.</summary>
    public const float PointerTop = 250f;

    /// <summary>A sample of this multiplier ends sampling for the rest of the screen.</summary>
    private const float StopMultiplier = 1.1f;

    private const int PlainPanelRuns = 4;
    private const int PreloadAfterRuns = 1;
    private const float DisplayDelay = 0.1f;
    private const float SampleSeconds = 1f;
    private const float DoubleMultiplier = 2f;
    private const float CoinCountSeconds = 2f;
    private const float NextReloadDelay = 2f;
    private const float AdRewardReloadDelay = 2.5f;
    private const string TapSound = "TapToPlay";

    private bool _granted;
    // The SessionCount the run had before the grant counted it; -1 while not counted.
    private int _countedSession = -1;
    // The next run's scene, built while this screen shows; null until a grant asks for it.
    private AsyncOperation? _reload;

    /// <summary>The large coin figure; on the pointer panel it follows the sampled multiplier.</summary>
    public Text? coinsText;

    /// <summary>A second display of the base coins.</summary>
    public Text? gainCoins;

    /// <summary>The amount granted: the base coins until a video reward replaces them.</summary>
    public Text? totalGainCoins;

    /// <summary>The pointer panel's current multiplier, "x{0}".</summary>
    public Text? multiplier;

    /// <summary>The plain panel's buttons; hidden by every grant.</summary>
    public GameObject? normalPanelButtons;

    /// <summary>The pointer panel's buttons; hidden by every grant.</summary>
    public GameObject? blenderPanelButtons;

    /// <summary>The pointer panel's video button; hidden by every grant.</summary>
    public GameObject? blenderRewardButton;

    /// <summary>The moving pointer; its anchored y (reference pixels) is sampled.</summary>
    public RectTransform? pointer;

    /// <summary>Where the coins of the pointer panel's video reward fly from.</summary>
    public Transform? spawnPoint;

    /// <summary>Where every grant's coins fly to: the coin counter.</summary>
    public Transform? targetPoint;

    /// <summary>Where the coins of the plain panel's double reward fly from.</summary>
    public Transform? normalDoubleRewardPoint;

    /// <summary>The pointer panel.</summary>
    public GameObject? blinderReward;

    /// <summary>The plain panel.</summary>
    public GameObject? normalReward;

    /// <summary>The run's distance in whole metres, written by the distance tracker.</summary>
    public Int? distance;

    /// <summary>The coin wallet every grant goes through.</summary>
    public EconomyManager? economyManager;

    public CurrencyAnimationHandler? currencyAnimationHandler;

    /// <summary>A wobble that stops, upright, when the pointer stops.</summary>
    public TweenAnimation? shake;

    /// <summary>Moved to the end-of-run phase when the coins are shown.</summary>
    public GameManager? gameManager;

    /// <summary>The current upgrade values; only the income multiplier (coins per metre) is read.</summary>
    public PlaneUpgradeData? currentValues;

    /// <summary>One highlight per entry of <see cref="rewardValues"/>, in the same order; the first child of each holds its label.</summary>
    public List<Image> blenderImages = new();

    /// <summary>Moves the pointer over the bar, from <see cref="PointerBottom"/> to <see cref="PointerTop"/>.</summary>
    public TweenAnimation? pointerAnim;

    /// <summary>A pulse of the coin figure, stopped by a video reward.</summary>
    public TweenAnimation? coinsAnim;

    /// <summary>The pointer panel's multipliers, largest at the top of the bar.</summary>
    public float[] rewardValues = [2.0f, 1.8f, 1.2f, 1.1f];

    /// <summary>True while the sampling routine runs.</summary>
    public bool pointerMoving;

    /// <summary>The multiplier of the latest sample; 0 before the first.</summary>
    public float rewardMultiplier;

    /// <summary>Income multiplier × distance, rounded to the nearest whole coin (halves to even).</summary>
    public int BaseCoins => Mathf.RoundToInt(RunCoins());

    /// <summary>Before the first frame: panels hidden, coins shown 0.1 s later, bar labels written.</summary>
    public void InitializeUI()
    {
        SetActive(blinderReward, false);
        SetActive(normalReward, false);
        Invoke(nameof(DisplayCoins), DisplayDelay);
        SetupMultiplierTexts();
    }

    /// <summary>Labels each highlight of the bar with its multiplier ("x2", "x1.8", …).</summary>
    public void SetupMultiplierTexts()
    {
        for (int i = 0; i < blenderImages.Count && i < rewardValues.Length; i++)
        {
            var image = blenderImages[i];
            if (image == null || image.transform.childCount == 0) continue;
            if (image.transform.GetChild(0).TryGetComponent<Text>(out var label)) label.text = MultiplierText(rewardValues[i]);
        }
    }

    /// <summary>Enters the end-of-run phase, shows the base coins and the panel for this run.</summary>
    public void DisplayCoins()
    {
        gameManager?.ShowWinLose();
        string coins = BaseCoins.ToString(CultureInfo.InvariantCulture);
        SetText(coinsText, coins);
        SetText(totalGainCoins, coins);
        SetText(gainCoins, coins);
        ShowRewardPanel();
    }

    /// <summary>The plain panel for the first runs; afterwards the pointer panel, sampling at once.</summary>
    public void ShowRewardPanel()
    {
        if (PreferenceHandler.SessionCount < PlainPanelRuns)
        {
            SetActive(normalReward, true);
            return;
        }
        SetActive(blinderReward, true);
        pointerMoving = true;
        StartRoutine(UpdateRewardValue());
    }

    /// <summary>Samples the pointer now and then every second of game time while <see cref="pointerMoving"/> holds.</summary>
    public IEnumerator UpdateRewardValue()
    {
        while (pointerMoving)
        {
            UpdatePointerReward();
            yield return Wait.Seconds(SampleSeconds);
        }
    }

    /// <summary>
    /// One sample: the pointer's height mapped linearly (unclamped) onto the multipliers, the
    /// closest one taken and shown; a sample of 1.1 ends sampling for good.
    /// </summary>
    public void UpdatePointerReward()
    {
        // Without a pointer the bar can only pay its bottom zone.
        float y = pointer != null ? pointer.anchoredPosition.Y : PointerBottom;
        float top = rewardValues[0], bottom = rewardValues[^1];
        float value = DevUtility.Remap(y, new Vector2(PointerBottom, PointerTop), new Vector2(bottom, top));
        rewardMultiplier = GetClosestValue(value, rewardValues);
        UpdateMultiplierUI();
        if (rewardMultiplier == StopMultiplier) StopPointerMovement();
        SetText(coinsText, GrantedCoins(rewardMultiplier).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The element of <paramref name="array"/> closest to <paramref name="value"/>; on a tie the earlier one.</summary>
    /// <exception cref="ArgumentException">The array is empty.</exception>
    public float GetClosestValue(float value, float[] array)
    {
        if (array.Length == 0) throw new ArgumentException("There is no multiplier to choose from.", nameof(array));
        float closest = array[0];
        float smallest = MathF.Abs(value - closest);
        foreach (float candidate in array)
        {
            float gap = MathF.Abs(value - candidate);
            if (gap < smallest)
            {
                smallest = gap;
                closest = candidate;
            }
        }
        return closest;
    }

    /// <summary>Lights the highlight of the current multiplier only and writes it as "x{0}".</summary>
    public void UpdateMultiplierUI()
    {
        for (int i = 0; i < blenderImages.Count && i < rewardValues.Length; i++)
        {
            if (blenderImages[i] != null) blenderImages[i].enabled = Mathf.Approximately(rewardMultiplier, rewardValues[i]);
        }
        SetText(multiplier, MultiplierText(rewardMultiplier));
    }

    /// <summary>Ends sampling; the pointer stops where it is (what it shows is what is paid) and the wobble stops with its object upright.</summary>
    public void StopPointerMovement()
    {
        pointerMoving = false;
        pointerAnim?.DOKill();
        if (shake == null) return;
        shake.DOKill();
        shake.animatedTransform.rotation = Quaternion.Identity;
    }

    /// <summary>The plain panel's video button: twice the base coins.</summary>
    public void DoubleRewardSimple() => RewardWithAd(DoubleRewardAction);

    /// <summary>The pointer panel's video button: the base coins times the sampled multiplier.</summary>
    public void DoubleRewardBlender() => RewardWithAd(BlenderRewardAction);

    /// <summary>A next button: the base coins, flying from <paramref name="spawnType"/>; the scene reloads 2 s later.</summary>
    public void Next(Transform spawnType)
    {
        if (!BeginGrant()) return;
        PlaySound(TapSound);
        GAHandler.LogDesignEvent("RewardScreen:NextClicked");
        DisableUI();
        CountRunWith(() =>
        {
            if (economyManager != null) economyManager.AddPrice(BaseCoins, CurrencyPlacement.LevelReward, CoinCountSeconds);
            else Log.Warning("The reward screen has no wallet; the run's coins are not granted.");
        });
        AnimateCurrencyFrom(spawnType);
        StartRoutine(LoadMainMenu(NextReloadDelay));
    }

    /// <summary>
    /// Shows a rewarded video and runs <paramref name="rewardAction"/> once it is earned. With no
    /// video ready the player gets the no-video toast, a load is requested and nothing else changes.
    /// </summary>
    public void RewardWithAd(Action rewardAction)
    {
        if (_granted) return;
        PlaySound(TapSound);
        GAHandler.LogDesignEvent("RewardScreen:DoubleReward:Clicked");
        RewardedAdRequest.TryShow(CurrencyPlacement.DoubleReward, () => OnVideoRewardEarned(rewardAction), "RewardScreen:DoubleReward:AdNotLoaded");
    }

    /// <summary>The plain panel's video reward: twice the base coins; the scene reloads 2.5 s later.</summary>
    public void DoubleRewardAction()
    {
        if (!BeginGrant()) return;
        DisableUI();
        CountRunWith(() => CalculateAndAddReward(DoubleMultiplier, CurrencyPlacement.DoubleReward));
        AnimateCurrencyFrom(normalDoubleRewardPoint);
        StartRoutine(LoadMainMenu(AdRewardReloadDelay));
    }

    /// <summary>The pointer panel's video reward: the base coins times the last sample; the scene reloads 2.5 s later.</summary>
    public void BlenderRewardAction()
    {
        if (!BeginGrant()) return;
        DisableUI();
        StopPointerMovement();
        CountRunWith(() => CalculateAndAddReward(rewardMultiplier, CurrencyPlacement.DoubleReward));
        AnimateCurrencyFrom(spawnPoint);
        StartRoutine(LoadMainMenu(AdRewardReloadDelay));
    }

    /// <summary>Grants (income multiplier × distance) × <paramref name="multiplier"/>, rounded, instead of the base coins.</summary>
    public void CalculateAndAddReward(float multiplier, CurrencyPlacement placement)
    {
        int amount = GrantedCoins(multiplier);
        if (economyManager != null) economyManager.AddPrice(amount, placement, CoinCountSeconds);
        else Log.Warning("The reward screen has no wallet; the video reward is not granted.");
        SetText(totalGainCoins, amount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hides every button of both panels.</summary>
    public void DisableUI()
    {
        SetActive(normalPanelButtons, false);
        SetActive(blenderPanelButtons, false);
        SetActive(blenderRewardButton, false);
    }

    /// <summary>Coins fly from <paramref name="startPosition"/> to the counter; the distance only bounds how many icons fly.</summary>
    public void AnimateCurrency(Vector3 startPosition)
    {
        if (currencyAnimationHandler == null || targetPoint == null) return;
        currencyAnimationHandler.AnimateCurrency(CurrencyType.Coins, startPosition, targetPoint.position, distance?.GetValue() ?? 0, true, CurrencyAnimationType.Circular);
    }

    /// <summary>
    /// After <paramref name="delay"/> seconds of game time: counts the run, unless its grant counted
    /// it already, and reloads the active scene at the end of the next frame. The scene is built
    /// during the delay, a stage a frame, so that the reload only swaps it in.
    /// </summary>
    public IEnumerator LoadMainMenu(float delay)
    {
        _reload = SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().buildIndex);
        _reload.allowSceneActivation = false;
        _reload.collectWhenBuilt = false;
        yield return Wait.Seconds(delay);
        if (_countedSession >= 0) GAHandler.DetailedLog("RewardCollected", _countedSession);
        else
        {
            GAHandler.DetailedLog("RewardCollected");
            // Before the swap: the new scene's objects wake seeing the new count.
            PreferenceHandler.SessionCount += 1;
        }
        // One frame on, as a load asked for at the end of the delay would take effect.
        yield return null;
        _reload.allowSceneActivation = true;
    }

    // A screen destroyed before its delay is over lets the reload go on: held, it would keep every later load waiting.
    protected override void OnDestroy()
    {
        if (_reload != null) _reload.allowSceneActivation = true;
    }

    public void PlaySound(string soundName) => SoundManager.OnPlaySound?.Invoke(soundName);

    /// <summary>(Income multiplier × distance) × <paramref name="rewardMultiplier"/>, each product in single precision, rounded halves to even.</summary>
    public int GrantedCoins(float rewardMultiplier)
    {
        float coins = RunCoins() * rewardMultiplier;
        return Mathf.RoundToInt(coins);
    }

    protected override void OnEnable()
    {
        if (PreferenceHandler.SessionCount > PreloadAfterRuns) MediationHandler.Instance?.LoadRewardedVideo();
    }

    protected override void Start()
    {
        InitializeUI();
        GAHandler.LogDesignEvent("RewardScreen:Show");
        GAHandler.DetailedLog("LevelComplete");
    }

    private float RunCoins()
    {
        float income = currentValues?.incomeMultiplier ?? PlaneUpgradeData.DefaultIncomeMultiplier;
        float metres = distance?.GetValue() ?? 0;
        float coins = income * metres;
        return coins;
    }

    /// <summary>The video's reward callback: stops the screen's motion and grants, unless this screen already has.</summary>
    private void OnVideoRewardEarned(Action rewardAction)
    {
        // The callback stays with the ad front: it may come after Next, or after the scene is gone.
        if (_granted || !isActiveAndEnabled) return;
        coinsAnim?.DOKill();
        pointerAnim?.DOKill();
        pointerMoving = false;
        GAHandler.LogDesignEvent("RewardScreen:DoubleReward:RewardGranted");
        DisableUI();
        rewardAction();
    }

    private void CountRunWith(Action grant) => _countedSession = RunCount.GrantAndCount(grant);

    private bool BeginGrant()
    {
        if (_granted) return false;
        _granted = true;
        return true;
    }

    private void AnimateCurrencyFrom(Transform? start)
    {
        if (start != null) AnimateCurrency(start.position);
    }

    private static string MultiplierText(float value) => string.Format(CultureInfo.InvariantCulture, "x{0}", value);

    private static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target != null) target.SetActive(active);
    }
}
