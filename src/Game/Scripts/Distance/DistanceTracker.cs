using System.Globalization;
using BaseArchitecture.Variables;

/// <summary>
/// On the plane, beside <see cref="PlaneController"/>: counts the metres the plane travels along
/// the track (world z) from the launch, shows them, and keeps the best distance ever. Only motion
/// along z counts, backward motion counts too, and counting goes on until the scene is reloaded;
/// <see cref="AddEconomy"/> freezes the run's distance for the reward.
/// </summary>
public sealed class DistanceTracker : Behaviour
{
    /// <summary>The plane's position in the previous frame.</summary>
    public Vector3 previousPosition;

    /// <summary>Metres counted so far in this run.</summary>
    public float totalDistanceTraveled;

    /// <summary>Counting has started (set at launch).</summary>
    public bool startCalculatingTheDistance;

    /// <summary>The run's distance in whole metres, written once by <see cref="AddEconomy"/>; read by the reward screen.</summary>
    public Int? distance;

    /// <summary>The live distance in whole metres.</summary>
    public Int? currentDistance;

    /// <summary>The best distance ever, in whole metres.</summary>
    public DBInt? distanceDB;

    /// <summary>Height of the ground point under the plane, written every frame by <see cref="FlagHandling"/>.</summary>
    public Float? flagYPosTemp;

    /// <summary>That height at the moment the best distance was last raised.</summary>
    public DBFloat? flagYPosp;

    /// <summary>Supplies the income multiplier of the coin preview.</summary>
    public PlaneUpgradeData? currentValues;

    /// <summary>Metres the read-out has a ready text for: past the end of the course.</summary>
    private const int LabelledMetres = 4000;

    // The text changes only with the whole metres, to one made with the scene, so a flight makes no garbage per frame.
    private readonly NumberLabels _metreTexts = NumberLabels.Of(" M", LabelledMetres);
    private int _shownMetres = -1;

    /// <summary>Handler of <see cref="PlaneForceSystem.planeReleased"/>: counting starts and the distance shows.</summary>
    public void StartDistance()
    {
        startCalculatingTheDistance = true;
        if (UIManager.instance is { IsDestroyed: false, distanceText: { } text }) text.gameObject.SetActive(true);
    }

    /// <summary>
    /// Freezes the run's distance (whole metres, rounded down) into <see cref="distance"/> and shows
    /// the coin preview, multiplier × distance rounded down; the reward screen works out the coins
    /// it grants itself. <paramref name="duration"/> is not used.
    /// </summary>
    public void AddEconomy(float duration)
    {
        int metres = WholeMetres();
        distance?.SetValue(metres);
        if (UIManager.instance is not { IsDestroyed: false } ui) return;
        float multiplier = currentValues?.incomeMultiplier ?? 1f;
        if (ui.gainCoins is { } coins)
        {
            coins.text = Mathf.FloorToInt(multiplier * metres).ToString(CultureInfo.InvariantCulture);
            coins.gameObject.SetActive(true);
        }
        ui.distanceText?.gameObject.SetActive(false);
    }

    protected override void OnEnable() => PlaneForceSystem.planeReleased += StartDistance;

    protected override void OnDisable() => PlaneForceSystem.planeReleased -= StartDistance;

    protected override void Start()
    {
        previousPosition = transform.position;
        totalDistanceTraveled = 0f;
    }

    protected override void Update()
    {
        if (!startCalculatingTheDistance) return;
        var position = transform.position;
        totalDistanceTraveled += MathF.Abs(position.Z - previousPosition.Z);
        previousPosition = position;
        int metres = WholeMetres();
        currentDistance?.SetValue(metres);
        if (metres != _shownMetres && UIManager.instance is { IsDestroyed: false, distanceText: { } text })
        {
            text.text = _metreTexts.For(metres);
            _shownMetres = metres;
        }
        if (distanceDB != null && metres > distanceDB.GetValue())
        {
            // The height first: it is not flushed by itself, the best distance's write flushes both together.
            if (flagYPosTemp != null) flagYPosp?.SetValue(flagYPosTemp.GetValue());
            distanceDB.SetValue(metres);
        }
    }

    private int WholeMetres() => Mathf.FloorToInt(totalDistanceTraveled);
}
