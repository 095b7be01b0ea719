using System.Collections;
using BaseArchitecture.StateMachine;

namespace BaseArchitecture.UI;

/// <summary>A way into a view state that hands it the render camera and the default close reason before it makes its view.</summary>
public class UIViewTransition : Transition
{
    /// <summary>Copied to the target's <see cref="UIViewState.ViewSourceReasonClose"/>.</summary>
    public UICloseReasons ViewSourceReasonClose;

    /// <summary>Set by the view spawner just before the request; copied to the target's <see cref="UIViewState.RenderCamera"/>.</summary>
    public Camera? Camera;

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        var target = ToState as UIViewState
            ?? throw new InvalidOperationException($"View transition \"{name}\" does not lead to a view state.");
        target.ViewSourceReasonClose = ViewSourceReasonClose;
        target.RenderCamera = Camera;
    }
}
