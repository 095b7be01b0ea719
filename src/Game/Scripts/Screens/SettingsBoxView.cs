/*
 * Keeps the switch's state in the linked MemoryDebuggerEnabled variable, not in the view: a press
 * flips it, and the label is redrawn from it on enabling and after that flip. A change made
 * elsewhere while the box is open shows only at the next redraw.
 */
using BaseArchitecture.UI;
using BaseArchitecture.Variables;

/// <summary>A small settings box over the menu: it switches the low-memory notice on and off, and closes back to what lies below.</summary>
public class SettingsBoxView : UiPanelInAndOut
{
    public const string NoticeOn = "MEMORY NOTICE: ON";
    public const string NoticeOff = "MEMORY NOTICE: OFF";

    public Button? CloseButton;
    public Button? MemoryNoticeButton;
    public Text? MemoryNoticeLabel;
    public BoolWithEvent? MemoryDebuggerEnabled;
    public UIViewState? SettingsBoxState;

    protected override void OnEnable()
    {
        CloseButton?.onClick.AddListener(OnCloseButtonPressed);
        MemoryNoticeButton?.onClick.AddListener(OnMemoryNoticePressed);
        ShowNoticeSwitch();
    }

    /// <summary>
    /// Must mirror OnEnable: a handler left behind would run twice per press after reopening, and
    /// two flips cancel out.
    /// </summary>
    protected override void OnDisable()
    {
        CloseButton?.onClick.RemoveListener(OnCloseButtonPressed);
        MemoryNoticeButton?.onClick.RemoveListener(OnMemoryNoticePressed);
    }

    public void OnCloseButtonPressed() => SettingsBoxState?.CloseView();

    public void OnMemoryNoticePressed()
    {
        if (MemoryDebuggerEnabled == null) return;
        MemoryDebuggerEnabled.SetValue(!MemoryDebuggerEnabled.Value);
        ShowNoticeSwitch();
    }

    private void ShowNoticeSwitch()
    {
        // A missing variable reads as OFF, just as a false one does.
        if (MemoryNoticeLabel != null) MemoryNoticeLabel.text = MemoryDebuggerEnabled is { Value: true } ? NoticeOn : NoticeOff;
    }
}
