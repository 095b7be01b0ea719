namespace Skyfling.App;

/// <summary>
/// <c>skyfling [--headless] [--autoplay N] [--bench] [--seed N] [--data-dir DIR] [--width W --height H]
/// [--fullscreen] [--fps N|--uncapped] [--offline] [--ads MODE] [--reset] [--screenshot PATH --frames N]
/// [--shots DIR] [--scenario NAME] [--script STEPS] [--clock WHEN]</c>. Without <c>--scenario</c> it plays the game. Exit codes: 0 done,
/// 1 could not run (or a run of <c>--autoplay</c> or <c>--bench</c> got stuck), 2 bad command line.
/// </summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadOptions = 2;

    public static int Main(string[] args)
    {
        double started = WallClock.Seconds;
        WorldScenario.RegisterAll();
        AppFlowScenario.Register();
        var commandLine = new AppCommandLine();
        var result = commandLine.Root.Parse(args);
        var errors = result.Errors.Count > 0 ? result.Errors.Select(e => e.Message).ToList() : commandLine.Check(result);
        if (errors.Count > 0)
        {
            foreach (var error in errors) Console.Error.WriteLine($"skyfling: {error}");
            Console.Error.WriteLine("Try 'skyfling --help'.");
            return ExitBadOptions;
        }
        commandLine.Root.SetAction(parsed => Launcher.Run(commandLine.Read(parsed), started));
        return result.Invoke();
    }
}
