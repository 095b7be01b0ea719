using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;

namespace BaseArchitecture.UI;

/// <summary>
/// Opens a view from a control or an event: it hands the view's transition the main camera and
/// asks the machine to take it. A request while another transition is pending is dropped by the machine.
/// </summary>
public class ViewOpener : Behaviour
{
    public FiniteStateMachine? StateMachine;
    public UIViewTransition? Transition;

    /// <summary>Optional. Opens the view when raised, while this component is active.</summary>
    public GameEventWithBool? OpenOn;

    protected override void OnEnable()
    {
        if (OpenOn != null) OpenOn.Handler += OnOpenOn;
    }

    protected override void OnDisable()
    {
        if (OpenOn != null) OpenOn.Handler -= OnOpenOn;
    }

    /// <summary>Bound to the control that opens the view.</summary>
    public void Open()
    {
        if (Transition == null) return;
        Transition.Camera = Camera.main;
        StateMachine?.Transition(Transition);
    }

    private void OnOpenOn(bool value) => Open();
}
