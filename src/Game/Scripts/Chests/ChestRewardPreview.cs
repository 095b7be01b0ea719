/// <summary>
/// A plane's picture on the chest offer, painted as the chest will leave the plane: the paint of
/// the look the claim reaches (the next level of the form 3k + 1) on its wings and tail, and a
/// caption with how many new parts come with it. The stage list and the paints are the current
/// plane's own, read when the picture shows.
/// </summary>
public abstract class ChestRewardPreview : Behaviour
{
    private const int LevelsPerStage = 3;

    /// <summary>The plane's paints, by index.</summary>
    public List<Color> planeTextures = new();

    public PlaneUpgrade? planeUpgrade;

    /// <summary>Entry k: the stage reached at plane level k and its paint.</summary>
    public List<PlanePartsMeta> planeParts = new();

    /// <summary>The picture whose "Body", "Wings" and "Tail" take the paints.</summary>
    public GameObject? partsParent;

    public Text? caption;

    /// <summary>The level a chest claim at <paramref name="level"/> reaches: the next one of the form 3k + 1.</summary>
    public static int NextLookLevel(int level) => (Math.Max(level - 1, 0) / LevelsPerStage + 1) * LevelsPerStage + 1;

    protected override void OnEnable()
    {
        ReadCurrentPlane();
        int target = NextLookLevel(planeUpgrade?.currentLevel ?? 0);
        var stage = target < planeParts.Count ? planeParts[target] : null;
        if (stage != null && PaintsOf(stage.selectedTexture) is var (body, wings))
        {
            Paint("Body", body);
            Paint("Wings", wings);
            Paint("Tail", wings);
        }
        int newParts = stage?.rewardedPartsList.enableParts.Count ?? 0;
        if (caption != null) caption.text = newParts > 0 ? $"+{newParts} NEW PARTS" : "NEW PAINT";
    }

    /// <summary>The body's and the wings' paint for the stage paint <paramref name="selectedTexture"/>; null keeps the picture's own.</summary>
    protected abstract (Color? Body, Color? Wings)? PaintsOf(int selectedTexture);

    protected Color? Texture(int index) => index >= 0 && index < planeTextures.Count ? planeTextures[index] : null;

    private void ReadCurrentPlane()
    {
        if (PlaneManager.instance?.currentPlane is not { IsDestroyed: false } plane) return;
        if (plane.GetComponent<BasePlanePartsHandler>() is not { } parts) return;
        planeUpgrade = parts.planeUpgrade;
        planeParts = parts.planeParts;
        planeTextures = parts.PlaneMaterials.Select(m => m.color).ToList();
    }

    private void Paint(string part, Color? color)
    {
        if (color is { } paint && partsParent?.transform.Find(part)?.GetComponent<Image>() is { } image) image.color = paint;
    }
}
