/// <summary><see cref="SimpleFollow"/> kept inside the world x and z limits <see cref="BaseCameraState.xClamp"/> and <see cref="BaseCameraState.zClamp"/>.</summary>
public class SimpleFollowClamped : BaseCameraState
{
    public float followSpeed = 4f;
    public float lookSpeed = 10f;

    /// <summary>Work value: the clamped point followed.</summary>
    public Vector3 movePosition;

    public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime)
    {
        if (target != null)
        {
            var p = target.position;
            movePosition = new Vector3(Math.Clamp(p.X, xClamp.X, MathF.Max(xClamp.X, xClamp.Y)), p.Y, Math.Clamp(p.Z, zClamp.X, MathF.Max(zClamp.X, zClamp.Y)));
        }
        EasePivot(pivot, posOffset, followSpeed, deltaTime);
        EaseLook(camera, lookSpeed, deltaTime);
        if (target != null) camera.position = Ease(camera.position, movePosition, followSpeed, deltaTime);
        UpdateFOV(camera);
    }
}
