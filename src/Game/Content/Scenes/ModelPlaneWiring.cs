using BaseArchitecture.Events;

namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// The model plane on the launch deck, behind the slingshot where the main menu's view finds it:
/// every flight that starts gives it its next piece, so seven flights build it whole; each load of
/// the scene shows the pieces it has so far.
/// </summary>
public static class ModelPlaneWiring
{
    /// <summary>Where the stand's foot stands: on the deck behind the slingshot's fork, where the menu's view sees it over the plane clear of the menu's controls.</summary>
    public static readonly Vector3 StandPosition = new(-3.5f, WorldLayout.DeckTop, -3.2f);

    /// <param name="flightStarted">Raised as each flight begins (the flight state's start).</param>
    public static void Place(Transform parent, GameEvent flightStarted)
    {
        ArgumentNullException.ThrowIfNull(flightStarted);
        var model = EngineObject.Instantiate(Resources.Load(ModelPlane.TemplatePath), parent);
        model.transform.SetPositionAndRotation(StandPosition, Quaternion.Euler(0f, 150f, 0f));
        var manager = model.GetComponent<PlanePartsManager>()
            ?? throw new InvalidOperationException($"Template \"{ModelPlane.TemplatePath}\" has no parts manager on its root.");
        var binding = model.AddComponent<GameEventListener>();
        binding.GameEvent = flightStarted;
        // The next piece is the one after those already added.
        binding.OnGameEventEvent += () => manager.AddPart(manager.v_PlaneParts?.GetValue() ?? 0);
    }
}
