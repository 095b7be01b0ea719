/// <summary>On the flight joystick: the first time it comes on after the game scene started, reports the onboarding step "ControlPlane".</summary>
public sealed class JoystickLog : Behaviour
{
    protected override void Start()
    {
        if (PreferenceHandler.JoystickHoldFirstTime != 0) return;
        GAHandler.DetailedLog("ControlPlane");
        PreferenceHandler.JoystickHoldFirstTime = 1;
    }
}
