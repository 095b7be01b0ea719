// Partial: instance, currentPlane, PlaneUpgradeRef — extended by its owner.

/// <summary>Creates and keeps the current plane model; reached through <see cref="instance"/>.</summary>
public class PlaneManager : Behaviour
{
    /// <summary>The one plane manager; set when the component is created.</summary>
    public static PlaneManager? instance;

    /// <summary>The current plane model, or none.</summary>
    public GameObject? currentPlane;

    /// <summary>The current plane's definition, or none when there is no current plane.</summary>
    public PlaneUpgrade? PlaneUpgradeRef => currentPlane?.GetComponent<PlanePowerUps>()?.planeUpgradeRef;

    protected override void Awake() => instance = this;
}
