/// <summary>One entry of <see cref="SmoothCamera.cameraStates"/>.</summary>
public sealed record CameraStateInfo
{
    public BaseCameraState? cameraState { get; init; }
}
