/// <summary>Follows and turns like <see cref="SimpleFollow"/>, and eases an orthographic lens toward <see cref="EndZoom"/>.</summary>
public class OrthoZoom : BaseCameraState
{
    public float startZoom = 4f;
    public float EndZoom = 10f;
    public float zoomSpeed = 10f;
    public float followSpeed = 4f;
    public float lookSpeed = 10f;

    public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime)
    {
        EasePivot(pivot, posOffset, followSpeed, deltaTime);
        EaseLook(camera, lookSpeed, deltaTime);
        if (target != null) camera.position = Ease(camera.position, target.position, followSpeed, deltaTime);
        ZoomInOrtho(startZoom, EndZoom, zoomSpeed, camera);
    }
}
