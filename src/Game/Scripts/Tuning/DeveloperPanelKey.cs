/// <summary>A developer's key (F2) that shows and hides the tuning panel; players are never shown it.</summary>
public sealed class DeveloperPanelKey : Behaviour
{
    public const KeyCode DefaultKey = KeyCode.F2;

    public ValuesManager? panel;
    public KeyCode key = DefaultKey;

    protected override void Update()
    {
        if (panel != null && Input.GetKeyDown(key)) panel.OnPress_ShowHide();
    }
}
