namespace Skyfling.App;

/// <summary>What the command line asked for, checked and with defaults filled in.</summary>
public sealed record LaunchOptions
{
    /// <summary>Frames a screenshot run renders when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The pace when neither <c>--fps</c> nor <c>--uncapped</c> is given.</summary>
    public const int DefaultFrameRate = 60;

    public bool Headless { get; init; }

    /// <summary>Whole runs the bot plays.</summary>
    public int? Autoplay { get; init; }

    public bool Bench { get; init; }

    public int? Seed { get; init; }

    public string? DataDirectory { get; init; }

    public int Width { get; init; } = Skyfling.Engine.Loop.Screen.DefaultWidth;

    public int Height { get; init; } = Skyfling.Engine.Loop.Screen.DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>Frame rate the window is held to; −1 runs uncapped; null leaves it to the game.</summary>
    public int? FrameRate { get; init; }

    public bool Offline { get; init; }

    /// <summary>How the local ad network answers (<c>--ads</c>); null keeps the configured fill rate.</summary>
    public AdSimulationMode? Ads { get; init; }

    public bool Reset { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Folder for the bot's screen shots (<c>--shots</c>, with <c>--autoplay</c> in the window); null takes none.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Frames to run before stopping; null runs until the game quits or the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The scenario to open instead of the game; null plays the game.</summary>
    public string? Scenario { get; init; }

    public InputScript Script { get; init; } = InputScript.Empty;

    /// <summary><c>--balance</c>: the grid to measure; null plays as asked otherwise.</summary>
    public BalanceGrid? Balance { get; init; }

    /// <summary><c>--plot</c>: where <c>--balance</c> draws its curves; null draws none.</summary>
    public string? PlotPath { get; init; }

    /// <summary><c>--levels</c>: the upgrade levels of a fresh install before the first run; null keeps them.</summary>
    public StartLevels? Levels { get; init; }

    /// <summary>Open the developer tuning panel at the start (<c>--tuning</c>).</summary>
    public bool TuningPanel { get; init; }

    /// <summary>Where the game's wall clock starts (<c>--clock</c>); null keeps the machine's time.</summary>
    public ClockStart? ClockStart { get; init; }
}
