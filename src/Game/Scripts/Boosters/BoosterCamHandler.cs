/// <summary>
/// The boost's own shot: while the rockets burn, the booster camera takes over from the follow
/// camera, and the in-flight boost button goes (one boost per flight).
/// </summary>
public class BoosterCamHandler : Behaviour
{
    /// <summary>Holds the follow camera of the flight.</summary>
    public GameObject? targetFollowCam;

    /// <summary>Holds the booster camera.</summary>
    public GameObject? boosterCam;

    protected override void OnEnable()
    {
        PlaneController.OnBoosterStart += BoostStarted;
        PlaneController.OnBoosterEnd += BoostEnded;
    }

    protected override void OnDisable()
    {
        PlaneController.OnBoosterStart -= BoostStarted;
        PlaneController.OnBoosterEnd -= BoostEnded;
    }

    private void BoostStarted()
    {
        UIManager.instance?.boosterButton?.SetActive(false);
        boosterCam?.SetActive(true);
        targetFollowCam?.SetActive(false);
    }

    private void BoostEnded()
    {
        targetFollowCam?.SetActive(true);
        boosterCam?.SetActive(false);
    }
}
