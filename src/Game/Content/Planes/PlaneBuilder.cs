namespace Skyfling.Game.Content.Planes;

/// <summary>
/// Builds the three planes: 1 the trainer, 2 the glider, 3 the cargo plane. A plane is built at
/// the origin, its middle half a metre above the surface it rests on, at rest with rotation frozen;
/// it holds no game components (the template's wiring adds them).
/// </summary>
public static class PlaneBuilder
{
    public const int PlaneCount = 3;

    private static readonly ModelRecord[] Models = [new(), new(), new()];

    /// <summary>Models a copy of plane <paramref name="planeNumber"/> took from an earlier copy instead of making them.</summary>
    internal static int ReusedModels(int planeNumber) => Models[planeNumber - 1].Reused;

    /// <param name="planeNumber">1, 2 or 3.</param>
    /// <param name="shownStage">The visual stage to show (0 … 14), for previews; templates show stage 0.</param>
    public static PlaneRefs Build(int planeNumber, int shownStage = 0)
    {
        if (shownStage is < 0 or >= PlaneKit.StageCount)
            throw new ArgumentOutOfRangeException(nameof(shownStage), shownStage, $"Planes have stages 0 to {PlaneKit.StageCount - 1}.");
        var (body, paints, schedule, twoTone, design) = Design(planeNumber);
        var kit = new PlaneKit(planeNumber, body, paints, twoTone);
        // A design reads nothing but its plane number: every copy takes the first one's models.
        using (LowPoly.Reuse(Models[planeNumber - 1])) design(kit);
        return kit.Finish(schedule, shownStage);
    }

    private static (PlaneBody, Material[], int[], bool, Action<PlaneKit>) Design(int planeNumber) => planeNumber switch
    {
        1 => (TrainerPlane.Body, TrainerPlane.Paints(), TrainerPlane.PaintSchedule, false, TrainerPlane.Build),
        2 => (GliderPlane.Body, GliderPlane.Paints(), GliderPlane.PaintSchedule, true, GliderPlane.Build),
        3 => (CargoPlane.Body, CargoPlane.Paints(), CargoPlane.PaintSchedule, false, CargoPlane.Build),
        _ => throw new ArgumentOutOfRangeException(nameof(planeNumber), planeNumber, $"There are planes 1 to {PlaneCount}."),
    };
}
