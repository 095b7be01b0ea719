using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;

namespace BaseArchitecture.Application;

/// <summary>Opens the end-of-level and other overlay views when asked, rendered by the scene's main camera.</summary>
public class UISpawner : Behaviour
{
    public ApplicationFlowController? ApplicationFlowController;
    public FiniteStateMachine? StateMachine;
    public GameEvent? ShowOpenView;
    public GameEvent? ShowLevelComplete;
    public GameEvent? ShowLevelFail;
    public UIViewTransition? OpenViewTransition;
    public UIViewTransition? LevelCompleteTransition;
    public UIViewTransition? LevelFailTransition;
    public UIViewTransition? ResumeGameViewOnAppResumeTransition;

    private Camera? _camera;

    /// <summary>The views' render camera: the scene's main camera, taken the first time it is asked for.</summary>
    public Camera? Camera
    {
        get
        {
            if (!_camera) _camera = Camera.main;
            return _camera;
        }
    }

    protected override void OnEnable()
    {
        if (ShowOpenView != null) ShowOpenView.Handler += OnShowOpenView;
        if (ShowLevelComplete != null) ShowLevelComplete.Handler += OnShowLevelCompleteView;
        if (ShowLevelFail != null) ShowLevelFail.Handler += OnShowLevelFailView;
    }

    protected override void OnDisable()
    {
        if (ShowOpenView != null) ShowOpenView.Handler -= OnShowOpenView;
        if (ShowLevelComplete != null) ShowLevelComplete.Handler -= OnShowLevelCompleteView;
        if (ShowLevelFail != null) ShowLevelFail.Handler -= OnShowLevelFailView;
    }

    public void OnShowOpenView() => Request(OpenViewTransition);

    public void OnShowLevelCompleteView() => Request(LevelCompleteTransition);

    public void OnShowLevelFailView() => Request(LevelFailTransition);

    /// <summary>The resume prompt after the application comes back; it closes with <see cref="UICloseReasons.ResumeAny"/> by default.</summary>
    public void ShowResumeGameViewOnAppResume()
    {
        if (ResumeGameViewOnAppResumeTransition != null) ResumeGameViewOnAppResumeTransition.ViewSourceReasonClose = UICloseReasons.ResumeAny;
        Request(ResumeGameViewOnAppResumeTransition);
    }

    private void Request(UIViewTransition? transition)
    {
        if (transition == null) return;
        transition.Camera = Camera;
        StateMachine?.Transition(transition);
    }
}
