using Skyfling.Engine.UI;

/// <summary>
/// The camera tuning panel's view button: steps the smooth camera rig through its states (each a
/// different way of following its target), so a developer can compare them on the menu's
/// framing; the label names the state in use.
/// </summary>
public sealed class RigViewCycler : Behaviour
{
    public SmoothCamera? rig;
    public Text? label;

    public void OnPress_NextView()
    {
        if (rig == null || rig.cameraStates.Length == 0) return;
        int current = Array.FindIndex(rig.cameraStates, s => ReferenceEquals(s.cameraState, rig.cameraState));
        rig.cameraState = rig.cameraStates[(current + 1) % rig.cameraStates.Length].cameraState;
        ShowName();
    }

    protected override void OnEnable() => ShowName();

    private void ShowName()
    {
        if (label != null) label.text = rig?.cameraState?.name ?? "";
    }
}
