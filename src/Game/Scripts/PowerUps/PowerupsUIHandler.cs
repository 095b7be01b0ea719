using System.Globalization;
using BaseArchitecture.Events;

/// <summary>
/// One upgrade button's display: the powerup's level, three progress segments within the current
/// group of three levels, the price of the next level, and, when the coin total does not cover
/// it, a dimmed face with the video icon (a press then offers the level for a video). A press
/// pops and shakes the button and bursts stars. The display is recomputed on every event from
/// the definition and the coin total. Listens from its first frame until it is destroyed.
/// </summary>
public class PowerupsUIHandler : Behaviour
{
    private const int SegmentsPerGroup = 3;
    private const float DimmedAlpha = 0.5f;
    private const float ShakeRandomness = 90f;

    /// <summary>Raised by the upgrade flow after paid (true) and video (false) upgrades of any powerup.</summary>
    public static Action<bool>? planeLevelUp;

    private GameEventWithBool? _onUIUpdate;
    private GameEventWithBool? _listenedUIUpdate;
    private bool _listening;
    private bool _listensToLevelUp;
    private Tween? _pop;
    private Tween? _shake;

    /// <summary>The powerup shown; for the plane button it is replaced on every plane change.</summary>
    public PowerupMeta? powerupMeta;

    public Sprite? greenBlock;
    public Sprite? grayBlock;

    /// <summary>The progress segments, three in use.</summary>
    public List<Image> progress = new();

    public Text? currentLevel;

    /// <summary>The price of the next level.</summary>
    public Text? updateCost;

    public Button? powerUpBtn;
    public EconomyManager? economyManager;

    /// <summary>The button's face; dimmed when the price is not covered.</summary>
    public Image? powerUpBtnImg;

    /// <summary>The coin icon beside the price; dimmed with the face.</summary>
    public Image? coinImg;

    /// <summary>The video icon, shown when the price is not covered.</summary>
    public GameObject? rAdBtn;

    /// <summary>Shakes the card now and then while the player can pay for the upgrade; optional.</summary>
    public ShakeBtn? affordableShake;

    public ParticleSystem? starParticle;

    /// <summary>Pop scale relative to the resting scale.</summary>
    public float scaleFactor = 1.1f;

    /// <summary>Seconds of the pop out, and again of the way back.</summary>
    public float duration = 0.2f;

    public float shakeStrength = 4f;
    public int shakeVibrato = 10;

    /// <summary>Seconds of the shake.</summary>
    public float shakeDuration = 0.1f;

    /// <summary>The resting scale, recorded before the first frame.</summary>
    public Vector3 initialScale = Vector3.One;

    /// <summary>One picture per plane (plane button only), plane 1 first.</summary>
    public GameObject[] thumbnails = [];

    /// <summary>
    /// The powerup's UI event, raised after each upgrade of it. Once the button listens, setting
    /// another event (the plane button's on every plane change) moves the listener to it, so the
    /// button follows the current plane and leaves nothing on the old one.
    /// </summary>
    public GameEventWithBool? onUIUpdate
    {
        get => _onUIUpdate;
        set
        {
            _onUIUpdate = value;
            if (!_listening) return;
            StopListeningToUIUpdate();
            ListenToUIUpdate();
        }
    }

    /// <summary>Segments filled at <paramref name="level"/>: 1, 2, 3, 1, 2, 3 … from level 1; none at level 0 or below.</summary>
    public static int FilledSegments(int level) => level <= 0 ? 0 : (level - 1) % SegmentsPerGroup + 1;

    /// <summary>Shows the level, its segments and the price. The flag (paid or not) does not change the display.</summary>
    public virtual void UpdateUI(bool status)
    {
        if (powerupMeta == null) return;
        foreach (var segment in progress)
            if (segment) segment.sprite = grayBlock;
        int level = powerupMeta.currentLevel;
        int filled = Math.Min(FilledSegments(level), progress.Count);
        for (int i = 0; i < filled; i++)
            if (progress[i]) progress[i].sprite = greenBlock;
        if (currentLevel) currentLevel!.text = level.ToString(CultureInfo.InvariantCulture);
        ShowPrice(status);
    }

