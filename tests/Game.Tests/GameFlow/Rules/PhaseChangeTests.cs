/*
 * Checks what the game manager raises, in which order, when the phase changes, and what it does to
 * the drag handle. The constructor builds a manager with a handle, lets one frame run so that
 * start-up is over, and empties the logs, so tests see only their own operations. The recorder
 * writes the handle's state into each phase entry at the moment of the callback, which shows
 * whether the handle was switched before or after it.
 */
namespace Skyfling.Game.Tests.GameFlow.Rules;

public sealed class PhaseChangeTests : IDisposable
{
    private readonly FlowRecorder _flow = new();
    private readonly GameManager _manager;

    public PhaseChangeTests()
    {
        var drag = _flow.Sandbox.Harness.Create("DragHandle", go => go.AddComponent<DragObject>()).GetComponent<DragObject>()!;
        // The handle is assigned inside the creation callback, so the manager already has it when
        // the frame below runs.
        _manager = _flow.Sandbox.Harness.Create("GameManager", go => go.AddComponent<GameManager>().dragObject = drag).GetComponent<GameManager>()!;
        _flow.Drag = drag;
        _flow.Sandbox.Harness.Step();
        // Drops what start-up recorded, such as the ambience music; the tests compare whole logs,
        // so leftovers would fail them.
        _flow.Log.Clear();
        _flow.Analytics.Events.Clear();
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Lets the case table name an operation by text, which also shows in the test's name. A case
    /// whose text is not a key here fails with a missing-key exception.
    /// </summary>
    private static readonly Dictionary<string, Action<GameManager>> Operations = new()
    {
        ["StartGame"] = m => m.StartGame(),
        ["ReturnToMainMenu"] = m => m.ReturnToMainMenu(),
        ["ShowWinLose"] = m => m.ShowWinLose(),
        ["ChangeState(MainMenu)"] = m => m.ChangeState(GameState.MainMenu),
        ["ChangeState(Gameplay)"] = m => m.ChangeState(GameState.Gameplay),
        ["ChangeState(WinLose)"] = m => m.ChangeState(GameState.WinLose),
        ["LoadMainMenu"] = m => m.LoadMainMenu(),
        ["LoadGameplay"] = m => m.LoadGameplay(),
        ["LoadWinLose"] = m => m.LoadWinLose(),
    };

    /// <summary>Operation, phase and drag handle before; what is raised in order; phase, drag handle and analytics after.</summary>
    public static TheoryData<string, GameState, bool, string[], GameState, bool, string[]> Cases => new()
    {
        { "StartGame", GameState.MainMenu, false, ["sound TapToPlay", "onGameplayStart (drag off)", "internet check"], GameState.Gameplay, true, [] },
        { "ReturnToMainMenu", GameState.Gameplay, true, ["sound TapToPlay", "onMainMenuStart (drag off)"], GameState.MainMenu, false, ["design|OnBoarding:Level:3:Back"] },
        { "ReturnToMainMenu", GameState.MainMenu, false, ["sound TapToPlay", "onMainMenuStart (drag off)"], GameState.MainMenu, false, ["design|OnBoarding:Level:3:Back"] },
        { "ShowWinLose", GameState.Gameplay, true, ["onGameplayCompleted (drag on)"], GameState.WinLose, true, ["progression|Complete|SessionCount|3"] },
        { "ChangeState(WinLose)", GameState.Gameplay, false, ["onGameplayCompleted (drag off)"], GameState.WinLose, false, ["progression|Complete|SessionCount|3"] },
        { "ChangeState(MainMenu)", GameState.WinLose, true, ["onMainMenuStart (drag off)"], GameState.MainMenu, false, [] },
        { "ChangeState(Gameplay)", GameState.MainMenu, false, ["onGameplayStart (drag off)"], GameState.Gameplay, true, [] },
        { "LoadMainMenu", GameState.Gameplay, true, ["onMainMenuStart (drag off)"], GameState.Gameplay, false, [] },
        { "LoadGameplay", GameState.MainMenu, false, ["onGameplayStart (drag off)"], GameState.MainMenu, true, [] },
        { "LoadWinLose", GameState.Gameplay, true, ["onGameplayCompleted (drag on)"], GameState.Gameplay, true, [] },
    };

    /// <summary>
    /// The rows encode an order. Entering the menu switches the handle off before the callback, so
    /// the entry says "drag off" even when it was on. Entering gameplay switches it on after the
    /// callback, so the entry also says "drag off" while the handle ends up on. Win/lose leaves it
    /// as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_operation_raises_its_callbacks_in_order(
        string operation, GameState before, bool dragBefore, string[] raised, GameState after, bool dragAfter, string[] analytics)
    {
        // This number reappears in the expected analytics, as "Level:3" and "SessionCount|3".
        PreferenceHandler.SessionCount = 3;
        // Set directly instead of through ChangeState, which would raise callbacks and spoil the
        // log.
        _manager.currentState = before;
        _flow.Drag!.enabled = dragBefore;

        Operations[operation](_manager);

        Assert.Equal(raised, _flow.Log);
        // The Load operations raise callbacks and switch the handle but leave the phase alone:
        // LoadGameplay from the menu still ends in MainMenu. Of the two ways to win/lose, only the
        // one through ChangeState sends the progression event.
        Assert.Equal((after, dragAfter), (_manager.GetCurrentState(), _flow.Drag.enabled));
        Assert.Equal(analytics, _flow.Analytics.Events);
    }

    [Fact]
    public void Entering_win_lose_twice_raises_the_game_end_and_the_progression_event_twice()
    {
        PreferenceHandler.SessionCount = 7;

        _manager.ChangeState(GameState.WinLose);
        // Entering the current phase again is not filtered out, so whoever calls this twice gets
        // two game ends and two analytics events.
        _manager.ChangeState(GameState.WinLose);

        Assert.Equal(["onGameplayCompleted (drag on)", "onGameplayCompleted (drag on)"], _flow.Log);
        Assert.Equal(["progression|Complete|SessionCount|7", "progression|Complete|SessionCount|7"], _flow.Analytics.Events);
    }

    [Fact]
    public void Without_a_drag_handle_the_phases_still_change_and_announce()
    {
        _manager.dragObject = null;
        // Cleared along with the manager's reference, so the log entries carry no "(drag ...)"
        // suffix.
        _flow.Drag = null;

        _manager.StartGame();
        _manager.ReturnToMainMenu();

        Assert.Equal(["sound TapToPlay", "onGameplayStart", "internet check", "sound TapToPlay", "onMainMenuStart"], _flow.Log);
        Assert.Equal(GameState.MainMenu, _manager.currentState);
    }
}
