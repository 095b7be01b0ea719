/*
 * Checks the built-in sprites by reading their pixels, and the rules for looking one up or
 * constructing one. The pixel test runs once per entry in the factory's own name list, so a newly
 * listed sprite is covered without a change here. The other tests cover nine-slice borders,
 * unknown names and rectangles that do not fit the texture.
 */
namespace Skyfling.Engine.Tests.UI.Sprites;

public class SpriteFactoryTests
{
    public static TheoryData<string> Names => new(SpriteFactory.names);

    [Theory]
    [MemberData(nameof(Names))]
    public void EachSpriteIsDrawnOnceWithSoftEdges(string name)
    {
        var sprite = SpriteFactory.Get(name);
        Assert.Same(sprite, SpriteFactory.Get(name));
        var t = sprite.texture;
        Assert.True(t.Version > 0, "the pixels were handed over");

        int opaque = 0, clear = 0, partial = 0;
        for (int y = 0; y < t.height; y++)
        {
            for (int x = 0; x < t.width; x++)
            {
                // Pixels are stored row by row with four bytes each, alpha last. In a 64-wide
                // texture, x = 2, y = 1 gives (64 + 2) * 4 + 3 = 267.
                byte a = t.Pixels[(y * t.width + x) * 4 + 3];
                if (a == 255) opaque++;
                else if (a == 0) clear++;
                else partial++;
            }
        }
        // Something is drawn, and its outline is anti-aliased rather than stair-stepped.
        Assert.True(opaque + partial > t.width * t.height / 10, $"{name} is nearly empty");
        Assert.True(partial > t.width / 2, $"{name} has hard edges");
        // The corners of the square are outside the shape.
        Assert.Equal(0, t.Pixels[3]);
        Assert.True(clear > 0);
    }

    [Theory]
    [InlineData(SpriteFactory.RoundedPanelName, 28f)]
    [InlineData(SpriteFactory.GradientBarName, 16f)]
    public void PanelsAreNineSliced(string name, float left)
    {
        var sprite = SpriteFactory.Get(name);
        Assert.Equal(left, sprite.border.X);
        // Opposite borders must leave a middle strip, or there would be nothing to stretch.
        Assert.True(sprite.border.X + sprite.border.Z < sprite.rect.width);
        Assert.True(sprite.border.Y + sprite.border.W < sprite.rect.height);
    }

    [Fact]
    public void AnUnknownNameFailsWithTheKnownOnes()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SpriteFactory.Get("Hart"));
        Assert.Contains("\"Hart\"", error.Message);
        Assert.Contains(SpriteFactory.CoinName, error.Message);
    }

    [Fact]
    public void ASpriteMustLieInsideItsTexture()
    {
        var texture = new Skyfling.Engine.Rendering.Texture("t", 32, 32);
        // The rectangle ends at 16 + 32 = 48, beyond the 32-wide texture.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("s", texture, new Rect(16f, 0f, 32f, 32f)));
        // Here the rectangle fits, but the side borders add up to 40 of its 32 width.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("s", texture, new Rect(0f, 0f, 32f, 32f), new System.Numerics.Vector4(20f, 0f, 20f, 0f)));
    }
}
