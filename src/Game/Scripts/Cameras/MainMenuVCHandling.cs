/// <summary>Switches the main-menu shot: on in the main menu, off once gameplay starts.</summary>
public sealed class MainMenuVCHandling : Behaviour
{
    /// <summary>The main-menu virtual camera's object.</summary>
    public GameObject? mainMenuVC;

    public void DisableMainMenuCam() => mainMenuVC?.SetActive(false);

    public void EnableMainMenuCam() => mainMenuVC?.SetActive(true);

    protected override void OnEnable()
    {
        GameEvents.onGameplayStart += DisableMainMenuCam;
        GameEvents.onMainMenuStart += EnableMainMenuCam;
    }

    protected override void OnDisable()
    {
        GameEvents.onGameplayStart -= DisableMainMenuCam;
        GameEvents.onMainMenuStart -= EnableMainMenuCam;
    }
}
