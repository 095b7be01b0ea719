/// <summary>Follows the target's position and turns the rig to <see cref="BaseCameraState.lookOffset"/>.</summary>
public class SimpleFollow : BaseCameraState
{
    public float followSpeed = 4f;
    public float lookSpeed = 10f;

    public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime)
    {
        EasePivot(pivot, posOffset, followSpeed, deltaTime);
        if (target != null) camera.position = Ease(camera.position, target.position, followSpeed, deltaTime);
        EaseLook(camera, lookSpeed, deltaTime);
        UpdateFOV(camera);
    }
}
