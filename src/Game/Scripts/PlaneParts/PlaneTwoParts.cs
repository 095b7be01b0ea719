/// <summary>
/// Plane 2's looks, painted two-tone: its materials hold two body paints ("base…" parts take
/// index v) and two for the rest (index v + 2), v being the stage's paint, 0 or 1; any other
/// paint leaves the colours alone. Its stage is stored under "planeUpgradeTwo".
/// </summary>
public sealed class PlaneTwoParts : BasePlanePartsHandler
{
    private const string BodyMark = "base";
    private const int Tones = 2;

    public override int GetDefaultPlaneUpgrade() => PreferenceHandler.PlaneUpgradePlaneTwo;

    public override void UpdatePlaneUpgrade(int level) => PreferenceHandler.PlaneUpgradePlaneTwo = level;

    public override void EnableRewardedParts(int level, float delay)
    {
        if (level < 0 || level >= planeParts.Count) return;
        var stage = planeParts[level];
        int paint = stage.selectedTexture;
        foreach (var part in stage.rewardedPartsList.enableParts)
        {
            if (!part) continue;
            if (part.name != GlassName && paint is >= 0 and < Tones)
                ApplyTextureToPart(part, part.name.Contains(BodyMark, StringComparison.Ordinal) ? paint : paint + Tones, delay);
            part.SetActive(true);
        }
    }
}
