using System.Collections;
using BaseArchitecture.Hud;

/// <summary>The flow's state for playing a level: it brings its HUD, shows it, and announces the start.</summary>
public class NormalGameState : BaseArchitecture.GamePlay.GameState
{
    private NormalGameHud? _normalGameHud;

    /// <summary>The HUD seen as the normal-game HUD; null when the HUD is of another kind.</summary>
    public NormalGameHud? NormalHud => _normalGameHud;

    public override IEnumerator Execute()
    {
        _gameHud = TakeHud();
        _normalGameHud = _gameHud as NormalGameHud;
        yield return base.Execute();
        GameStateStart?.Invoke();
        yield return FreshStart();
    }

    /// <summary>The hook for a fresh start of a level.</summary>
    public virtual IEnumerator FreshStart()
    {
        yield break;
    }

    public override void DestroyLevelObject()
    {
        base.DestroyLevelObject();
        _normalGameHud = null;
    }
}
