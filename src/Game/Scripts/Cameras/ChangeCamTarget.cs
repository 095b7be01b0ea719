/// <summary>
/// The flight shot's last moments: it lets go of a plane that falls into the water (the camera
/// holds its place while the plane sinks), and gives way to the end-of-run shot when the reward
/// comes up.
/// </summary>
public sealed class ChangeCamTarget : Behaviour
{
    /// <summary>The flight shot.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>The end-of-run shot.</summary>
    public VirtualCamera? virtualCamera2;

    /// <summary>Handler of the run's end; raised twice on a record run, which changes nothing the second time.</summary>
    public void SetTarget()
    {
        virtualCamera2?.gameObject.SetActive(true);
        virtualCamera?.gameObject.SetActive(false);
    }

    /// <summary>Handler of the plane entering water.</summary>
    public void NullTheTarget()
    {
        if (virtualCamera == null) return;
        virtualCamera.Follow = null;
        virtualCamera.LookAt = null;
    }

    protected override void OnEnable()
    {
        MeterHandler.showReward += SetTarget;
        PlaneTriggerHandler.planeIsInWater += NullTheTarget;
    }

    protected override void OnDisable()
    {
        MeterHandler.showReward -= SetTarget;
        PlaneTriggerHandler.planeIsInWater -= NullTheTarget;
    }
}
