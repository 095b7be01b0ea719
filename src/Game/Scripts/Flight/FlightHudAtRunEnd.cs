using BaseArchitecture.Hud;

/// <summary>
/// Sends the flight's HUD away when the end-of-run sequence takes the camera: the flight is over,
/// so its progress bar leaves and its pause control can no longer open the quit question over the
/// reward that follows.
/// </summary>
public sealed class FlightHudAtRunEnd : Behaviour
{
    public GameHud? Hud;
    public Button? Pause;

    protected override void OnEnable() => MeterHandler.showReward += OnRunEnd;

    protected override void OnDisable() => MeterHandler.showReward -= OnRunEnd;

    private void OnRunEnd()
    {
        if (Pause != null) Pause.interactable = false;
        Hud?.Hide();
    }
}
