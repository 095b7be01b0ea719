using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Support;

/// <summary>
/// Where the visual test puts its title and button on a 540×960 screen, worked out by the
/// engine itself (headless) so the window tests look in the right places. Rectangles are in
/// screenshot pixels: from the top left, y down.
/// </summary>
public sealed record VisualTestLayout(Rect Title, Rect ToggleButton)
{
    public const int Width = Screen.DefaultWidth;
    public const int Height = Screen.DefaultHeight;

    public static VisualTestLayout Compute()
    {
        using var harness = new HeadlessHarness();
        VisualTestScene.Scenario.Open();
        harness.Step(2);
        Canvas.ForceUpdateCanvases();
        return new VisualTestLayout(ScreenshotRect(VisualTestScene.TitleObject), ScreenshotRect(VisualTestScene.ToggleButtonObject));
    }

    private static Rect ScreenshotRect(string objectName)
    {
        var rect = GameObject.Find(objectName)!.GetComponent<RectTransform>()!.GetScreenRect();
        return new Rect(rect.x, Height - rect.yMax, rect.width, rect.height);
    }
}
