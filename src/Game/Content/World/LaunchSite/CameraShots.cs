namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>Where the fixed shots stand: the main menu's three-quarter front view of the plane on the deck (the bands behind it), and the slingshot's view over the plane down the track.</summary>
internal static class CameraShots
{
    public static readonly Vector3 MainMenuPosition = new(6.6f, WorldLayout.DeckTop + 2.6f, 5.4f);
    public static readonly Vector3 SlingshotPosition = new(0f, WorldLayout.DeckTop + 3.4f, -8.6f);

    public static void Build(Transform parent, WorldRefs refs)
    {
        var shots = new GameObject("CameraShots", parent);
        var target = WorldLayout.PlaneRestPosition;
        refs.mainMenuShot = Shot("MainMenuShot", MainMenuPosition, target + new Vector3(-0.2f, -0.2f, -0.4f), shots.transform);
        refs.slingshotShot = Shot("SlingshotShot", SlingshotPosition, target + new Vector3(0f, 0.4f, 6f), shots.transform);
    }

    private static Transform Shot(string name, Vector3 position, Vector3 lookAt, Transform parent)
    {
        var shot = new GameObject(name, parent).transform;
        shot.position = position;
        shot.LookAt(lookAt);
        return shot;
    }
}
