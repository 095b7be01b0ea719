using System.Collections;
using BaseArchitecture.Variables;

/// <summary>
/// The in-flight speedometer and the end of the run. Every frame it shows the plane's speed in
/// km/h on a text and a needle; once the plane has all but stopped (1 km/h or less), or 5 seconds
/// after the engine went off or the plane crashed, it plays the end-of-run sequence once: the flag
/// on the landing spot, the record celebration when the best distance was reached, the income
/// banner, the run's coins, and finally the reward screen, which grants them.
/// It must not run before the launch (a resting plane would end the run at once), and it must sit
/// on an object that stays active through the crash: the crash hides the UI manager's
/// <c>meter</c>, so that can be the dial, not this component's own object.
/// </summary>
public sealed class MeterHandler : Behaviour
{
    /// <summary>The sequence starts at or below this speed, km/h.</summary>
    private const float RestingSpeed = 1f;

    /// <summary>Seconds after the plane went down that the sequence starts whatever the speed.</summary>
    private const float DownTimeout = 5f;

    private const float MetresPerSecondToKmh = 3.6f;

    private const float FlagSeconds = 0.5f;
    private const float RecordDelaySeconds = 0.5f;
    private const float RecordCelebrationSeconds = 1f;
    private const float FlagSoundSeconds = 0.8f;
    private const float BannerSeconds = 1f;
    private const float CoinPreviewSeconds = 1f;
    private const float CoinsShownSeconds = 2f;

    /// <summary>The plane; its <see cref="DistanceTracker"/> and its <see cref="FlagHandling"/> child are reached through it.</summary>
    public PlaneController? planeController;

    /// <summary>The plane's rigid body, whose speed is shown.</summary>
    public Rigidbody? targetRB;

    public Text? kmhText;

    /// <summary>The speedometer needle, turned about z.</summary>
    public RectTransform? needlePivot;

    /// <summary>Speed (km/h) at which the needle reaches <see cref="maxAngle"/>.</summary>
    public float maxSpeed = 280f;

    /// <summary>Needle angle in degrees about z at <see cref="maxSpeed"/> and above.</summary>
    public float maxAngle = -120f;

    /// <summary>Needle angle in degrees about z at rest.</summary>
    public float minAngle = 120f;

    /// <summary>The flag planted at the landing spot.</summary>
    public GameObject? flagPoleBase1;

    /// <summary>The best distance (the tracker's variable).</summary>
    public DBInt? distanceDB;

    /// <summary>The live distance (the tracker's variable).</summary>
    public Int? currentDistance;

    /// <summary>The record celebration effect.</summary>
    public GameObject? confettiParticle;

    /// <summary>The last computed speed, km/h.</summary>
    public float speed;

    /// <summary>The end sequence has started.</summary>
    public bool isPanelShowed;

    /// <summary>Seconds counted since the plane went down.</summary>
    public float delayToShowPanel;

    /// <summary>Found among the plane's descendants when the end sequence starts.</summary>
    public FlagHandling? flagHandling;

    // The physics step count when the meter came on: the launch impulse moves the plane only at the next step.
    private int _enabledAtStep;

    /// <summary>Speeds the read-out has a ready text for (km/h): well past the top of the dial.</summary>
    private const int LabelledKmh = 600;

    // The read-out changes only with the whole km/h, to a text made with the scene, so a flight makes no garbage per frame.
    private readonly NumberLabels _kmhTexts = NumberLabels.Of("\nKM/H", LabelledKmh);
    private int _shownKmh = -1;

    /// <summary>Raised during the end sequence (twice on a record run): the end-of-run camera takes over.</summary>
    public static event Action? showReward;

    /// <summary>The end-of-run sequence, a timed routine: 5.3 s to the reward screen, 6.8 s on a record.</summary>
    public IEnumerator ShowRewardPanel()
    {
        var ui = UIManager.instance is { IsDestroyed: false } live ? live : null;
        GAHandler.DetailedLog("Crash");
        ui?.boosterButton?.SetActive(false);
        flagHandling = planeController?.GetComponentInChildren<FlagHandling>();
        PlantFlag();
        yield return Wait.Seconds(FlagSeconds);

        ui?.MoveDistanceTextUp();
        if (currentDistance != null && distanceDB != null && currentDistance.GetValue() == distanceDB.GetValue())
        {
            yield return Wait.Seconds(RecordDelaySeconds);
            ui?.newRecord?.SetActive(true);
            if (confettiParticle != null)
            {
                if (flagHandling != null) confettiParticle.transform.position = flagHandling.flagPos;
                confettiParticle.SetActive(true);
            }
            showReward?.Invoke();
            SoundManager.OnPlaySound?.Invoke("Victory1");
            yield return Wait.Seconds(RecordCelebrationSeconds);
            PlaneTriggerHandler.InvokePlaneIsGrounded();
        }

        SoundManager.OnPlaySound?.Invoke("FlagPoleSpawn");
        showReward?.Invoke();
        yield return Wait.Seconds(FlagSoundSeconds);

        SoundManager.OnPlaySound?.Invoke("scan");
        ui?.engImageMultiplierSection?.SetActive(true);
        yield return Wait.Seconds(BannerSeconds);

        planeController?.GetComponent<DistanceTracker>()?.AddEconomy(0f);
        yield return Wait.Seconds(CoinPreviewSeconds);

        ui?.coinsAnim?.SetActive(true);
        SoundManager.OnPlaySound?.Invoke("success");
        GAHandler.DetailedLog("CoinsCollect");
        yield return Wait.Seconds(CoinsShownSeconds);

        ui?.reward?.SetActive(true);
    }

    protected override void Update()
    {
        if (targetRB is not { IsDestroyed: false } body || !body.gameObject.activeInHierarchy) return;
        speed = body.velocity.magnitude * MetresPerSecondToKmh;
        int kmh = (int)speed;
        if (kmhText != null && kmh != _shownKmh)
        {
            kmhText.text = _kmhTexts.For(kmh);
            _shownKmh = kmh;
        }
        if (needlePivot != null)
        {
            float t = Mathf.Clamp01(speed / maxSpeed);
            needlePivot.localRotation = Quaternion.Euler(0f, 0f, minAngle + t * (maxAngle - minAngle));
        }
        // A frame without a physics step since the launch still sees the plane at rest.
        if (Time.fixedStepCount > _enabledAtStep) CheckForEndOfRun();
    }

    protected override void OnEnable() => _enabledAtStep = Time.fixedStepCount;

    private void CheckForEndOfRun()
    {
        if (isPanelShowed) return;
        if (speed <= RestingSpeed)
        {
            StartEndSequence();
        }
        else if (PlaneController.isPlaneCrashed)
        {
            if (delayToShowPanel >= DownTimeout) StartEndSequence();
            else delayToShowPanel += Time.deltaTime;
        }
    }

    private void StartEndSequence()
    {
        isPanelShowed = true;
        StartRoutine(ShowRewardPanel());
    }

    /// <summary>The flag's parent is squared with the world so the ground point can serve as the flag's local position.</summary>
    private void PlantFlag()
    {
        if (flagPoleBase1 == null || flagHandling == null) return;
        if (flagPoleBase1.transform.parent is { } stand) stand.rotation = Quaternion.Identity;
        flagPoleBase1.transform.localPosition = flagHandling.flagPos;
        flagPoleBase1.SetActive(true);
    }
}
