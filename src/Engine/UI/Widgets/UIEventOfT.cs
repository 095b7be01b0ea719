namespace Skyfling.Engine.UI.Widgets;

/// <summary>A control's event with its new value (a slider's value, a scroll position).</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(static (h, v) => h(v), value);
}
