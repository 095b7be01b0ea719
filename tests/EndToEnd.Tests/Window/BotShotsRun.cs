namespace Skyfling.EndToEnd.Tests.Window;

/// <summary>
/// One bot run of the real game in the window with <c>--shots</c>, played the first time a test
/// asks for it and shared by the tests of the class; its folders go afterwards.
/// </summary>
public sealed class BotShotsRun : IDisposable
{
    /// <summary>One picture per screen the bot passes.</summary>
    public static readonly string[] Names = ["menu.png", "pull.png", "flight.png", "reward.png"];

    /// <summary>
    /// Every picture of the run: the screens, the pull a quarter second in (the same screen as the
    /// full stretch), and the plane going down once its engine stops (a first plane always tumbles over).
    /// </summary>
    public static readonly string[] Files = [.. Names, "pull-start.png", "crash.png"];

    private readonly TempFolder _folder = new();
    private AppRunner.Result? _result;

    public string ShotsFolder => _folder["shots"];

    /// <summary>Plays the run on <paramref name="display"/> (once) and returns what the App printed.</summary>
    public AppRunner.Result Run(XDisplay display) => _result ??= AppRunner.Run(
        ["--autoplay", "1", "--shots", ShotsFolder, "--data-dir", _folder["data"], "--seed", "1", "--uncapped"],
        new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

    /// <summary>The shot <paramref name="name"/> of a run that ended well.</summary>
    public PngImage Shot(XDisplay display, string name)
    {
        var result = Run(display);
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        string path = Path.Combine(ShotsFolder, name);
        Assert.True(File.Exists(path), $"The run saved no {name}; the folder has {string.Join(", ", Directory.Exists(ShotsFolder) ? Directory.GetFiles(ShotsFolder).Select(Path.GetFileName) : [])}.");
        return PngImage.Load(path);
    }

    public void Dispose() => _folder.Dispose();
}
