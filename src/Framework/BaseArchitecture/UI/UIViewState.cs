using System.Collections;
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;

namespace BaseArchitecture.UI;

/// <summary>
/// A view run as a state: its view is made on Init, slides in on Execute, slides out when paused
/// or left, and is destroyed on Exit or Cleanup. The view never changes the flow: closing raises
/// <see cref="EventWithCloseReason"/> and the flow controller's handler decides what follows.
/// </summary>
public class UIViewState : State
{
    /// <summary>Renders the view's canvas; handed over by the incoming view transition.</summary>
    public Camera? RenderCamera;

    /// <summary>The reason <see cref="CloseView()"/> reports; handed over by the incoming view transition.</summary>
    public UICloseReasons ViewSourceReasonClose;

    /// <summary>Raised with the close reason; without it the view cannot be closed.</summary>
    public GameEventWithInt? EventWithCloseReason;

    /// <summary>Configured. Resource name of the view's template.</summary>
    public string templateName = "";

    /// <summary>The live view; empty when none exists.</summary>
    public UIView? View { get; private set; }

    public void SetTemplateName(string name) => templateName = name;

    public virtual void CloseView() => CloseView(ViewSourceReasonClose);

    public virtual void CloseView(UICloseReasons reasons) => EventWithCloseReason?.Raise((int)reasons);

    public override IEnumerator Init(IState listener)
    {
        yield return base.Init(listener);
        CreateView();
    }

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        yield return View!.Show(false);
    }

    public override IEnumerator Pause()
    {
        if (View) yield return View!.Hide(false);
        yield return base.Pause();
    }

    public override IEnumerator Resume()
    {
        if (!View) CreateView();
        yield return View!.Show(true);
        yield return base.Resume();
    }

    public override IEnumerator Exit()
    {
        if (View) yield return View!.Hide(true);
        View = null;
        yield return base.Exit();
    }

    public override IEnumerator Cleanup()
    {
        if (View) EngineObject.Destroy(View!.gameObject);
        View = null;
        yield return base.Cleanup();
    }

    private void CreateView()
    {
        var panel = UIPanelFactory.CreatePanel(templateName, RenderCamera);
        View = panel.GetComponent<UIView>()
            ?? throw new InvalidOperationException($"Template \"{templateName}\" has no view on its root.");
    }
}
