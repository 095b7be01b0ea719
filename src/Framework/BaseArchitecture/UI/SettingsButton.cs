using BaseArchitecture.Events;

namespace BaseArchitecture.UI;

/// <summary>
/// Opens the settings: the event follows the press by 0.1 s and the button takes no second press
/// for 0.15 s, both in real time so a paused game does not hold them.
/// </summary>
public class SettingsButton : Behaviour
{
    public const float EventDelay = 0.1f;
    public const float LockSeconds = 0.15f;

    public GameEventWithBool? SettingsEvent;
    public Button? Button;

    /// <summary>Configured. Passed with the event: the settings hide their advanced options.</summary>
    public bool HideAdvancedOptions;

    protected override void OnEnable() => Button?.onClick.AddListener(OnButtonPressed);

    protected override void OnDisable() => Button?.onClick.RemoveListener(OnButtonPressed);

    public void OnButtonPressed()
    {
        if (Button != null) Button.interactable = false;
        Tween.DelayedCall(EventDelay, () => SettingsEvent?.Raise(HideAdvancedOptions), realTime: true).SetTarget(gameObject);
        Tween.DelayedCall(LockSeconds, () =>
        {
            if (Button != null) Button.interactable = true;
        }, realTime: true).SetTarget(gameObject);
    }
}
