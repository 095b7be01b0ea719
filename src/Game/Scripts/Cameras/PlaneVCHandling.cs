/// <summary>
/// The plane's shots: the slingshot shot from the start of gameplay, and the follow shot a moment
/// after the launch, so the camera leaves the slingshot once the plane is on its way.
/// </summary>
public sealed class PlaneVCHandling : Behaviour
{
    /// <summary>The slingshot shot's object.</summary>
    public GameObject? staticCamera;

    /// <summary>The flight follow shot's object.</summary>
    public GameObject? targetFollowCamera;

    /// <summary>Seconds of game time between the launch and the follow shot.</summary>
    public float DelayTargetCamEnable = 0.15f;

    public void EnableGameplayCam() => staticCamera?.SetActive(true);

    public void DisableGameplayCam() => staticCamera?.SetActive(false);

    /// <summary>Handler of the plane's release.</summary>
    public void EnableTargetFollowCam() => Invoke(nameof(EnableCamWithDelay), DelayTargetCamEnable);

    public void EnableCamWithDelay()
    {
        staticCamera?.SetActive(false);
        targetFollowCamera?.SetActive(true);
    }

    /// <summary>The follow shot's delayed call is found with the scene, not in the launch's frame.</summary>
    protected override void Awake() => PrepareInvoke(nameof(EnableCamWithDelay));

    protected override void OnEnable()
    {
        GameEvents.onGameplayStart += EnableGameplayCam;
        GameEvents.onMainMenuStart += DisableGameplayCam;
        PlaneForceSystem.planeReleased += EnableTargetFollowCam;
    }

    protected override void OnDisable()
    {
        GameEvents.onGameplayStart -= EnableGameplayCam;
        GameEvents.onMainMenuStart -= DisableGameplayCam;
        PlaneForceSystem.planeReleased -= EnableTargetFollowCam;
    }
}
