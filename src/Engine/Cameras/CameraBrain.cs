namespace Skyfling.Engine.Cameras;

/// <summary>
/// Sits on the real camera and moves it to the live <see cref="VirtualCamera"/> every LateUpdate:
/// the enabled one on an active object with the highest priority, ties going to the one activated
/// last. When the live shot changes the camera blends from where it was to the new shot with an
/// ease in and out over <see cref="defaultBlend"/> seconds (0 cuts). The shot blended away from
/// keeps tracking its targets during the blend even when switched off (a destroyed one holds
/// where it was last seen). With no live shot the camera stays put; the next one cuts in.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private const double BlendSlack = 1e-5;

    private Camera? _camera;
    private VirtualCamera? _from;
    private CameraState _fromState;
    private double _blendElapsed;
    private float _blendDuration;
    private bool _blendJustStarted;

    /// <summary>Seconds a change of shot takes; 0 or less cuts.</summary>
    public float defaultBlend { get; set; } = 2f;

    /// <summary>Blend and damp in real time, untouched by <see cref="Time.timeScale"/>.</summary>
    public bool ignoreTimeScale { get; set; }

    /// <summary>The live shot, the one the camera is at or blending to.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => _blendDuration > 0f;

    /// <summary>0…1 through the current blend before easing; 1 when not blending.</summary>
    public float blendProgress => IsBlending ? Mathf.Clamp01((float)(_blendElapsed / _blendDuration)) : 1f;

    /// <summary>The pose and lens written to the camera last (shake included).</summary>
    public CameraState Output { get; private set; }

    /// <summary>Raised in LateUpdate when the live shot changes: the new one (null when none is left), then the old one.</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? liveCameraChanged;

    protected internal override void Awake() => _camera = GetComponent<Camera>();

    protected internal override void LateUpdate()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var live = SelectLive();
        if (live != ActiveVirtualCamera) SwitchTo(live);
        if (live == null) return;

        live.UpdateState(dt);
        CameraState state = live.State;
        if (IsBlending) state = Blend(state, dt);

        var position = state.position;
        var rotation = state.rotation;
        if (TryGetComponent<CameraShake>(out var shake) && shake.enabled) shake.Apply(ref position, ref rotation, dt);
        Output = state with { position = position, rotation = rotation };
        transform.SetPositionAndRotation(position, rotation);
        if (_camera != null)
        {
            _camera.fieldOfView = state.fieldOfView;
            _camera.orthographicSize = state.orthographicSize;
        }
    }

    private static VirtualCamera? SelectLive()
    {
        VirtualCamera? best = null;
        var candidates = VirtualCamera.enabledCameras;
        // In activation order, so ">=" lets the later of equals win; indexed, so nothing is boxed.
        for (int i = 0; i < candidates.Count; i++)
        {
            if (best == null || candidates[i].Priority >= best.Priority) best = candidates[i];
        }
        return best;
    }

    private void SwitchTo(VirtualCamera? live)
    {
        var previous = ActiveVirtualCamera;
        ActiveVirtualCamera = live;
        if (live != null) live.previousStateIsValid = false;
        if (live != null && previous != null && defaultBlend > 0f) StartBlend(previous);
        else EndBlend();
        liveCameraChanged?.Invoke(live, previous);
    }

    private void StartBlend(VirtualCamera previous)
    {
        // Interrupting a blend starts the next one from the view as it stands.
        bool interrupted = IsBlending;
        _fromState = interrupted ? Output : previous.State;
        _from = interrupted ? null : previous;
        _blendElapsed = 0f;
        _blendDuration = defaultBlend;
        _blendJustStarted = true;
    }

    private void EndBlend()
    {
        _from = null;
        _blendDuration = 0f;
    }

    /// <summary>The blended state this frame; the shot blended away from keeps tracking its targets while it lasts.</summary>
    private CameraState Blend(in CameraState to, float dt)
    {
        if (!_blendJustStarted) _blendElapsed += dt;
        _blendJustStarted = false;
        if (_from && _from != ActiveVirtualCamera)
        {
            _from!.UpdateState(dt);
            _fromState = _from.State;
        }
        // Frame times add up in float steps; a blend due to end within rounding has ended.
        if (_blendElapsed >= _blendDuration - BlendSlack)
        {
            EndBlend();
            return to;
        }
        float t = (float)(_blendElapsed / _blendDuration);
        return CameraState.Lerp(_fromState, to, t * t * (3f - 2f * t));
    }
}
