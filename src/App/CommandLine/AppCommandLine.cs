/*
 * Turns the command line into a LaunchOptions. The constructor hangs the option fields on Root; a
 * caller parses the arguments with Root and passes that ParseResult first to Check, then to Read.
 * Faults within one number are reported during the parse by the parsers that Whole builds, while
 * Check finds bad text values and options that do not go together. Read repeats the text
 * conversions without reporting anything, so it relies on an error-free parse and an empty list
 * from Check. The fields double as the keys for looking values up, so the ParseResult must come
 * from this instance's Root.
 */
using System.CommandLine;
using System.Globalization;

namespace Skyfling.App.CommandLine;

/// <summary>
/// The options of <c>skyfling</c>. Every value is checked here, so a bad command line gets one
/// clear message per fault (and exit code 2) before anything starts.
/// </summary>
public sealed class AppCommandLine
{
    /// <summary>
    /// Shared upper bound of --width and --height; the parser accepts the bound itself.
    /// </summary>
    private const int MaxWindowSide = 16384;
    private const int MaxFrameRate = 1000;

    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window: no drawing, no sound device, frames as fast as possible." };
    /// <summary>
    /// The number options are nullable so that null means "not given": Check tests HasValue to find
    /// clashes, and defaults are filled in only by Read and ReadGrid.
    /// </summary>
    private readonly Option<int?> _autoplay = Whole("--autoplay", "N", "Let the bot play N whole runs, buying upgrades between them; one summary line per run.", 1, 100_000);
    private readonly Option<bool> _bench = new("--bench") { Description = "Measure a whole scripted run in the window against the empty frame, the headless speed, memory and start-up; prints one JSON object." };
    /// <summary>
    /// The bounds are the whole range of int, so negative seeds and zero are accepted and the range
    /// test in Whole can never refuse one.
    /// </summary>
    private readonly Option<int?> _seed = Whole("--seed", "N", "Seed of the game's randomness.", int.MinValue, int.MaxValue);
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder for preferences, logs and screenshots.", HelpName = "DIR" };
    private readonly Option<int?> _width = Whole("--width", "W", "Window width in pixels (540).", 1, MaxWindowSide);
    private readonly Option<int?> _height = Whole("--height", "H", "Window height in pixels (960).", 1, MaxWindowSide);
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start fullscreen (F11 toggles)." };
    private readonly Option<int?> _fps = Whole("--fps", "N", "Hold the window to N frames per second.", 1, MaxFrameRate);
    private readonly Option<bool> _uncapped = new("--uncapped") { Description = "Do not wait between frames." };
    private readonly Option<bool> _offline = new("--offline") { Description = "Behave as if there were no network." };
    /// <summary>
    /// Kept as raw text, like the other string options: the parse accepts any word, Check reports
    /// one that ParseAds does not know, and Read converts it.
    /// </summary>
    private readonly Option<string?> _ads = new("--ads") { Description = "How the local ad network answers: fill, nofill, fail or slow.", HelpName = "MODE" };
    private readonly Option<bool> _reset = new("--reset") { Description = "Delete the saved preferences (prefs.json) before starting." };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = $"Save frame N (--frames, {LaunchOptions.DefaultScreenshotFrames} if not given) as a PNG and exit.", HelpName = "PATH" };
    private readonly Option<string?> _shots = new("--shots") { Description = "With --autoplay in the window: save the first main menu, early pull (0.25 s in), pull (handle at full stretch), flight (1 s after the release) and reward screen the bot reaches as menu.png, pull-start.png, pull.png, flight.png and reward.png in DIR (and boost.png, rockets.png, crash.png when the run has them).", HelpName = "DIR" };
    private readonly Option<int?> _frames = Whole("--frames", "N", "Stop after N frames.", 1, int.MaxValue);
    private readonly Option<string?> _scenario = new("--scenario") { Description = $"Open a scenario instead of the game ({string.Join(", ", ScenarioCatalog.Names)}).", HelpName = "NAME" };
    private readonly Option<bool> _balance = new("--balance") { Description = "Headless: the bot's mean distance and coins from fresh installs at a grid of slingshot × plane levels, several seeds each; prints two tables." };
    private readonly Option<string?> _grid = new("--grid") { Description = "With --balance: the levels to measure, as rising slingshot levels / plane levels (1,4,7,10,13,16,19,22/1,4,6,7,10,16,25,35,46).", HelpName = "S,S/P,P" };
    /// <summary>
    /// The default is only described here, not set on the option, so CheckBalance can still tell
    /// whether --seeds was typed; ReadGrid supplies the default.
    /// </summary>
    private readonly Option<int?> _seeds = Whole("--seeds", "N", $"With --balance: runs (seeds) a cell ({BalanceGrid.DefaultSeeds}).", 1, 100);
    private readonly Option<string?> _plot = new("--plot") { Description = "With --balance: also draw the curves into this PNG.", HelpName = "FILE.png" };
    private readonly Option<string?> _levels = new("--levels") { Description = "With --autoplay: raise the slingshot and the plane to these levels before the first run.", HelpName = "S,P" };
    private readonly Option<bool> _tuning = new("--tuning") { Description = "Open the developer tuning panel at the start (F2 shows and hides it)." };
    private readonly Option<string?> _clock = new("--clock") { Description = "Start the game's wall clock at a local date and time (2027-01-01T09:30) or an offset from now (+5h, -90m, +1d2h30m); it runs on from there.", HelpName = "WHEN" };
    private readonly Option<string?> _script = new("--script") { Description = "Scripted input: click@X,Y@FRAME, key@NAME@FRAME, pause@FRAME or resume@FRAME, separated by ';' (X, Y in pixels from the top left).", HelpName = "STEPS" };

    public AppCommandLine()
    {
        // An option is recognised on the command line only if it is listed here. A new one needs
        // its field, an entry in this list, a line in Read and, where it can clash or hold bad
        // text, a test in Check.
        Root = new RootCommand("Skyfling: pull the slingshot, fling the plane, fly as far as you can.")
        {
            _headless, _autoplay, _bench, _seed, _dataDir, _width, _height, _fullscreen, _fps, _uncapped,
            _offline, _ads, _reset, _screenshot, _shots, _frames, _scenario, _script, _tuning,
            _balance, _grid, _seeds, _plot, _levels, _clock,
        };
    }

    public RootCommand Root { get; }

    /// <summary>The options of a parse that had no errors.</summary>
    public LaunchOptions Read(ParseResult result)
    {
        bool headless = result.GetValue(_headless);
        string? screenshot = result.GetValue(_screenshot);
        // An explicit --frames wins; otherwise a screenshot run gets the default and other runs
        // stay null, meaning no limit. So --screenshot a.png alone gives 60, adding --frames 5
        // gives 5, and neither option gives null.
        int? frames = result.GetValue(_frames) ?? (screenshot != null ? LaunchOptions.DefaultScreenshotFrames : null);
        // A null from ParseAds, StartLevels.Parse, ClockStart.Parse or ReadGrid looks the same as
        // an option that was left out, and InputScript.Parse throws on bad text; both are why
        // Check has to come first. For the frame rate, -1 stands for uncapped and cannot collide
        // with a typed value, since --fps starts at 1; null leaves the pace to the game.
        return new LaunchOptions
        {
            Headless = headless,
            Autoplay = result.GetValue(_autoplay),
            Bench = result.GetValue(_bench),
            Seed = result.GetValue(_seed),
            DataDirectory = result.GetValue(_dataDir),
            Width = result.GetValue(_width) ?? Skyfling.Engine.Loop.Screen.DefaultWidth,
            Height = result.GetValue(_height) ?? Skyfling.Engine.Loop.Screen.DefaultHeight,
            Fullscreen = result.GetValue(_fullscreen),
            FrameRate = result.GetValue(_uncapped) ? -1 : result.GetValue(_fps),
            Offline = result.GetValue(_offline),
            Ads = result.GetValue(_ads) is { } ads ? ParseAds(ads) : null,
            Reset = result.GetValue(_reset),
            ScreenshotPath = screenshot,
            ShotsFolder = result.GetValue(_shots),
            Frames = frames,
            Scenario = result.GetValue(_scenario),
            Script = result.GetValue(_script) is { } script ? InputScript.Parse(script) : InputScript.Empty,
            Balance = result.GetValue(_balance) ? ReadGrid(result) : null,
            PlotPath = result.GetValue(_plot),
            Levels = result.GetValue(_levels) is { } levels ? StartLevels.Parse(levels) : null,
            TuningPanel = result.GetValue(_tuning),
            ClockStart = result.GetValue(_clock) is { } clock ? Skyfling.Engine.Timing.ClockStart.Parse(clock) : null,
        };
    }

    /// <summary>Faults between options, once each option on its own has parsed; empty when the command line is good.</summary>
    public IReadOnlyList<string> Check(ParseResult result)
    {
        // Faults are collected rather than returned at the first one, so a single start shows them
        // together, in the order of the tests below.
        var errors = new List<string>();
        bool headless = result.GetValue(_headless), bench = result.GetValue(_bench);
        string? screenshot = result.GetValue(_screenshot);
        if (result.GetValue(_fps).HasValue && result.GetValue(_uncapped)) errors.Add("--fps and --uncapped contradict each other; give one.");
        if (headless && screenshot != null) errors.Add("--screenshot needs the window; drop --headless.");
        if (headless && bench) errors.Add("--bench measures the window; drop --headless.");
        if (headless && result.GetValue(_fullscreen)) errors.Add("--fullscreen needs the window; drop --headless.");
        if (bench && screenshot != null) errors.Add("--bench and --screenshot are separate runs; give one.");
        // Looks at --frames as typed, not at the count Read derives from --screenshot, so --bench
        // with --screenshot a.png gives only the message above and not this one as well.
        if (bench && result.GetValue(_frames).HasValue) errors.Add("--bench runs a fixed number of frames; drop --frames.");
        if (result.GetValue(_autoplay).HasValue)
        {
            if (bench) errors.Add("--bench plays its own run; drop --autoplay.");
            if (result.GetValue(_scenario) != null) errors.Add("--autoplay plays the game; drop --scenario.");
            if (result.GetValue(_frames).HasValue) errors.Add("--autoplay ends after its runs; drop --frames.");
            if (screenshot != null) errors.Add("--autoplay and --screenshot are separate runs; give one.");
            if (result.GetValue(_script) != null) errors.Add("--autoplay gives the bot the controls; drop --script.");
        }
        if (result.GetValue(_shots) is { } shots)
        {
            if (!result.GetValue(_autoplay).HasValue) errors.Add("--shots saves the bot's screens; add --autoplay N.");
            if (headless) errors.Add("--shots needs the window; drop --headless.");
            // The order matters: OutputPath.Problem calls Path.GetFullPath, which throws on an
            // empty or malformed path, so it runs only once IsLegalPath has passed. It also
            // touches the disk, briefly creating a probe file in the nearest existing folder.
            if (!IsLegalPath(shots)) errors.Add($"--shots: \"{shots}\" is not a usable folder path.");
            else if (OutputPath.Problem(shots, folder: true) is { } problem) errors.Add($"--shots: \"{shots}\" {problem}.");
        }
        if (bench && result.GetValue(_script) != null) errors.Add("--bench plays its own scripted run; drop --script.");
        // Same order as for --shots. The null test is repeated in the else branch because that
        // branch is also reached when no screenshot was asked for.
        if (screenshot != null && !IsLegalPath(screenshot)) errors.Add($"--screenshot: \"{screenshot}\" is not a usable file path.");
        else if (screenshot != null && OutputPath.Problem(screenshot, folder: false) is { } problem) errors.Add($"--screenshot: \"{screenshot}\" {problem}.");
        // Only the form of the path is tested; whether the folder can be locked and its
        // preferences opened is found out later by DataFolderOwner.
        if (result.GetValue(_dataDir) is { } dir && !IsLegalPath(dir)) errors.Add($"--data-dir: \"{dir}\" is not a usable folder path.");
        if (result.GetValue(_clock) is { } clock && Skyfling.Engine.Timing.ClockStart.Parse(clock) == null)
            errors.Add($"--clock: \"{clock}\" is neither a date and time (2027-01-01T09:30) nor an offset (+5h, -90m, +1d2h30m).");
        if (result.GetValue(_ads) is { } ads && ParseAds(ads) == null) errors.Add($"--ads: \"{ads}\" is not one of fill, nofill, fail, slow.");
        if (result.GetValue(_scenario) is { } name && !ScenarioCatalog.TryGet(name, out _))
            errors.Add($"--scenario: no scenario \"{name}\"; known: {string.Join(", ", ScenarioCatalog.Names)}.");
        if (result.GetValue(_script) is { } script)
        {
            // The script parser reports bad text by throwing, unlike the parsers that return null,
            // so its message is taken over as the fault. The parsed script is dropped here and
            // Read parses the text again.
            try
            {
                InputScript.Parse(script);
            }
            catch (FormatException e)
            {
                errors.Add(e.Message);
            }
        }
        // Appends to the same list, so the balance faults come last.
        CheckBalance(result, errors);
        return errors;
    }

    /// <summary>
    /// Without --grid the default levels are kept and only the seed count is replaced, in a copy,
    /// so BalanceGrid.Default itself stays unchanged: --balance --seeds 3 measures the default
    /// levels with 3 seeds a cell. With --grid the count goes into the parse, which returns null
    /// for text it cannot read.
    /// </summary>
    private BalanceGrid? ReadGrid(ParseResult result)
    {
        int seeds = result.GetValue(_seeds) ?? BalanceGrid.DefaultSeeds;
        return result.GetValue(_grid) is { } grid ? BalanceGrid.Parse(grid, seeds) : BalanceGrid.Default with { Seeds = seeds };
    }

    private void CheckBalance(ParseResult result, List<string> errors)
    {
        bool balance = result.GetValue(_balance);
        if (balance && !result.GetValue(_headless)) errors.Add("--balance runs headless; add --headless.");
        if (balance && result.GetValue(_autoplay).HasValue) errors.Add("--balance plays its own runs; drop --autoplay.");
        // One message covers the three options, however many of them were given without --balance.
        if (!balance && (result.GetValue(_grid) != null || result.GetValue(_seeds).HasValue || result.GetValue(_plot) != null))
            errors.Add("--grid, --seeds and --plot go with --balance.");
        // Only whether the levels parse matters here, so the grid is dropped and the seed count is
        // a fixed 1; ReadGrid parses again with the real count. The test does not depend on
        // --balance, so a malformed --grid on its own yields two faults.
        if (result.GetValue(_grid) is { } grid && BalanceGrid.Parse(grid, 1) == null)
            errors.Add($"--grid: \"{grid}\" is not rising levels from 1 as S,S,…/P,P,….");
        if (result.GetValue(_plot) is { } plot && !IsLegalPath(plot)) errors.Add($"--plot: \"{plot}\" is not a usable file path.");
        if (result.GetValue(_levels) is { } levels)
        {
            // Independent of the next test: malformed levels without --autoplay are reported
            // twice, once for each reason.
            if (!result.GetValue(_autoplay).HasValue) errors.Add("--levels sets up the bot's runs; add --autoplay N.");
            if (StartLevels.Parse(levels) == null) errors.Add($"--levels: \"{levels}\" is not two whole numbers from 1 as S,P.");
        }
    }

    /// <summary>A whole-number option that reports a word or an out-of-range number in its own words.</summary>
    private static Option<int?> Whole(string name, string helpName, string description, int min, int max) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = argument =>
        {
            // The last token counts, and no token becomes empty text, which TryParse refuses
            // below.
            string token = argument.Tokens.Count > 0 ? argument.Tokens[^1].Value : "";
            // Only digits with an optional leading sign pass; spaces, decimal points and group
            // separators do not. The invariant culture keeps this the same on every machine.
            if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                // AddError is what marks the parse as failed; the null returned with it is only a
                // filler and must not be read as "option not given".
                argument.AddError($"{name}: \"{token}\" is not a whole number.");
                return null;
            }
            if (value < min || value > max)
            {
                // A maximum of int.MaxValue is worded as no upper limit: --frames 0 is told "1 or
                // more", while --fps 0 is told "from 1 to 1000".
                string range = max == int.MaxValue ? $"{min} or more" : $"from {min} to {max}";
                argument.AddError($"{name}: {value} is out of range; give a whole number {range}.");
                return null;
            }
            return value;
        },
    };

    private static AdSimulationMode? ParseAds(string text) => text.ToLowerInvariant() switch
    {
        "fill" => AdSimulationMode.Fill,
        "nofill" => AdSimulationMode.NoFill,
        "fail" => AdSimulationMode.Fail,
        "slow" => AdSimulationMode.Slow,
        _ => null,
    };

    /// <summary>
    /// Judges the form of a path only, not whether it exists or can be written.
    /// </summary>
    private static bool IsLegalPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return false;
        try
        {
            // Called for its exceptions alone; the full path is dropped. The three types caught
            // below mean a malformed or overlong path, and anything else passes on to the caller.
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