    /// <summary>Shows the price, then has every button check again whether its price is covered.</summary>
    public void ShowPrice(bool status)
    {
        if (powerupMeta == null) return;
        if (updateCost) updateCost!.text = powerupMeta.GetUpgradeCost().ToString(CultureInfo.InvariantCulture);
        GameEvents.OnPowerupBtnStatusUpgrade();
    }

    /// <summary>Dims the face and coin to half alpha and shows the video icon while the coins do not cover the price. The button stays pressable.</summary>
    public void PowerBtnsHandle()
    {
        if (powerupMeta == null || economyManager == null) return;
        bool unaffordable = economyManager.totalPrice < powerupMeta.GetUpgradeCost();
        if (rAdBtn) rAdBtn!.SetActive(unaffordable);
        if (affordableShake) affordableShake!.enabled = !unaffordable;
        float alpha = unaffordable ? DimmedAlpha : 1f;
        if (powerUpBtnImg) powerUpBtnImg!.color = powerUpBtnImg.color.WithAlpha(alpha);
        if (coinImg) coinImg!.color = coinImg.color.WithAlpha(alpha);
    }

    /// <summary>
    /// The press: stars burst, the button pops out and back and shakes. A press during the last
    /// one's pop starts it over from rest, so quick presses never leave the button moved or grown.
    /// </summary>
    public void PlayAnimation()
    {
        if (starParticle) starParticle!.Restart();
        _pop?.Kill();
        _shake?.Kill(complete: true);
        var t = transform;
        t.localScale = initialScale;
        _pop = t.DOScale(initialScale * scaleFactor, duration).SetEase(Ease.OutBack)
            .OnComplete(() => _pop = t.DOScale(initialScale, duration).SetEase(Ease.InBack));
        _shake = t.DOShakePosition(shakeDuration, shakeStrength, shakeVibrato, ShakeRandomness, snapping: false, fadeOut: true);
    }

    /// <summary>Shows the picture of plane <paramref name="thumbnailNumber"/> (1-based) and hides the others.</summary>
    public void ChangeThumbnails(int thumbnailNumber)
    {
        foreach (var thumbnail in thumbnails)
            if (thumbnail) thumbnail.SetActive(false);
        int index = thumbnailNumber - 1;
        if (index >= 0 && index < thumbnails.Length && thumbnails[index]) thumbnails[index].SetActive(true);
    }

    public void AnimationListnerAdded()
    {
        initialScale = transform.localScale;
        powerUpBtn?.onClick.AddListener(PlayAnimation);
    }

    protected override void Start()
    {
        AnimationListnerAdded();
        ListenToUpdates(listenToPlaneLevelUp: true);
        UpdateUI(true);
    }

    /// <summary>Starts listening to the UI event, to <see cref="planeLevelUp"/> when asked, and to every button's price change.</summary>
    protected void ListenToUpdates(bool listenToPlaneLevelUp)
    {
        ListenToUIUpdate();
        if (listenToPlaneLevelUp)
        {
            planeLevelUp += UpdateUI;
            _listensToLevelUp = true;
        }
        GameEvents.onPowerupBtnStatusUpgrade += PowerBtnsHandle;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        StopListeningToUIUpdate();
        if (_listensToLevelUp) planeLevelUp -= UpdateUI;
        GameEvents.onPowerupBtnStatusUpgrade -= PowerBtnsHandle;
        _listening = false;
        _listensToLevelUp = false;
    }

    private void ListenToUIUpdate()
    {
        _listenedUIUpdate = _onUIUpdate;
        if (_listenedUIUpdate != null) _listenedUIUpdate.Handler += UpdateUI;
    }

    private void StopListeningToUIUpdate()
    {
        if (_listenedUIUpdate != null) _listenedUIUpdate.Handler -= UpdateUI;
        _listenedUIUpdate = null;
    }
}
