using BaseArchitecture.Application;
using BaseArchitecture.Events;
using BaseArchitecture.StateMachine;
using BaseArchitecture.UI;

namespace Skyfling.Game.Content.Screens;

/// <summary>The wiring every flow controller and view spawner template shares.</summary>
public static class FlowWiring
{
    /// <summary>A listener on <paramref name="go"/> that hands each value of <paramref name="closed"/> to <paramref name="handler"/> while it is active.</summary>
    public static void Bind(GameObject go, GameEventWithInt closed, Action<int> handler)
    {
        var listener = go.AddComponent<GameEventWithIntListener>();
        listener.GameEvent = closed;
        listener.OnGameEventEvent += handler;
    }

    /// <summary>Shows the spawner's resume prompt when the application comes back during <paramref name="whileIn"/>.</summary>
    public static void ResumePrompt(UISpawner spawner, GameEvent appResumed, FiniteStateMachine machine, State whileIn)
    {
        var resume = spawner.gameObject.AddComponent<ResumeViewOnAppResume>();
        resume.AppResumed = appResumed;
        resume.StateMachine = machine;
        resume.UISpawner = spawner;
        resume.WhileIn = whileIn;
    }

    /// <summary>Makes <paramref name="button"/> open the view <paramref name="transition"/> leads to; <paramref name="onClick"/> false leaves the press to another component.</summary>
    public static ViewOpener Opener(Button button, FiniteStateMachine machine, UIViewTransition transition, bool onClick = true)
    {
        var opener = button.gameObject.AddComponent<ViewOpener>();
        opener.StateMachine = machine;
        opener.Transition = transition;
        if (onClick) button.onClick.AddListener(opener.Open);
        return opener;
    }

    /// <summary>A view state made from <paramref name="template"/> (also its name) that reports its closing through <paramref name="closed"/>.</summary>
    public static T ViewState<T>(string template, GameEventWithInt closed, bool pausesBelow) where T : UIViewState, new() =>
        DataAsset.Create<T>(template, s =>
        {
            s.templateName = template;
            s.EventWithCloseReason = closed;
            s.PausesPreviousState = pausesBelow;
        });

    /// <summary>A view transition into <paramref name="to"/> that hands it <paramref name="reason"/> as its default close reason.</summary>
    public static T ViewWay<T>(string name, UIViewState to, UICloseReasons reason) where T : UIViewTransition, new() =>
        DataAsset.Create<T>(name, t =>
        {
            t.ToState = to;
            t.ViewSourceReasonClose = reason;
        });
}
