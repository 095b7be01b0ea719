/// <summary>Lets the P key or a gamepad's start button press the flight's pause control, while it can be pressed.</summary>
public sealed class PauseKeyBinding : Behaviour
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        bool pressed = Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start);
        if (_button == null || !pressed || !_button.isActiveAndEnabled || !_button.IsInteractable()) return;
        _button.onClick.Invoke();
    }
}
