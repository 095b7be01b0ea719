using BaseArchitecture.Events;
using BaseArchitecture.Hud;

/// <summary>The in-game HUD of a normal level, with a control each to end the level won or lost.</summary>
public class NormalGameHud : GameHud
{
    public Button? LevelCompleteButton;
    public Button? LevelFailButton;
    public GameEvent? ShowLevelComplete;
    public GameEvent? ShowLevelFailView;

    protected override void OnEnable()
    {
        LevelCompleteButton?.onClick.AddListener(RaiseLevelComplete);
        LevelFailButton?.onClick.AddListener(RaiseLevelFail);
    }

    protected override void OnDisable()
    {
        LevelCompleteButton?.onClick.RemoveListener(RaiseLevelComplete);
        LevelFailButton?.onClick.RemoveListener(RaiseLevelFail);
    }

    private void RaiseLevelComplete() => ShowLevelComplete?.Invoke();

    private void RaiseLevelFail() => ShowLevelFailView?.Invoke();
}
