using System.Collections;

/// <summary>
/// On each plane: the plane's looks by level. Entry k of <see cref="planeParts"/> is the stage
/// reached at plane level k (an entry without parts starts no stage); the stage shown last is
/// stored, so a level between two stages keeps the earlier one. When the plane is shown its
/// stage appears by the next frame; on a plane upgrade's part event the new parts show at once
/// and, after the event's delay, the replaced parts go and the new ones take the stage's paint.
/// </summary>
public class BasePlanePartsHandler : Behaviour
{
    /// <summary>Never repainted: the cockpit glass keeps its own see-through material.</summary>
    protected const string GlassName = "Glass";

    private readonly List<Material> planeMaterials = new();

    /// <summary>The plane's definition; its level is the plane level.</summary>
    public PlaneUpgrade? planeUpgrade;

    public List<PlanePartsMeta> planeParts = new();

    /// <summary>The plane's paints, by index.</summary>
    public List<Material> PlaneMaterials => planeMaterials;

    protected override void OnEnable()
    {
        EnablePlaneParts(0f);
        SubscribeToEvents();
    }

    protected override void OnDisable() => UnsubscribeFromEvents();

    public virtual void SubscribeToEvents() => GameEvents.planePartsUpgrade += EnablePlaneParts;

    public virtual void UnsubscribeFromEvents() => GameEvents.planePartsUpgrade -= EnablePlaneParts;

    /// <summary>The stage stored last; the base handler stores none.</summary>
    public virtual int GetDefaultPlaneUpgrade() => 0;

    /// <summary>Stores <paramref name="level"/> as the stage shown last; the base handler stores nothing.</summary>
    public virtual void UpdatePlaneUpgrade(int level)
    {
    }

    /// <summary>Shows the stage of the current level, or the one stored last when the level starts none.</summary>
    public void EnablePlaneParts(float delay)
    {
        int level = planeUpgrade?.currentLevel ?? 0;
        int stage;
        if (HasRewardedParts(level))
        {
            stage = level;
            UpdatePlaneUpgrade(stage);
            Prefs.Save();
        }
        else
        {
            stage = GetDefaultPlaneUpgrade();
        }
        StartRoutine(DisablePlaneParts(stage, delay));
        EnableRewardedParts(stage, delay);
    }

    public bool HasRewardedParts(int level) => level >= 0 && level < planeParts.Count && planeParts[level].rewardedPartsList.enableParts.Count > 0;

    /// <summary>After <paramref name="delay"/> (at least a frame) hides the parts the stage replaces.</summary>
    public IEnumerator DisablePlaneParts(int level, float delay)
    {
        yield return Wait.Seconds(delay);
        if (level >= 0 && level < planeParts.Count) SetActiveStateForParts(planeParts[level].rewardedPartsList.disableParts, false);
    }

    /// <summary>Base rule: shows the stage's parts and, after the delay, paints all but the glass with the stage's material.</summary>
    public virtual void EnableRewardedParts(int level, float delay)
    {
        if (level < 0 || level >= planeParts.Count) return;
        var stage = planeParts[level];
        foreach (var part in stage.rewardedPartsList.enableParts)
        {
            if (!part) continue;
            if (part.name != GlassName) ApplyTextureToPart(part, stage.selectedTexture, delay);
            part.SetActive(true);
        }
    }

    /// <summary>Starts the paint change of a part that has a renderer, to a material the plane has.</summary>
    public void ApplyTextureToPart(GameObject part, int textureIndex, float delay)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (textureIndex < 0 || textureIndex >= planeMaterials.Count) return;
        if (part.TryGetComponent<Renderer>(out var partRenderer)) StartRoutine(ApplyTexture(partRenderer, textureIndex, delay));
    }

    public IEnumerator ApplyTexture(Renderer partRenderer, int index, float delay)
    {
        ArgumentNullException.ThrowIfNull(partRenderer);
        yield return Wait.Seconds(delay);
        if (partRenderer) partRenderer.material = planeMaterials[index];
    }

    public static void SetActiveStateForParts(List<GameObject> parts, bool isActive)
    {
        ArgumentNullException.ThrowIfNull(parts);
        foreach (var part in parts)
            if (part) part.SetActive(isActive);
    }
}
