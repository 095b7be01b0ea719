/*
 * Listens to the close control only while the view is enabled, and turns a press into closing the
 * linked state with Home as the reason.
 */
using BaseArchitecture.UI;

/// <summary>The opening view: its close control goes home.</summary>
public class OPenView : UiPanelInAndOut
{
    public Button? CloseButton;
    public OpenViewState? OpenViewState;

    protected override void OnEnable() => CloseButton?.onClick.AddListener(OnCloseButtonPressed);

    protected override void OnDisable() => CloseButton?.onClick.RemoveListener(OnCloseButtonPressed);

    public void OnCloseButtonPressed() => OpenViewState?.CloseView(UICloseReasons.Home);
}
