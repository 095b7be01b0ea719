namespace Skyfling.Engine.UI.Widgets;

/// <summary>A control's event without arguments (a button's click).</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke() => InvokeEach(static (h, _) => h(), 0);
}
