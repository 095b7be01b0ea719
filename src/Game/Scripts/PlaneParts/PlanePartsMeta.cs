/// <summary>One stage of a plane's looks: the parts it shows and hides, and the paint its parts take.</summary>
public sealed class PlanePartsMeta
{
    public RewardedParts rewardedPartsList = new();

    /// <summary>Index of the stage's paint among the plane's materials (the two-tone plane reads it its own way).</summary>
    public int selectedTexture;
}
