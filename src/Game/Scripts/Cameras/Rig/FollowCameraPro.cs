/// <summary>Follows the target but settles one unit short of it, along the line from the rig.</summary>
public class FollowCameraPro : BaseCameraState
{
    public float followSpeed = 4f;
    public float lookSpeed = 10f;

    /// <summary>Work value: the unit direction from the rig to the target.</summary>
    public Vector3 dir;

    public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime)
    {
        EasePivot(pivot, posOffset, followSpeed, deltaTime);
        if (target != null)
        {
            var toTarget = target.position - camera.position;
            dir = toTarget.Length() > 1e-5f ? Vector3.Normalize(toTarget) : Vector3.Zero;
            camera.position = Ease(camera.position, target.position - dir, followSpeed, deltaTime);
        }
        UpdateFOV(camera);
    }
}
