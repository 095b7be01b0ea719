namespace Skyfling.Game.Bot;

/// <summary>
/// A small scripted player that plays whole runs through the real scenes, with the same input a
/// person gives: it clears what covers the main menu (<see cref="MenuChores"/>), taps play,
/// presses the slingshot's handle where the camera shows it, pulls it straight back past full stretch and lets go, keeps the plane's nose level
/// and its wings flat with the arrow keys once it may steer, fires the boost with space when it
/// has one, and takes the plain reward. Call
/// <see cref="Drive"/> once per frame, before the frame reads the devices (after the backend
/// polled them); it looks at the game as the last frame left it and writes the mouse (every
/// frame: it owns the pointer) and, while flying, the arrow keys.
/// </summary>
public sealed class BotPlayer
{
    /// <summary>Metres the handle is pulled back: past the slingshot's full stretch.</summary>
    public const float PullMetres = 3.3f;

    /// <summary>The name of the reward screen's plain reward control (on both of its panels).</summary>
    private const string NextButtonName = "Next";

    /// <summary>Seconds a screen is left to settle before the bot acts on it.</summary>
    private const float SettleSeconds = 0.5f;

    private const int PullFrames = 40;
    private const int HoldFrames = 10;

    /// <summary>Seconds after a release at which a plane still in the slingshot means the pull did not launch.</summary>
    private const float LaunchTimeout = 1.5f;

    /// <summary>The pitch the bot steers the nose around: a hair above level, far below any stall.</summary>
    private const float LevelNose = -0.005f;

    /// <summary>Speed in m/s below which the bot lets go of the stick: a level plane that slow has nothing left to gain and only crawls on.</summary>
    private const float GiveUpSpeed = 12f;

    /// <summary>How far the right wing may sit above or below the left (y of the plane's right, −1…1) before the bot levels it.</summary>
    private const float WingTolerance = 0.05f;

    private readonly List<BotRun> _runs = new();
    private readonly CachedFind<DragObject> _handle = new();
    private readonly CachedFind<PlaneController> _plane = new();
    private readonly MenuChores _chores = new();
    private float _settleSince = -1f;
    private float _promptSince = -1f;
    private bool _dismissing;
    private int _pullFrame;
    private Vector3 _pullStart;
    private (Vector3, Quaternion) _lastCameraPose;
    private Vector2 _pointer;
    private bool _pressed;
    private float _releasedAt;
    private UIManager? _runUi;
    private int _coinsBefore;
    private int _distance;

    public BotPhase Phase { get; private set; } = BotPhase.WaitingForMenu;

    /// <summary>The runs finished so far, in order.</summary>
    public IReadOnlyList<BotRun> Runs => _runs;

    /// <summary>Raised when the game scene has come back after a run's reward.</summary>
    public event Action<BotRun>? runFinished;

    /// <summary>Plays one frame: writes the pointer and the arrow keys into <paramref name="devices"/>.</summary>
    public void Drive(InputState devices)
    {
        ArgumentNullException.ThrowIfNull(devices);
        if (!DismissPausePrompt()) Act(devices);
        devices.MousePosition = _pointer;
        devices.MouseButtons[0] = _pressed;
    }

    private void Act(InputState devices)
    {
        switch (Phase)
        {
            case BotPhase.WaitingForMenu when _chores.Pending(out var chore):
                if (Settled(chore != null)) TapChore(chore!);
                break;
            case BotPhase.TappingChore:
                Release(BotPhase.WaitingForMenu);
                break;
            case BotPhase.WaitingForMenu:
                var play = PlayButton();
                if (Settled(play != null)) Tap(play!, BotPhase.TappingPlay);
                break;
            case BotPhase.TappingPlay:
                Release(BotPhase.WaitingForSlingshot);
                break;
            case BotPhase.WaitingForSlingshot:
                var handle = PressableHandle();
                if (Settled(handle != null)) PressHandle(handle!);
                break;
            case BotPhase.Pulling:
                Pull();
                break;
            case BotPhase.Flying:
                Fly(devices);
                break;
            case BotPhase.WaitingForReward:
                var next = NextButton(out var reward);
                if (Settled(next != null)) TakeReward(reward!, next!);
                break;
            case BotPhase.TappingReward:
                Release(BotPhase.WaitingForReload);
                break;
            case BotPhase.WaitingForReload:
                FinishRunOnReload();
                break;
        }
    }

