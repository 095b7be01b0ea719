using BaseArchitecture.StateMachine;
using Skyfling.EndToEnd.Tests.Headless;
using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Scenarios;

/// <summary>
/// The app-flow scenario opened headless on a fresh engine with its own preference store, and a
/// player that presses its controls by name. Every frame the machine's running state is noted,
/// so a test reads the order the flow went through.
/// </summary>
internal sealed class AppFlowRun : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly string _previousContent = Application.contentPath;
    private readonly List<string> _states = new();

    public AppFlowRun()
    {
        Harness = new HeadlessHarness(frameDelta: 1f / 30f);
        Application.contentPath = ShippedContent.Directory;
        Prefs.Use(PreferenceStore.Open(_data.Path, () => Harness.Clock.UtcNow));
        Assets = AppFlowScenario.Open();
    }

    public HeadlessHarness Harness { get; }

    public AppFlowAssets Assets { get; }

    public FiniteStateMachine Machine => Assets.Machine;

    /// <summary>The running states in order, each change once ("SplashState", "MainMenuState", …).</summary>
    public IReadOnlyList<string> States => _states;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Harness.Step();
            Note();
        }
    }

    /// <summary>Steps until the machine runs <paramref name="state"/> and no transition is pending, and its view (if any) has slid in.</summary>
    public void WaitFor(State state, float seconds = 20f)
    {
        int frames = (int)(seconds / Harness.FrameDelta);
        for (int i = 0; i < frames && !Settled(state); i++) Step();
        Assert.True(Settled(state), $"The flow did not settle in {state.name} within {seconds} s; it is in {Machine.CurrentState?.name} after {string.Join(" > ", _states)}.");
        // The slide-in's own time: its controls are where they end up.
        Step((int)MathF.Ceiling(Assets.PanelSlide.EaseInTime / Harness.FrameDelta) + 2);
    }

    /// <summary>Presses the button named <paramref name="button"/> (the back key when null), then waits for <paramref name="state"/>.</summary>
    public void Go(string? button, State state)
    {
        if (button == null) Back();
        else Press(button);
        WaitFor(state);
    }

    /// <summary>Clicks the active, interactable button named <paramref name="name"/> at its centre.</summary>
    public void Press(string name)
    {
        var button = FindButton(name) ?? throw new InvalidOperationException($"No active button \"{name}\" on screen; the flow is in {Machine.CurrentState?.name}.");
        var center = button.GetComponent<RectTransform>()!.GetScreenRect().center;
        Harness.PointerDown(center);
        Step();
        Harness.PointerUp();
        Step();
    }

    public static Button? FindButton(string name) =>
        EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == name && b.isActiveAndEnabled && b.IsInteractable());

    /// <summary>Holds escape for one frame.</summary>
    public void Back()
    {
        Harness.SetKey(KeyCode.Escape, true);
        Step();
        Harness.SetKey(KeyCode.Escape, false);
        Step();
    }

    public void Dispose()
    {
        Prefs.Use(null);
        Harness.Dispose();
        Application.contentPath = _previousContent;
        _data.Dispose();
    }

    private bool Settled(State state) => ReferenceEquals(Machine.CurrentState, state) && Machine.CurrentTransition == null && !Machine.ResumePreviousState;

    private void Note()
    {
        string? name = Machine.CurrentState?.name;
        if (name != null && (_states.Count == 0 || _states[^1] != name)) _states.Add(name);
    }
}
