/// <summary>
/// On the start scene: does the physics' first-use work (<see cref="PhysicsWarmup"/>) on the
/// scene's second frame, once the loading bar is on screen, so the first frames of play do not
/// pay for it. The player waits for the bar's minimum time anyway. Once a process: a later boot
/// in the same process finds it done.
/// </summary>
public sealed class StartupWarmup : Behaviour
{
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 2) return;
        PhysicsWarmup.RunOnce();
        enabled = false;
    }
}
