/// <summary>Plane 3's chest preview: the stage paint on the parts the stage brings, the body as it is.</summary>
public sealed class ChestRewardThirdPlane : ChestRewardPreview
{
    /// <summary>The stage looked at last.</summary>
    public int index;

    protected override (Color? Body, Color? Wings)? PaintsOf(int selectedTexture)
    {
        index = NextLookLevel(planeUpgrade?.currentLevel ?? 0);
        return (null, Texture(selectedTexture));
    }
}
