/// <summary>On the plane: wind streaks rush past while the boost runs, unless the plane has already crashed.</summary>
public class WindParticleHandler : Behaviour
{
    public GameObject? windParticle;

    protected override void OnEnable()
    {
        PlaneController.OnBoosterStart += WindOn;
        PlaneController.OnBoosterEnd += WindOff;
    }

    protected override void OnDisable()
    {
        PlaneController.OnBoosterStart -= WindOn;
        PlaneController.OnBoosterEnd -= WindOff;
    }

    private void WindOn()
    {
        if (!PlaneController.isPlaneCrashed) windParticle?.SetActive(true);
    }

    private void WindOff() => windParticle?.SetActive(false);
}
