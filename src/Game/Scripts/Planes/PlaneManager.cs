// Partial: instance, currentPlane, PlaneUpgradeRef, PlanePowerUp, PlaneBoolEvent — extended by its owner.
using BaseArchitecture.Events;

/// <summary>Creates and keeps the current plane model; reached through <see cref="instance"/>.</summary>
public class PlaneManager : Behaviour
{
    /// <summary>The one plane manager; set when the component is created.</summary>
    public static PlaneManager? instance;

    /// <summary>The current plane model, or none.</summary>
    public GameObject? currentPlane;

    /// <summary>The current plane's definition, or none when there is no current plane.</summary>
    public PlaneUpgrade? PlaneUpgradeRef => currentPlane?.GetComponent<PlanePowerUps>()?.planeUpgradeRef;

    /// <summary>The current plane's powerup, built when the plane became active; none without a current plane.</summary>
    public Powerup? PlanePowerUp => currentPlane?.GetComponent<PlanePowerUps>()?.planePowerUp;

    /// <summary>The current plane's upgrade-button event; none without a current plane.</summary>
    public GameEventWithBool? PlaneBoolEvent => currentPlane?.GetComponent<PlanePowerUps>()?.onPlaneUIUpdate;

    protected override void Awake() => instance = this;
}
