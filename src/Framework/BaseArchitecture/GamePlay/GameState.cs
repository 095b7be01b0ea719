using System.Collections;
using BaseArchitecture.Events;
using BaseArchitecture.Hud;
using BaseArchitecture.StateMachine;

namespace BaseArchitecture.GamePlay;

/// <summary>
/// Base of the states in which a level is played. It owns the in-game HUD and a level object,
/// both destroyed by <see cref="ResetState"/>; on entering it cleans up every state left paused
/// below it. (Not the game manager's phase of play.)
/// </summary>
public class GameState : State
{
    /// <summary>Seconds between raising <see cref="GameStateExit"/> and the reset when the state is left.</summary>
    public const float ExitDelay = 0.5f;

    /// <summary>Configured. The in-game HUD's template.</summary>
    public string GameHudTemplate = "";

    protected GameHud? _gameHud;
    protected GameObject? _levelObject;
    private GameObject? _preparedHud;

    public GameEvent? GameStateStart;
    public GameEvent? GameStateResume;
    public GameEvent? GameStatePause;
    public GameEvent? GameStateExit;

    /// <summary>The HUD while the state owns one.</summary>
    public GameHud? Hud => _gameHud;

    public override IEnumerator Init(IState listener)
    {
        yield return base.Init(listener);
        yield return listener.CleanupAllPausedStates(this);
        ResetState();
    }

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        ShowLevelObjects();
    }

    public override IEnumerator Pause()
    {
        yield return base.Pause();
        GameStatePause?.Invoke();
        HideLevelObjects();
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        GameStateResume?.Invoke();
        ShowLevelObjects();
    }

    public override IEnumerator Exit()
    {
        GameStateExit?.Invoke();
        yield return Wait.Seconds(ExitDelay);
        ResetState();
        yield return base.Exit();
    }

    public override IEnumerator Cleanup()
    {
        ResetState();
        yield return base.Cleanup();
    }

    /// <summary>
    /// Builds the HUD ahead and keeps it hidden, so that entering the state only shows it instead
    /// of building it in the first frame of play. It belongs to the active scene and goes with it.
    /// </summary>
    public void PrepareHud()
    {
        if (_preparedHud) return;
        var hud = EngineObject.Instantiate(Resources.Load(GameHudTemplate));
        hud.SetActive(false);
        _preparedHud = hud;
    }

    /// <summary>The HUD prepared ahead, woken, or a new one when none waits (or its scene went).</summary>
    protected GameHud TakeHud()
    {
        var hud = _preparedHud ? _preparedHud! : EngineObject.Instantiate(Resources.Load(GameHudTemplate));
        _preparedHud = null;
        hud.SetActive(true);
        return hud.GetComponent<GameHud>() ?? throw new InvalidOperationException($"Template \"{GameHudTemplate}\" has no HUD on its root.");
    }

    public virtual void DestroyLevelObject()
    {
        if (_levelObject) EngineObject.Destroy(_levelObject);
        _levelObject = null;
        if (_gameHud) EngineObject.Destroy(_gameHud!.gameObject);
        _gameHud = null;
    }

    public virtual void ResetState() => DestroyLevelObject();

    public virtual void ShowLevelObjects()
    {
        if (_gameHud) _gameHud!.Show();
    }

    public virtual void HideLevelObjects()
    {
        if (_gameHud) _gameHud!.Hide();
    }
}
