namespace Skyfling.Game.Bot;

/// <summary>
/// A flow view that stopped the game's time over a flight (the resume prompt after the window
/// came back, or the pause), as the bot sees it: the control that goes back to the flight.
/// </summary>
public static class PausePrompt
{
    /// <summary>The continue or resume control while the game's time stands still; null otherwise.</summary>
    public static Button? ResumeControl()
    {
        if (Time.timeScale != 0f) return null;
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            string name = button.gameObject.name;
            if ((name == ScreenTemplates.ContinueButton || name == ScreenTemplates.BackButton) && button.isActiveAndEnabled && button.IsInteractable()) return button;
        }
        return null;
    }
}