    /// <summary>Goes back to the flight when a view stopped it (the window lost focus, say); true while it deals with one.</summary>
    private bool DismissPausePrompt()
    {
        if (_dismissing)
        {
            _pressed = false;
            _dismissing = false;
            return true;
        }
        var resume = PausePrompt.ResumeControl();
        if (resume == null)
        {
            _promptSince = -1f;
            return false;
        }
        if (_promptSince < 0f) _promptSince = Time.unscaledTime;
        if (Time.unscaledTime - _promptSince < SettleSeconds) return true;
        _pointer = Centre(resume);
        _pressed = true;
        _dismissing = true;
        _promptSince = -1f;
        return true;
    }

    /// <summary>True once <paramref name="ready"/> has held for <see cref="SettleSeconds"/> of unscaled time.</summary>
    private bool Settled(bool ready)
    {
        if (!ready)
        {
            _settleSince = -1f;
            return false;
        }
        if (_settleSince < 0f) _settleSince = Time.unscaledTime;
        return Time.unscaledTime - _settleSince >= SettleSeconds;
    }

    private static UIManager? LiveUi => UIManager.instance is { IsDestroyed: false } ui ? ui : null;

    private static Button? PlayButton()
    {
        var menu = LiveUi?.mainmenu;
        if (menu is not { activeInHierarchy: true }) return null;
        var play = menu.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == MainMenuBuilder.PlayButtonName);
        return play is { isActiveAndEnabled: true } && play.IsInteractable() ? play : null;
    }

    /// <summary>The drag handle once it takes touches and the camera has arrived at the slingshot shot (no blend, and standing still).</summary>
    private DragObject? PressableHandle()
    {
        var handle = _handle.Get();
        if (handle is not { isActiveAndEnabled: true }) return null;
        var camera = Camera.main;
        if (camera == null) return null;
        var pose = (camera.transform.position, camera.transform.rotation);
        bool still = pose == _lastCameraPose;
        _lastCameraPose = pose;
        return !still || camera.TryGetComponent<CameraBrain>(out var brain) && brain.IsBlending ? null : handle;
    }

    private void PressHandle(DragObject handle)
    {
        _pullStart = handle.transform.position;
        _pullFrame = 0;
        PointAt(_pullStart);
        _pressed = true;
        _runUi = LiveUi;
        Enter(BotPhase.Pulling);
    }

    /// <summary>Moves the finger so the handle follows straight back, holds at full stretch, then lets go.</summary>
    private void Pull()
    {
        _pullFrame++;
        float t = Math.Min(1f, (float)_pullFrame / PullFrames);
        PointAt(_pullStart + Vector3.back * (PullMetres * t));
        if (_pullFrame < PullFrames + HoldFrames) return;
        _pressed = false;
        _releasedAt = Time.unscaledTime;
        Enter(BotPhase.Flying);
    }

    private void Fly(InputState devices)
    {
        var ui = LiveUi;
        if (ui?.reward is { activeInHierarchy: true })
        {
            SetStick(devices, 0, 0);
            Enter(BotPhase.WaitingForReward);
            return;
        }
        var handle = _handle.Get();
        if (handle is { isActiveAndEnabled: true } && Time.unscaledTime - _releasedAt > LaunchTimeout)
        {
            // The pull did not launch (too short, or blocked): try again.
            Enter(BotPhase.WaitingForSlingshot);
            return;
        }
        var plane = _plane.Get();
        bool steering = ui?.joyStick is { activeInHierarchy: true } && plane is { isActiveAndEnabled: true } && !PlaneController.isPlaneCrashed;
        if (steering && plane!.TryGetComponent<Rigidbody>(out var body) && body.velocity.magnitude >= GiveUpSpeed)
        {
            SetStick(devices, RollCommand(plane.transform), PitchCommand(plane.transform, body.velocity));
        }
        else
        {
            SetStick(devices, 0, 0);
        }
        // The boost goes as soon as the plane may steer: space, as a keyboard player fires it.
        devices.Keys[(int)KeyCode.Space] = steering && !devices.Keys[(int)KeyCode.Space] && ui?.boosterButton is { activeInHierarchy: true };
    }

    /// <summary>
    /// −1 to lift the nose (stick down), +1 to lower it, 0 to leave the stick. A deflected stick
    /// swings the flight path onto the nose, so the bot touches it only while the path runs below
    /// the nose (the swing lifts the plane) and then works it around a level nose; while the path
    /// runs above the nose (a climb, or a nose the tumble drags down) it leaves the stick alone.
    /// </summary>
    private static int PitchCommand(Transform plane, Vector3 velocity)
    {
        if (Vector3.Dot(velocity, plane.up) > 0f) return 0;
        var rotation = plane.rotation;
        float pitch = rotation.W < 0f ? -rotation.X : rotation.X;
        return pitch > LevelNose ? -1 : 1;
    }

    /// <summary>+1 to roll right (the right wing is up), −1 to roll left, 0 while the wings are flat enough.</summary>
    private static int RollCommand(Transform plane)
    {
        float tilt = plane.right.Y;
        if (tilt > WingTolerance) return 1;
        return tilt < -WingTolerance ? -1 : 0;
    }

    /// <summary>Holds the arrow keys for a stick pushed by <paramref name="horizontal"/> and <paramref name="vertical"/> (each −1, 0 or +1; up and right positive).</summary>
    private static void SetStick(InputState devices, int horizontal, int vertical)
    {
        devices.Keys[(int)KeyCode.UpArrow] = vertical > 0;
        devices.Keys[(int)KeyCode.DownArrow] = vertical < 0;
        devices.Keys[(int)KeyCode.RightArrow] = horizontal > 0;
        devices.Keys[(int)KeyCode.LeftArrow] = horizontal < 0;
    }

    private static Button? NextButton(out Reward? reward)
    {
        reward = LiveUi?.reward is { activeInHierarchy: true } screen ? screen.GetComponent<Reward>() : null;
        if (reward == null) return null;
        var buttons = reward.normalReward is { activeInHierarchy: true } ? reward.normalPanelButtons
            : reward.blinderReward is { activeInHierarchy: true } ? reward.blenderPanelButtons
            : null;
        var next = buttons?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == NextButtonName);
        return next is { isActiveAndEnabled: true } && next.IsInteractable() ? next : null;
    }

    private void TakeReward(Reward reward, Button next)
    {
        _coinsBefore = reward.economyManager?.totalPrice ?? 0;
        _distance = reward.distance?.GetValue() ?? 0;
        Tap(next, BotPhase.TappingReward);
    }

    private void FinishRunOnReload()
    {
        var ui = LiveUi;
        if (ui == null || ui == _runUi) return;
        var wallet = ui.economyManager;
        int total = wallet?.totalPrice ?? 0;
        var run = new BotRun(_runs.Count + 1, _distance, total - _coinsBefore, total, PreferenceHandler.SessionCount);
        _runs.Add(run);
        Enter(BotPhase.WaitingForMenu);
        runFinished?.Invoke(run);
    }

    private void TapChore(Button button)
    {
        _chores.Pressed(button);
        Tap(button, BotPhase.TappingChore);
    }

    /// <summary>Presses the middle of <paramref name="button"/>; the next phase lets go.</summary>
    private void Tap(Button button, BotPhase next)
    {
        _pointer = Centre(button);
        _pressed = true;
        Enter(next);
    }

    private static Vector2 Centre(Button button)
    {
        var box = button.rectTransform.GetScreenRect();
        return new Vector2(box.x + box.width / 2f, box.y + box.height / 2f);
    }

    private void Release(BotPhase next)
    {
        _pressed = false;
        Enter(next);
    }

    private void PointAt(Vector3 world)
    {
        var camera = Camera.main;
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(world);
        _pointer = new Vector2(screen.X, screen.Y);
    }

    private void Enter(BotPhase phase)
    {
        Phase = phase;
        _settleSince = -1f;
    }
}
