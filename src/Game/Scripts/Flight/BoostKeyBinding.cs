/// <summary>
/// Lets space or the gamepad's south button press the in-flight boost button it sits on, so a
/// keyboard or gamepad player can boost. It acts only while the button is shown and interactable,
/// so the button's own rules (locked booster, one boost per flight) hold for the key as well.
/// </summary>
public sealed class BoostKeyBinding : Behaviour
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (_button == null || !Input.boostPressed || !_button.isActiveAndEnabled || !_button.IsInteractable()) return;
        _button.onClick.Invoke();
    }
}
