/*
 * Follows a small painted texture through ReleasePixels, with and without a recipe, and after new
 * content was drawn on it. Painted makes the texture, and Checker serves both as its first
 * painting and as its recipe, so pixels painted again can be compared with the first ones. Colours
 * read back are compared through ColorComparer, which allows for rounding.
 */
namespace Skyfling.Engine.Tests.Rendering;

/// <summary>A still texture with a recipe keeps only its GPU copy and paints its pixels again, exactly, when read.</summary>
public sealed class TextureRecipeTests
{
    /// <summary>
    /// Usable as a recipe because its result depends only on the coordinates and the size: run
    /// again, it gives the same pixels.
    /// </summary>
    private static void Checker(Texture texture)
    {
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++) texture.SetPixel(x, y, (x + y) % 2 == 0 ? new Color(1f, 0.5f, 0f, 1f) : new Color(0f, 0f, 1f, 0.25f));
        }
        texture.Apply();
    }

    private static Texture Painted(bool withRecipe)
    {
        var texture = new Texture("checker", 5, 3);
        Checker(texture);
        // Set only after painting, since SetPixel and Apply on a texture that has a recipe make it
        // forget the recipe.
        if (withRecipe) texture.recipe = Checker;
        return texture;
    }

    [Fact]
    public void Released_pixels_are_painted_again_as_they_were_and_the_version_stays()
    {
        var texture = Painted(withRecipe: true);
        var before = texture.Pixels.ToArray();
        int version = texture.Version;

        texture.ReleasePixels();

        Assert.True(texture.pixelsReleased);
        // This read is what brings the pixels back, so the released flag must be checked before it
        // and the restored state after it. Pixel (1, 0) has an odd sum and is blue.
        Assert.Equal(new Color(0f, 0f, 1f, 0.25f), texture.GetPixel(1, 0), new ColorComparer());
        Assert.False(texture.pixelsReleased);
        Assert.Equal(before, texture.Pixels);
        // The recipe itself calls Apply, yet painting again must not count as a new version.
        Assert.Equal(version, texture.Version);
        Assert.NotNull(texture.recipe);
    }

    [Fact]
    public void Without_a_recipe_the_pixels_stay()
    {
        var texture = Painted(withRecipe: false);

        texture.ReleasePixels();

        Assert.False(texture.pixelsReleased);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), texture.GetPixel(0, 0), new ColorComparer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_content_forgets_the_recipe_and_keeps_what_was_painted(bool releasedFirst)
    {
        var texture = Painted(withRecipe: true);
        if (releasedFirst) texture.ReleasePixels();

        // Pixel (2, 2) was orange. If the pixels were released, the old ones must come back before
        // this write, or (0, 0) would be lost.
        texture.SetPixel(2, 2, Color.white);
        texture.Apply();
        // With the recipe gone this release must keep the pixels, as Checker could not bring back
        // the white one.
        texture.ReleasePixels();

        Assert.Null(texture.recipe);
        Assert.False(texture.pixelsReleased);
        Assert.Equal(Color.white, texture.GetPixel(2, 2), new ColorComparer());
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), texture.GetPixel(0, 0), new ColorComparer());
    }

    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        /// <summary>
        /// 0.003 is just under one step of an 8-bit channel (1/255 ≈ 0.0039), so a colour rounded
        /// to 8 bits still matches.
        /// </summary>
        public bool Equals(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.003f && MathF.Abs(a.g - b.g) < 0.003f && MathF.Abs(a.b - b.b) < 0.003f && MathF.Abs(a.a - b.a) < 0.003f;

        /// <summary>
        /// Colours that differ slightly may count as equal, and equal ones must share a hash, so it
        /// is the same for all.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
