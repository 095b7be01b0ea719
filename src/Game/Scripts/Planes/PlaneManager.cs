using BaseArchitecture.Events;

/// <summary>
/// Creates and keeps the current plane model under <see cref="PlaneParent"/>, from the templates
/// "Planes/Plane_1" … "Planes/Plane_3"; reached through <see cref="instance"/>. The properties read
/// the current plane's <see cref="PlanePowerUps"/> and are none without a current plane.
/// </summary>
public class PlaneManager : Behaviour
{
    public const string TemplatePrefix = "Planes/Plane_";

    /// <summary>The one plane manager; set when the component is created.</summary>
    public static PlaneManager? instance;

    /// <summary>Parent of the plane model.</summary>
    public Transform? PlaneParent;

    /// <summary>The current plane model, or none.</summary>
    public GameObject? currentPlane;

    /// <summary>The current plane's definition as the upgrade flow sees it.</summary>
    public PowerupMeta? PlanePowerUpMeta => Holder?.planeUpgrade;

    /// <summary>The current plane's upgrade-button event.</summary>
    public GameEventWithBool? PlaneBoolEvent => Holder?.onPlaneUIUpdate;

    /// <summary>The current plane's increment table.</summary>
    public PlaneRewardsMeta? GetPlaneRewardsMeta => Holder?.planeRewardsMeta;

    /// <summary>The current plane's definition; its level is the plane level.</summary>
    public PlaneUpgrade? PlaneUpgradeRef => Holder?.planeUpgradeRef;

    /// <summary>The current plane's powerup, built when the plane became active.</summary>
    public Powerup? PlanePowerUp => Holder?.planePowerUp;

    private PlanePowerUps? Holder => currentPlane is { IsDestroyed: false } plane ? plane.GetComponent<PlanePowerUps>() : null;

    /// <summary>The template path of plane <paramref name="planeNumber"/>.</summary>
    public static string TemplatePath(int planeNumber) => TemplatePrefix + planeNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces the current plane with a fresh copy of plane <paramref name="planeNumber"/>'s
    /// template under <see cref="PlaneParent"/>, active. The old model goes at the end of the
    /// frame; it is switched off at once so its body never meets the new one in between.
    /// </summary>
    public void CurrentPlane(int planeNumber)
    {
        if (currentPlane is { IsDestroyed: false } old)
        {
            old.SetActive(false);
            Destroy(old);
        }
        var plane = Instantiate(Resources.Load(TemplatePath(planeNumber)), PlaneParent);
        plane.SetActive(true);
        currentPlane = plane;
    }

    /// <summary>The current plane's booster manager, or none when there is no current plane.</summary>
    public BoosterManager? GetBoosterManager() => currentPlane is { IsDestroyed: false } plane ? plane.GetComponent<BoosterManager>() : null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
