/// <summary>Follows the target's position; the rig's rotation is left as it is.</summary>
public class FollowCamera : BaseCameraState
{
    public float followSpeed = 4f;
    public float lookSpeed = 10f;

    public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime)
    {
        EasePivot(pivot, posOffset, followSpeed, deltaTime);
        if (target != null) camera.position = Ease(camera.position, target.position, followSpeed, deltaTime);
        UpdateFOV(camera);
    }
}
