namespace Skyfling.Game.Content.Planes;

/// <summary>The plane templates "Planes/Plane_1" … "Planes/Plane_3"; each load builds a fresh plane at stage 0.</summary>
public static class PlaneTemplates
{
    public static string PathOf(int planeNumber) => PlaneManager.TemplatePath(planeNumber);

    /// <summary>
    /// Registers the three templates. <paramref name="wire"/> runs on every fresh copy before it
    /// wakes, to add the game's components to it.
    /// </summary>
    public static void RegisterAll(Action<PlaneRefs>? wire = null)
    {
        for (int n = 1; n <= PlaneBuilder.PlaneCount; n++)
        {
            int planeNumber = n;
            Resources.Register(PathOf(planeNumber), () =>
            {
                var refs = PlaneBuilder.Build(planeNumber);
                wire?.Invoke(refs);
                return refs.root;
            });
        }
    }
}
