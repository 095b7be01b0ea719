/// <summary>Plane 1's chest preview: the stage paint on the parts the stage brings, the body as it is.</summary>
public sealed class ChestRewardPlaneShow : ChestRewardPreview
{
    protected override (Color? Body, Color? Wings)? PaintsOf(int selectedTexture) => (null, Texture(selectedTexture));
}
