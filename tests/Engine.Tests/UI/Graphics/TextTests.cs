/*
 * Checks the text command a label sends for drawing and the font size chosen by best fit. Each
 * test builds one label on a canvas and reads the single command that Draw returns; best fit is
 * also asked directly through SizeFor.
 */
namespace Skyfling.Engine.Tests.UI.Graphics;

public class TextTests
{
    [Theory]
    [InlineData(1080, 1920, 40f)]
    [InlineData(540, 960, 20f)]
    public void TextIsSentWithItsBoxAndASizeScaledWithTheCanvas(int width, int height, float expectedPixels)
    {
        using var ui = new UiScene(width, height);
        var canvas = ui.Canvas("Canvas");
        var label = UIFactory.CreateText("Coins", canvas.transform, "1250", fontSize: 40, alignment: TextAnchor.MiddleRight,
            color: Color.yellow, size: new Vector2(400f, 100f));
        label.outlineWidth = 4f;

        // Single also shows that the outline travels within the text's command and adds none of
        // its own.
        var command = ui.Draw().Commands.Single();

        // The width ratio is enough because both screens keep the 1080 by 1920 proportions. At 540
        // wide, s is 0.5: the font goes from 40 to 20 and the box from 400 to 200 pixels.
        float s = width / 1080f;
        Assert.Equal(UIDrawKind.Text, command.Kind);
        Assert.Same(label.text, command.Text);
        Assert.Equal(expectedPixels, command.FontSize, 3);
        Assert.Equal(4f * s, command.OutlineWidth, 3);
        Assert.Equal(TextAnchor.MiddleRight, command.Alignment);
        // The centred 400 by 100 box starts at 540 - 200 = 340 and 960 - 50 = 910 before scaling.
        Assert.Equal(new Rect(340f * s, 910f * s, 400f * s, 100f * s), command.Rect);
        Assert.Same(label.font, command.Font);
    }

    [Theory]
    [InlineData("OK", false, 80)]
    [InlineData("A much longer label than the box", false, 22)]
    [InlineData("A much longer label than the box", true, 40)]
    public void BestFitPicksTheLargestSizeThatFits(string text, bool wrap, int expected)
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var label = UIFactory.CreateText("Fit", canvas.transform, text, size: new Vector2(400f, 100f));
        label.wrap = wrap;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 80;

        // The short text stops at the maximum of 80. The long one is held to 22 by the width on a
        // single line, while wrapping lets it use the height and reach 40.
        Assert.Equal(expected, label.SizeFor(label.rectTransform.rect));
        // The canvas scale is 1 on this screen, so the drawn size equals the chosen one.
        Assert.Equal(expected, ui.Draw().Commands.Single().FontSize, 3);
    }
}
