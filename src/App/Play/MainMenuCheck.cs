namespace Skyfling.App.Play;

/// <summary>Whether the game waits on its main menu for the player, as the last frame left it.</summary>
public static class MainMenuCheck
{
    /// <summary>
    /// True when the game manager is in the main-menu phase and a press on the middle of the play
    /// control would reach it: shown, interactable and not covered by anything that takes touches.
    /// Walks the scene; call between frames.
    /// </summary>
    public static bool IsPlayable()
    {
        if (EngineObject.FindObjectOfType<GameManager>() is not { isActiveAndEnabled: true, currentState: GameState.MainMenu }) return false;
        if (UIManager.instance is not { IsDestroyed: false, mainmenu: { activeInHierarchy: true } menu }) return false;
        var play = menu.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == MainMenuBuilder.PlayButtonName);
        if (play is not { isActiveAndEnabled: true } || !play.IsInteractable()) return false;
        var hit = UIInput.Raycast(play.rectTransform.GetScreenRect().center).gameObject;
        return hit != null && hit.transform.IsChildOf(play.transform);
    }
}
