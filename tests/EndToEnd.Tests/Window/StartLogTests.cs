using Skyfling.Backend.Raylib;
using Skyfling.Backend.Raylib.Text;

namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// What the window's first frames set up for speed, which only the log can tell: were it lost, the
/// game would still look right, only slower.
/// </summary>
[Collection(XDisplayCollection.Name)]
public sealed class StartLogTests(XDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_first_frames_log_what_they_set_up()
    {
        string data = _folder["data"];

        var result = AppRunner.Run(["--screenshot", _folder["shot.png"], "--frames", "30", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}");
        string log = File.ReadAllText(Path.Combine(data, "logs", "skyfling.log"));
        // One clear of colour, depth and stencil, through the GL entry point raylib exports (raylib's
        // own clears colour and depth only, which makes llvmpipe mask and keep every stencil byte).
        Assert.Contains(FrameClear.WholeClearMessage, log);
        // The default font's atlases, made behind the splash rather than in the play frame whose
        // text first needs a size (1.5-5 ms each on llvmpipe).
        Assert.Contains(FontLibrary.MadeAheadMessage, log);
    }
}
