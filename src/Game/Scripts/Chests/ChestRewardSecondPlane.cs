/// <summary>
/// Plane 2's chest preview, two-tone: paint 0 or 1 gives the body texture 0 or 1 and the rest
/// texture 2 or 3; any other paint leaves the picture's colours alone.
/// </summary>
public sealed class ChestRewardSecondPlane : ChestRewardPreview
{
    private const int Tones = 2;

    /// <summary>The stage looked at last.</summary>
    public int index;

    protected override (Color? Body, Color? Wings)? PaintsOf(int selectedTexture)
    {
        index = NextLookLevel(planeUpgrade?.currentLevel ?? 0);
        return selectedTexture is >= 0 and < Tones ? (Texture(selectedTexture), Texture(selectedTexture + Tones)) : null;
    }
}
