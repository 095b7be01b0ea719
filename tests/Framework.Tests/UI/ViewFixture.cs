/*
 * Builds a small game for the view tests on a headless harness that moves 0.05 s a frame: a
 * template with a sliding panel, a view state over a plain one, and a machine whose Tick routine
 * runs on a host component. The constructor ends with one frame, so that the machine has booted
 * before a test acts. Tests then call Open, or drive Machine and Harness themselves, and read the
 * outcome from Panel, Reasons and ViewsAlive.
 */
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;
using Skyfling.Engine.Testing;
using Skyfling.Framework.Tests.StateMachine;
using Skyfling.Framework.Tests.Utilities;

namespace Skyfling.Framework.Tests.UI;

/// <summary>
/// A machine booting into a plain state "Base", a view state over it made from the template
/// "TestView" (a canvas whose panel slides), the transition into it and the close event it raises.
/// </summary>
internal sealed class ViewFixture : IDisposable
{
    public const string Template = "TestView";

    public ViewFixture(bool pausesBelow = true)
    {
        Harness = new HeadlessHarness(frameDelta: 0.05f);
        Slide = DataAsset.Create<UIConfig>("Slide", c => { c.EaseInTime = 0.3f; c.EaseOutTime = 0.2f; });
        Resources.Register(Template, () =>
        {
            var canvas = UIFactory.CreateCanvas("View");
            var view = canvas.gameObject.AddComponent<UiPanelInAndOut>();
            view.UIPanelConfig = Slide;
            view.UIPanel = UIFactory.CreateRect("Panel", canvas.transform, new Vector2(600f, 400f));
            return canvas.gameObject;
        });
        Base = DataAsset.Create<ProbeState>("Base", s => s.Journal = Journal);
        View = DataAsset.Create<UIViewState>("ViewState", s =>
        {
            s.templateName = Template;
            s.PausesPreviousState = pausesBelow;
            s.EventWithCloseReason = Closed;
        });
        ToView = DataAsset.Create<UIViewTransition>("ToView", t => { t.ToState = View; t.ViewSourceReasonClose = UICloseReasons.Revive; });
        Machine = DataAsset.Create<FiniteStateMachine>("Machine", m => m.BootState = Base);
        Closed.Handler += reason => Reasons.Add((UICloseReasons)reason);
        Host = Harness.Create("Host", go => go.AddComponent<RoutineHost>()).GetComponent<RoutineHost>()!;
        Host.StartRoutine(Machine.Tick());
        Harness.Step();
    }

    public HeadlessHarness Harness { get; }
    public Journal Journal { get; } = new();
    public UIConfig Slide { get; }
    public ProbeState Base { get; }
    public UIViewState View { get; }
    public UIViewTransition ToView { get; }
    public FiniteStateMachine Machine { get; }
    /// <summary>
    /// Initialisers run before the constructor body, so the event already exists when the view
    /// state and the handler are wired to it.
    /// </summary>
    public GameEventWithInt Closed { get; } = DataAsset.Create<GameEventWithInt>("Closed");
    public List<UICloseReasons> Reasons { get; } = new();
    public RoutineHost Host { get; }

    /// <summary>
    /// Needs a live view: View.View is null once the state has been left, and this then throws.
    /// </summary>
    public RectTransform Panel => ((UiPanelInAndOut)View.View!).UIPanel!;

    public float OffScreen => Slide.GetOffScreenOffset();

    /// <summary>
    /// Overwrites the transition's camera, so a call without one clears what was set before. The
    /// wait is 0.3 + 0.2 = 0.5 s, ten frames, which leaves 0.2 s of slack after the slide in.
    /// </summary>
    public void Open(Camera? camera = null)
    {
        ToView.Camera = camera;
        Machine.Transition(ToView);
        Harness.StepSeconds(Slide.EaseInTime + 0.2f);
    }

    /// <summary>
    /// Inactive panels count too, so a view that is hidden but not destroyed still shows up.
    /// </summary>
    public int ViewsAlive => EngineObject.FindObjectsOfType<UiPanelInAndOut>(includeInactive: true).Count;

    public void Dispose() => Harness.Dispose();
}
