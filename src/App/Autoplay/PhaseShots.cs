namespace Skyfling.App.Autoplay;

/// <summary>
/// <c>--shots DIR</c>: while the bot plays in the window, saves one PNG of each of its screens the
/// first time it gets there: <c>menu.png</c> (the main menu, settled), <c>pull-start.png</c> (the
/// pull a quarter second in: gears and propeller turning), <c>pull.png</c> (the handle held at full stretch), <c>flight.png</c> (a second after the release) and <c>reward.png</c>
/// (the reward screen, settled); on a run with a boost also <c>boost.png</c> (the rockets
/// burning) and <c>rockets.png</c> (the empty rockets falling away); on a run whose engine stops
/// (a tumble turned over, a stall or a touch-down) also <c>crash.png</c>, the plane going down with
/// its wing-tip trails. Call <see cref="BeforeFrame"/>
/// between frames; the shot is of the frame that follows.
/// </summary>
public sealed class PhaseShots(RaylibBackend window, BotPlayer bot, string folder)
{
    /// <summary>Unscaled seconds a screen has shown before it is shot: past its fade-in, short of the bot's tap.</summary>
    private const float SettleSeconds = 0.4f;

    /// <summary>Unscaled seconds from the release to the flight shot.</summary>
    private const float FlightSeconds = 1f;

    /// <summary>Seconds into the boost for its shot, and after its end for the falling rockets.</summary>
    private const float BoostSeconds = 1.1f;

    private const float DropSeconds = 0.3f;

    /// <summary>Unscaled seconds from the engine stopping to the crash shot: the plane falling or tumbling, its trails behind it.</summary>
    private const float CrashSeconds = 0.6f;

    /// <summary>Frames into the pull for its early shot, well short of full stretch (the bot pulls over 40): counted in frames, as the bot pulls, so a fast machine cannot skip it.</summary>
    private const int PullStartFrames = 12;

    public static readonly IReadOnlyList<string> Names = ["menu.png", "pull-start.png", "pull.png", "flight.png", "reward.png"];

    private readonly HashSet<string> _taken = new();
    private BotPhase _phase = BotPhase.WaitingForMenu;
    private float _phaseSince;
    private int _phaseFrames;
    private float _menuSince = -1f;
    private Vector2 _lastPointer;
    private string? _pending;
    private string? _failure;
    private float _boostSince = -1f;
    private float _boostEnded = -1f;
    private float _engineOffSince = -1f;

    /// <summary>Why a shot is missing: the first one that failed to save, or the screens the bot never reached.</summary>
    public string? Failure =>
        _failure ?? (Names.Except(_taken).ToList() is { Count: > 0 } missing ? $"no shot of {string.Join(", ", missing)}: the bot never got there." : null);

    public void BeforeFrame()
    {
        if (_pending != null && !window.LastScreenshotSaved) _failure ??= $"could not save {Path.Combine(folder, _pending)} (the log says why).";
        _pending = null;
        float now = Time.unscaledTime;
        if (bot.Phase != _phase)
        {
            _phase = bot.Phase;
            _phaseSince = now;
            _phaseFrames = 0;
        }
        _phaseFrames++;
        // The menu counts from when it takes taps, not from when the bot began waiting for it.
        _menuSince = _phase == BotPhase.WaitingForMenu && MainMenuCheck.IsPlayable() ? (_menuSince < 0f ? now : _menuSince) : -1f;
        var pointer = Input.mousePosition;
        // The bot's finger stands still once the pull is at full stretch; it holds there before letting go.
        bool held = _phase == BotPhase.Pulling && now > _phaseSince && pointer == _lastPointer;
        _lastPointer = pointer;
        TrackBoost(now);
        if (_phase == BotPhase.Flying && PlaneController.isPlaneCrashed && _engineOffSince < 0f) _engineOffSince = now;
        string? due = _phase switch
        {
            BotPhase.Flying when _boostSince >= 0f && now - _boostSince >= BoostSeconds => "boost.png",
            BotPhase.Flying or BotPhase.WaitingForReward when _boostEnded >= 0f && now - _boostEnded >= DropSeconds => "rockets.png",
            BotPhase.WaitingForMenu when _menuSince >= 0f && now - _menuSince >= SettleSeconds => "menu.png",
            BotPhase.Pulling when held => "pull.png",
            BotPhase.Pulling when _phaseFrames >= PullStartFrames => "pull-start.png",
            BotPhase.Flying when now - _phaseSince >= FlightSeconds && !_taken.Contains("flight.png") => "flight.png",
            BotPhase.Flying when _engineOffSince >= 0f && now - _engineOffSince >= CrashSeconds => "crash.png",
            BotPhase.WaitingForReward when now - _phaseSince >= SettleSeconds => "reward.png",
            _ => null,
        };
        if (due == null || !_taken.Add(due)) return;
        if (due == "rockets.png") _boostEnded = -1f;
        window.RequestScreenshot(Path.Combine(folder, due));
        _pending = due;
    }

    /// <summary>The boost is on while its own shot is the live one.</summary>
    private void TrackBoost(float now)
    {
        bool boosting = Camera.main?.GetComponent<CameraBrain>()?.ActiveVirtualCamera?.name == CameraRigBuilder.BoosterShotName;
        if (boosting && _boostSince < 0f) _boostSince = now;
        if (!boosting && _boostSince >= 0f && _boostEnded < 0f && !_taken.Contains("rockets.png")) _boostEnded = now;
        if (!boosting) _boostSince = -1f;
    }
}
