using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;

namespace CustomUtilities;

/// <summary>
/// The back key (escape, or a gamepad's back button) closes the view on top of the flow: the
/// quit-level view goes back to its level, any other view closes with its own reason. While the
/// key is held one press counts every <see cref="_deltaTime"/> seconds of game time, so with the
/// game's time stopped one press counts until time runs again.
/// </summary>
public class AndroidBackButton : Behaviour
{
    public FiniteStateMachine? StateMachine;

    private float _lastTimeBackButtonPressed;
    private float _deltaTime = 1.5f;

    /// <summary>Seconds of game time between two accepted presses.</summary>
    public float DeltaTime
    {
        get => _deltaTime;
        set => _deltaTime = value;
    }

    protected override void Update()
    {
        if (!Input.GetKey(KeyCode.Escape) && !Input.GetGamepadButton(GamepadButton.Back)) return;
        if (Time.time < _lastTimeBackButtonPressed) return;
        _lastTimeBackButtonPressed = Time.time + _deltaTime;
        try
        {
            BackButtonPressed();
        }
        catch (Exception e)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Back Button Pressed : {0}", e));
        }
    }

    public void BackButtonPressed()
    {
        switch (StateMachine?.RunningState)
        {
            case QuitLevelState quitLevel:
                quitLevel.CloseView(UICloseReasons.ResumeGame);
                break;
            case UIViewState view:
                view.CloseView();
                break;
        }
    }
}
