using Skyfling.Engine.Storage;
using static Skyfling.EndToEnd.Tests.Window.ScreenshotPixels;

namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// A second game in the window on a data directory another program holds: it plays, shows the
/// player across the top that nothing will be saved, and writes neither progress nor log.
/// </summary>
[Collection(XDisplayCollection.Name)]
public sealed class SecondWindowTests(XDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_second_window_plays_shows_that_progress_will_not_be_saved_and_writes_none()
    {
        var data = _folder["data"];
        Directory.CreateDirectory(data);
        using var first = DataDirectoryLock.Take(data, GameDataFolder.Name);
        var shot = _folder["second.png"];

        var result = AppRunner.Run(["--screenshot", shot, "--frames", "120", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}");
        Assert.Contains($"Progress will not be saved: another Skyfling is already using the data directory {data}", result.Stderr);
        var image = PngImage.Load(shot);
        // The banner: a dark red band across the top of the window.
        double red = Fraction(image, new Rect(30, 20, image.Width - 60, 120), p => p.R > p.G + 50 && p.R > p.B + 50);
        Assert.True(red > 0.5, $"Only {red:P1} of the top band is the notice's red.");
        // The analytics lines are appended whole by each program; the progress and the log are the owner's.
        Assert.False(File.Exists(Path.Combine(data, PreferenceStore.FileName)));
        Assert.False(Directory.Exists(Path.Combine(data, "logs")));
    }
}
