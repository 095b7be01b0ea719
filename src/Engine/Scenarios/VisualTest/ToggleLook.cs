/*
 * Listens to the button on its own object while enabled; each click inverts isOn and repaints the
 * graphic and label from it.
 */
namespace Skyfling.Engine.Scenarios.VisualTest;

/// <summary>Flips its button between two colours and labels on every click.</summary>
public sealed class ToggleLook : Behaviour
{
    public static readonly Color OffColor = Color.FromHex("#1E88E5");

    public static readonly Color OnColor = Color.FromHex("#FB8C00");

    private Button? _button;

    public bool isOn { get; private set; }

    protected internal override void OnEnable()
    {
        _button = GetComponent<Button>();
        _button?.onClick.AddListener(Toggle);
    }

    /// <summary>
    /// Pairs with OnEnable: a listener left behind would be joined by a second on the next enable,
    /// and two flips per click cancel out.
    /// </summary>
    protected internal override void OnDisable() => _button?.onClick.RemoveListener(Toggle);

    private void Toggle()
    {
        isOn = !isOn;
        if (_button?.targetGraphic is { } graphic) graphic.color = isOn ? OnColor : OffColor;
        if (GetComponentInChildren<Text>() is { } label) label.text = isOn ? VisualTestScene.ToggleLabelOn : VisualTestScene.ToggleLabelOff;
    }
}
