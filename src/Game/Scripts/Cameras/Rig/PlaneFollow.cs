/// <summary>Sits exactly <see cref="distance"/> behind and <see cref="height"/> above the target, in the target's own frame.</summary>
public class PlaneFollow : BaseCameraState
{
    /// <summary>The fixed rate the pivot returns to the rig's centre at.</summary>
    public const float PivotReturnRate = 25f;

    public float height;
    public float distance;

    public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime)
    {
        EasePivot(pivot, Vector3.Zero, PivotReturnRate, deltaTime);
        if (target != null) camera.position = target.position + target.rotation.Rotate(new Vector3(0f, height, -distance));
        UpdateFOV(camera);
    }
}
