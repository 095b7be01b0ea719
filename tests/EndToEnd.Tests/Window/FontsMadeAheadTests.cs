using Skyfling.Backend.Raylib.Text;

namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// The default font's atlases are made in the window's first frames, behind the splash, rather
/// than in the play frame whose text first needs a size (1.5-5 ms each on llvmpipe).
/// </summary>
[Collection(XDisplayCollection.Name)]
public sealed class FontsMadeAheadTests(XDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_font_sizes_are_made_within_the_splash()
    {
        string data = _folder["data"];

        var result = AppRunner.Run(["--screenshot", _folder["shot.png"], "--frames", "30", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}");
        string log = File.ReadAllText(Path.Combine(data, "logs", "skyfling.log"));
        Assert.Contains(FontLibrary.MadeAheadMessage, log);
    }
}
