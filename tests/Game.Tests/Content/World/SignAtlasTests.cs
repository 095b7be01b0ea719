/*
 * Checks the texture the distance signs are drawn from and the font refusal that goes with it. The
 * tests ask SignAtlas for the uv rectangle of a distance, CellPixels turns that rectangle back
 * into pixels of the shared texture, and IsInk judges them by colour.
 */
namespace Skyfling.Game.Tests.Content.World;

public sealed class SignAtlasTests
{
    [Fact]
    public void EverySignHasItsOwnFaceWithInkOnIt()
    {
        var faces = new HashSet<string>();
        for (int metres = WorldLayout.SignSpacing; metres <= WorldLayout.LastSign; metres += WorldLayout.SignSpacing)
        {
            var uv = SignAtlas.UvFor(metres);
            var pixels = CellPixels(uv);
            Assert.Contains(pixels, IsInk);
            // HashSet.Add returns false for a value already held, so two distances that share a
            // cell, or whose cells look alike, fail here.
            Assert.True(faces.Add(string.Join(",", pixels.Select(c => c.GetHashCode()))), $"the face of {metres} m repeats another");
        }
        Assert.Contains(CellPixels(SignAtlas.bestUv), IsInk);
    }

    [Fact]
    public void The_atlas_holds_no_row_of_cells_without_a_face()
    {
        var texture = SignAtlas.texture;
        var faces = Enumerable.Range(1, WorldLayout.LastSign / WorldLayout.SignSpacing).Select(i => SignAtlas.UvFor(i * WorldLayout.SignSpacing)).Append(SignAtlas.bestUv);

        float lowest = faces.Max(uv => uv.yMax);

        Assert.Equal(SignAtlas.CellWidth * 4, texture.width);
        // Scaled to pixels, the end of the lowest face must fall inside the last cell height of
        // the texture; if it ended higher, a whole row would carry no face.
        Assert.True(lowest * texture.height > texture.height - SignAtlas.CellHeight, $"the bottom row of a {texture.width}×{texture.height} atlas is empty (faces end at v = {lowest})");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    [InlineData(1500)]
    [InlineData(-100)]
    public void OnlyDistancesThatHaveASignHaveAFace(int metres) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SignAtlas.UvFor(metres));

    [Fact]
    public void TheFontRefusesACharacterItCannotDraw()
    {
        var texture = new Skyfling.Engine.Rendering.Texture("scratch", 32, 32);
        var error = Assert.Throws<ArgumentException>(() => StrokeFont.Draw(texture, "12x", new Vector2(2f, 30f), 20f, 3f, Color.black));
        Assert.Contains("'x'", error.Message);
    }

    private static List<Color> CellPixels(Rect uv)
    {
        var texture = SignAtlas.texture;
        int left = (int)(uv.x * texture.width), top = (int)(uv.y * texture.height);
        var pixels = new List<Color>();
        // Leaving 20 pixels off each side compares just the middle of the cell, so whatever is
        // drawn along its edge counts neither as ink nor as a difference.
        for (int y = top + 20; y < top + SignAtlas.CellHeight - 20; y++)
        {
            for (int x = left + 20; x < left + SignAtlas.CellWidth - 20; x++) pixels.Add(texture.GetPixel(x, y));
        }
        return pixels;
    }

    /// <summary>The navy of the numbers, well away from the white panel.</summary>
    private static bool IsInk(Color c) => c.b > c.r + 0.2f && c.r < 0.3f;
}
