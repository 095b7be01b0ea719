/// <summary>On a part of plane 3: each time it shows, every renderer on it and under it takes one of the plane's paints.</summary>
public sealed class Plane3Texturehandler : Behaviour
{
    /// <summary>Index into the plane's paints.</summary>
    public int MaterialNumber;

    public BasePlanePartsHandler? planeThreeParts;

    protected override void OnEnable()
    {
        if (planeThreeParts == null) return;
        var paints = planeThreeParts.PlaneMaterials;
        if (MaterialNumber < 0 || MaterialNumber >= paints.Count)
        {
            Log.Warning($"\"{gameObject.name}\" asks for paint {MaterialNumber}; the plane has {paints.Count}.");
            return;
        }
        foreach (var partRenderer in GetComponentsInChildren<Renderer>(includeInactive: true)) partRenderer.material = paints[MaterialNumber];
    }
}
