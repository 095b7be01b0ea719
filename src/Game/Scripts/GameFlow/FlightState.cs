using System.Collections;

/// <summary>
/// A flight as the application's game state: its HUD shows the way along the course and the pause
/// control. While a view lies over it, the game's time stands still; a flight given up under a
/// view (cleaned up) lets time run again and starts the game scene over, as the end of a run does.
/// </summary>
public class FlightState : NormalGameState
{
    public override IEnumerator Pause()
    {
        yield return base.Pause();
        Time.timeScale = 0f;
    }

    public override IEnumerator Resume()
    {
        Time.timeScale = 1f;
        yield return base.Resume();
    }

    public override IEnumerator Cleanup()
    {
        yield return base.Cleanup();
        Time.timeScale = 1f;
        SceneManager.LoadScene(GameContent.GameplayScene);
    }
}
