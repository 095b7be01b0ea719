using static Skyfling.EndToEnd.Tests.Window.ScreenshotPixels;

namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// The visual test in a real window: the screenshot shows sky, world, text and a button that
/// answers a click; the F12 and F3 keys do their jobs.
/// </summary>
[Collection(XDisplayCollection.Name)]
public sealed class VisualTestWindowTests(XDisplay display) : IDisposable
{
    private const int Frames = 20;
    private static readonly (int R, int G, int B) TitleRgb = Bytes(VisualTestScene.TitleColor);

    private readonly TempFolder _folder = new();

    [WindowFact]
    public void Screenshot_shows_the_sky_gradient_the_lit_world_and_the_title()
    {
        var layout = VisualTestLayout.Compute();
        var image = Screenshot("plain.png");

        Assert.Equal((VisualTestLayout.Width, VisualTestLayout.Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 40, "The picture is (nearly) one flat colour.");

        // Right of the title, above the horizon: sky only, blue, and lighter further down.
        var high = image[525, 6];
        var low = image[525, 200];
        Assert.True(IsBlueish(high) && IsBlueish(low), $"Sky is not blue: {high} at the top, {low} lower down.");
        Assert.True(Luminance(low) > Luminance(high) + 15, $"Sky does not lighten toward the horizon: {high} above {low}.");

        double inTitle = Fraction(image, layout.Title, p => Near(p, TitleRgb, 70));
        // The strip above the title, right of the coin counter.
        double inSky = Fraction(image, new Rect(200, 0, VisualTestLayout.Width - 200, 60), p => Near(p, TitleRgb, 70));
        Assert.True(inTitle > 0.03, $"Only {inTitle:P1} of the title's box has the title colour.");
        Assert.True(inSky < 0.001, $"The title colour shows in the empty sky ({inSky:P2}).");

        // Below the horizon and above the UI panel: hills, trees and grass, lit.
        double green = Fraction(image, new Rect(0, 320, VisualTestLayout.Width, 100), p => p.G > p.R + 10 && p.G > p.B + 10);
        Assert.True(green > 0.1, $"Only {green:P1} of the world band is green: the 3D world is missing.");
    }

    [WindowFact]
    public void The_world_above_the_horizon_stands_in_front_of_the_sky()
    {
        // The windmill's hub rises above the camera's eye, so it shows against the sky, which is
        // painted after the opaque world wherever that left the screen empty.
        (Vector2 hub, float horizon) = PlaceAndHorizon("Rotor");
        Assert.True(hub.Y < horizon - 10, $"The hub ({hub}) is not above the horizon (row {horizon:F0}): the test looks in the wrong place.");
        var image = Screenshot("plain.png");

        var box = new Rect(hub.X - 1, hub.Y - 1, 3, 3);
        double rotor = Fraction(image, box, p => p.R > p.G + 40 && p.R > p.B + 40);
        Assert.True(rotor > 0.5, $"Only {rotor:P0} of the hub at {hub} is the rotor's orange: the sky covers it ({image[(int)hub.X, (int)hub.Y]}).");
    }

    [WindowFact]
    public void The_sky_shows_through_a_see_through_cloud()
    {
        // The sky is painted before what blends over it: the cloud lightens it without hiding it.
        (Vector2 cloud, float horizon) = PlaceAndHorizon("Cloud");
        Assert.True(cloud.Y < horizon - 50, $"The cloud ({cloud}) is not high in the sky (horizon at row {horizon:F0}): the test looks in the wrong place.");
        var image = Screenshot("plain.png");

        var through = image[(int)cloud.X, (int)cloud.Y];
        var beside = image[(int)cloud.X + 120, (int)cloud.Y];
        Assert.True(IsBlueish(beside), $"Beside the cloud should be sky: {beside}.");
        Assert.True(Luminance(through) > Luminance(beside) + 15, $"No cloud over the sky at {cloud}: {through} beside {beside}.");
        Assert.True(through.B > through.R + 10, $"The cloud hides the sky: {through} where the sky should show through.");
    }

    [WindowFact]
    public void Clicking_the_button_changes_its_look()
    {
        var button = VisualTestLayout.Compute().ToggleButton;
        var before = Screenshot("before.png");
        var x = (int)button.center.X;
        var y = (int)button.center.Y;
        var after = Screenshot("after.png", "--script", $"click@{x},{y}@5");

        // The left end of the button, clear of its label.
        var strip = new Rect(button.x + button.width * 0.06f, button.y + button.height * 0.3f, button.width * 0.12f, button.height * 0.4f);
        var (r0, _, b0) = Mean(before, strip);
        var (r1, _, b1) = Mean(after, strip);
        Assert.True(b0 > r0 + 40, $"Before the click the button should be blue; mean red {r0:F0}, blue {b0:F0}.");
        Assert.True(r1 > b1 + 40, $"After the click the button should be orange; mean red {r1:F0}, blue {b1:F0}.");
    }

    [WindowFact]
    public void F12_saves_a_screenshot_into_the_data_folder()
    {
        string data = _folder["data"];
        var result = AppRunner.Run(["--scenario", VisualTestScene.Name, "--frames", "6", "--data-dir", data, "--script", "key@F12@3"], Display);
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}");

        string folder = Path.Combine(data, "screenshots");
        var shot = Assert.Single(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png") : []);
        var image = PngImage.Load(shot);
        Assert.Equal((VisualTestLayout.Width, VisualTestLayout.Height), (image.Width, image.Height));
        Assert.True(DistinctColours(image) >= 40, "The F12 screenshot is (nearly) one flat colour.");
    }

    [WindowFact]
    public void F3_lays_the_debug_overlay_on_the_left_below_the_top_band()
    {
        var plain = Screenshot("plain.png");
        var overlaid = Screenshot("overlay.png", "--script", "key@F3@3");

        // The panel darkens what is behind it; the top band (the HUD's counters) and the right of the screen stay as they were.
        var panel = Skyfling.Backend.Raylib.Diagnostics.DebugOverlayLayout.Panel(VisualTestLayout.Width, VisualTestLayout.Height, 1);
        int inside = (int)panel.y + 6;
        Assert.True(Luminance(overlaid[20, inside]) < Luminance(plain[20, inside]) - 30, $"No overlay: {plain[20, inside]} became {overlaid[20, inside]}.");
        Assert.True(Math.Abs(Luminance(overlaid[270, 12]) - Luminance(plain[270, 12])) < 5, "The overlay covers the top of the screen.");
        Assert.True(Math.Abs(Luminance(overlaid[530, inside]) - Luminance(plain[530, inside])) < 5, "The overlay covers the whole width.");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Where the visual test's camera sees the object <paramref name="name"/> and the horizon, in screenshot pixels (from the top).</summary>
    private static (Vector2 Place, float HorizonRow) PlaceAndHorizon(string name)
    {
        using var harness = new Skyfling.Engine.Testing.HeadlessHarness();
        VisualTestScene.Scenario.Open();
        harness.Step(2);
        var camera = Camera.main!;
        var place = camera.WorldToScreenPoint(GameObject.Find(name)!.transform.position);
        var level = camera.transform.forward with { Y = 0f };
        var horizon = camera.WorldToScreenPoint(camera.transform.position + Vector3.Normalize(level) * 10_000f);
        return (new Vector2(place.X, VisualTestLayout.Height - place.Y), VisualTestLayout.Height - horizon.Y);
    }

    private Dictionary<string, string?> Display => new() { ["DISPLAY"] = display.Name };

    private PngImage Screenshot(string name, params string[] extra)
    {
        string path = _folder[name];
        var result = AppRunner.Run(["--scenario", VisualTestScene.Name, "--screenshot", path, "--frames", Frames.ToString(), "--data-dir", _folder["data"], .. extra], Display);
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        return PngImage.Load(path);
    }
}
