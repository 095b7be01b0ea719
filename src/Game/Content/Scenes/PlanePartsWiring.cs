namespace Skyfling.Game.Content.Scenes;

/// <summary>
/// A plane's parts handler wired from the plane's stages: entry k of its list is the stage that
/// begins at plane level k (1, 4, 7 … 43), entry 0 the first stage again (shown before any stage
/// was stored); the other entries are empty. Each part of a later stage gets its first-time
/// close-up. Plane 3's spinners take their paint from its component.
/// </summary>
public static class PlanePartsWiring
{
    /// <summary>The paint plane 3's spinner caps always wear (its brick red).</summary>
    public const int CargoSpinnerPaint = 3;

    public static BasePlanePartsHandler Wire(PlaneRefs plane, PlaneUpgrade definition)
    {
        ArgumentNullException.ThrowIfNull(plane);
        var root = plane.root;
        BasePlanePartsHandler handler = plane.planeNumber switch
        {
            1 => root.AddComponent<PlaneOneParts>(),
            2 => root.AddComponent<PlaneTwoParts>(),
            3 => root.AddComponent<PlaneThreeParts>(),
            _ => root.AddComponent<BasePlanePartsHandler>(),
        };
        handler.planeUpgrade = definition;
        handler.PlaneMaterials.AddRange(plane.materials);
        int entries = plane.stages.Count == 0 ? 0 : plane.stages[^1].level + 1;
        for (int level = 0; level < entries; level++) handler.planeParts.Add(new PlanePartsMeta());
        foreach (var stage in plane.stages) Fill(handler.planeParts[stage.level], stage);
        if (plane.stages.Count > 0) Fill(handler.planeParts[0], plane.stages[0]);
        foreach (var part in plane.revealedParts) Reveal(part, plane);
        if (plane.planeNumber == 3)
        {
            foreach (var spinner in plane.parts.Values.Where(p => p.name.StartsWith("SpinnerCap_", StringComparison.Ordinal)))
            {
                var paint = spinner.AddComponent<Plane3Texturehandler>();
                paint.MaterialNumber = CargoSpinnerPaint;
                paint.planeThreeParts = handler;
            }
        }
        return handler;
    }

    /// <summary>The part waits unseen for its close-up, which shows it with the burst (or at once, once seen).</summary>
    private static void Reveal(GameObject part, PlaneRefs plane)
    {
        if (UpgradeCam.PartRenderer(part) is { } partRenderer) partRenderer.enabled = false;
        var closeUp = part.AddComponent<UpgradeCam>();
        closeUp.virtualCamera = plane.closeUpShot;
        closeUp.particle1 = plane.revealCharge;
        closeUp.particle2 = plane.revealBurst;
    }

    private static void Fill(PlanePartsMeta meta, PlaneStage stage)
    {
        meta.rewardedPartsList.enableParts.AddRange(stage.parts.enableParts);
        meta.rewardedPartsList.disableParts.AddRange(stage.parts.disableParts);
        meta.selectedTexture = stage.materialIndex;
    }
}
