using System.Globalization;

namespace Skyfling.App.Autoplay;

/// <summary>
/// <c>--autoplay N</c>: the bot plays N whole runs through the real scenes. After each run, once
/// the next main menu can be played, the App buys what the coins cover (the bot waits meanwhile)
/// and prints the run's <see cref="RunSummary"/> line. Each run is bounded in game time, so a
/// stuck run ends the loop with <see cref="Failure"/> set.
/// </summary>
public sealed class AutoplaySession
{
    /// <summary>
    /// Unscaled game seconds a run may take, from the end of the last one (the first from start-up)
    /// to its reload. A well-upgraded plane glides the whole 3 km course in about two minutes, and
    /// the menu, the crash and the reward come on top.
    /// </summary>
    public const float RunLimitSeconds = 300f;

    private readonly int _runs;
    private readonly TextWriter _output;
    private readonly RunTimeLimit _limit = new(RunLimitSeconds);
    private readonly List<RunSummary> _summaries = new();
    private readonly PlanePicker _planes = new();
    private BotRun? _toShopFor;
    private bool _saidNoShop;

    /// <param name="runs">The runs to play, 1 or more.</param>
    /// <param name="output">Where the summary lines go (stdout).</param>
    public AutoplaySession(int runs, TextWriter output)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
        _runs = runs;
        _output = output;
        Seat.Bot.runFinished += OnRunFinished;
    }

    public BotSeat Seat { get; } = new(new BotPlayer());

    public IReadOnlyList<RunSummary> Summaries => _summaries;

    public bool Done => _summaries.Count == _runs;

    /// <summary>Why the runs stopped short; null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>The loop's between-frames hook: shops when a run has ended and the menu is up; true ends the loop.</summary>
    public bool BeforeFrame()
    {
        bool watching = _planes.Watch();
        if (!watching && Seat.Paused && _toShopFor == null) Seat.Paused = false;
        if (!watching && _toShopFor is { } run && MainMenuCheck.IsPlayable()) Shop(run);
        if (Done) return true;
        if (!_limit.Passed) return false;
        int next = _summaries.Count + 1;
        Failure = _toShopFor != null
            ? $"after run {next}, the main menu did not come back within {RunLimitSeconds:F0} s of game time."
            : $"run {next} did not finish within {RunLimitSeconds:F0} s of game time; the bot was at {Seat.Bot.Phase}.";
        if (UIManager.instance is { IsDestroyed: false, noInternetPanel.activeInHierarchy: true })
            Failure += " The game shows its no-internet panel: from the third run on it needs a network connection (--offline takes it away).";
        return true;
    }

    /// <summary>The closing line: the runs together.</summary>
    public string Totals()
    {
        int flown = _summaries.Sum(s => s.Distance), best = _summaries.Max(s => s.Distance);
        int earned = _summaries.Sum(s => s.Coins), spent = _summaries.Sum(s => s.Spent);
        return string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {_summaries.Count} run{(_summaries.Count == 1 ? "" : "s")}, {flown} m flown, best {best} m, {earned} coins earned, {spent} spent, total {_summaries[^1].Total}");
    }

    private void OnRunFinished(BotRun run)
    {
        _toShopFor = run;
        Seat.Paused = true;
        _limit.Restart();
    }

    private void Shop(BotRun run)
    {
        var shop = UpgradeShop.Find();
        if (shop == null && !_saidNoShop)
        {
            _saidNoShop = true;
            Log.Warning("The main menu has no upgrade buttons; the bot plays on without buying.");
        }
        int spent = shop != null ? UpgradeShop.BuyAffordable(shop) : 0;
        var summary = new RunSummary(_summaries.Count + 1, _runs, PreferenceHandler.PlaneType, run.Distance, run.Coins, spent, run.TotalCoins - spent, UpgradeShop.Levels(shop));
        _summaries.Add(summary);
        _output.WriteLine(summary);
        _toShopFor = null;
        if (!Done) _planes.Pick();
        Seat.Paused = _planes.Busy;
    }
}
