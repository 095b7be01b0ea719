using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;

namespace BaseArchitecture.Application;

/// <summary>Shows the resume prompt when the application comes back while the machine is in <see cref="WhileIn"/>.</summary>
public class ResumeViewOnAppResume : Behaviour
{
    public GameEvent? AppResumed;
    public FiniteStateMachine? StateMachine;
    public UISpawner? UISpawner;

    /// <summary>The state the prompt is for (the running game); elsewhere the application comes back as it was.</summary>
    public State? WhileIn;

    protected override void OnEnable()
    {
        if (AppResumed != null) AppResumed.Handler += OnAppResumed;
    }

    protected override void OnDisable()
    {
        if (AppResumed != null) AppResumed.Handler -= OnAppResumed;
    }

    private void OnAppResumed()
    {
        if (StateMachine != null && WhileIn != null && ReferenceEquals(StateMachine.RunningState, WhileIn)) UISpawner?.ShowResumeGameViewOnAppResume();
    }
}
