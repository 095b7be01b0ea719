/// <summary>
/// The game's own camera rig: each tick it hands its transforms to the current state, which moves
/// the rig after its target. It starts in the first state and takes the second when gameplay
/// starts; it works beside the virtual-camera shots, as one of them (the lens under its pivot).
/// </summary>
public sealed class SmoothCamera : Behaviour
{
    public enum UpdateType
    {
        PerFrame = 0,
        PerPhysicsStep = 1,
        AfterFrame = 2,
    }

    public UpdateType updateType = UpdateType.PerFrame;

    /// <summary>Child of the rig that carries the position offset.</summary>
    public Transform? pivot;

    /// <summary>Find <see cref="target"/> by <see cref="targetTag"/> before the first frame.</summary>
    public bool autoFindPlayer = true;

    public string targetTag = "";
    public Transform? target;

    /// <summary>The state before gameplay, then the state during gameplay.</summary>
    public CameraStateInfo[] cameraStates = [];

    public BaseCameraState? cameraState;

    /// <summary>Sets the current state's x and z limits; nothing in the game raises it.</summary>
    public event Action<Vector2, Vector2>? SetCamera;

    /// <summary>Handler of the gameplay start: the second state takes over.</summary>
    public void updateState()
    {
        if (cameraStates.Length > 1) cameraState = cameraStates[1].cameraState;
        else Log.Warning($"Camera rig \"{name}\" has no gameplay state; it keeps its first.");
    }

    public void SetCameraData(Vector2 X, Vector2 Z)
    {
        if (cameraState == null) return;
        cameraState.xClamp = X;
        cameraState.zClamp = Z;
    }

    /// <summary>Raises <see cref="SetCamera"/>.</summary>
    public void InvokeSetCamera(Vector2 x, Vector2 z) => SetCamera?.Invoke(x, z);

    protected override void OnEnable() => SetCamera += SetCameraData;

    protected override void OnDisable() => SetCamera -= SetCameraData;

    protected override void Start()
    {
        if (autoFindPlayer && GameObject.FindWithTag(targetTag) is { } found) target = found.transform;
        cameraState = cameraStates.Length > 0 ? cameraStates[0].cameraState : null;
        GameEvents.onGameplayStart += updateState;
    }

    protected override void OnDestroy() => GameEvents.onGameplayStart -= updateState;

    protected override void Update()
    {
        if (updateType == UpdateType.PerFrame) Tick(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        if (updateType == UpdateType.PerPhysicsStep) Tick(Time.fixedDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (updateType == UpdateType.AfterFrame) Tick(Time.deltaTime);
    }

    private void Tick(float deltaTime) => cameraState?.UpdateCamera(target, transform, pivot, deltaTime);
}
