using Skyfling.Backend.Raylib;

namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// The window's frames start with one clear of colour, depth and stencil: raylib's GL entry point
/// is found through the pointer it exports. Were it lost (a raylib built without the export), the
/// game would still look right on raylib's slower clear, so only the log can tell.
/// </summary>
[Collection(XDisplayCollection.Name)]
public sealed class FrameClearTests(XDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_window_clears_colour_depth_and_stencil_at_once()
    {
        string data = _folder["data"];

        var result = AppRunner.Run(["--screenshot", _folder["shot.png"], "--frames", "10", "--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}");
        string log = File.ReadAllText(Path.Combine(data, "logs", "skyfling.log"));
        Assert.Contains(FrameClear.WholeClearMessage, log);
    }
}
