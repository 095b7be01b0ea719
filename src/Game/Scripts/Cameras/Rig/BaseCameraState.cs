/// <summary>
/// One way for <see cref="SmoothCamera"/> to follow its target. The rig's own transform carries
/// the look rotation, its pivot the position offset, and the lens under the pivot the field of
/// view this base eases. States are shared data assets: the lens and the last field of view are
/// work values of the asset.
/// </summary>
public abstract class BaseCameraState : DataAsset
{
    /// <summary>Degrees eased toward when <see cref="changeFOV"/> is false.</summary>
    public float deafultFOV = 60f;

    public bool changeFOV;
    public float targetFOV = 90f;

    /// <summary>Fraction of the gap to <see cref="targetFOV"/> closed per update (not scaled by time).</summary>
    public float fOVChangeSpeed = 0.25f;

    /// <summary>Fraction of the gap to <see cref="deafultFOV"/> closed per update.</summary>
    public float defaultFOVChangeSpeed = 1f;

    public Vector3 posOffset;
    public Vector3 lookOffset;

    /// <summary>The lens found under the rig, cached on first use.</summary>
    public VirtualCamera? cam;

    public float currentFOV;

    /// <summary>World x and z limits (min, max) of the clamped follow.</summary>
    public Vector2 xClamp;
    public Vector2 zClamp;

    /// <summary>Local position the pivot eases toward.</summary>
    public Vector3 PosOffset
    {
        get => posOffset;
        set => posOffset = value;
    }

    /// <summary>Euler angles (degrees) the rig's rotation eases toward.</summary>
    public Vector3 LookOffset
    {
        get => lookOffset;
        set => lookOffset = value;
    }

    /// <summary>One tick: moves <paramref name="camera"/> (the rig) and <paramref name="pivot"/> after <paramref name="target"/>.</summary>
    public abstract void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime);

    /// <summary>Editor drawing; the game draws nothing.</summary>
    public virtual void OnDrawGizmos()
    {
    }

    /// <summary>Closes a fixed fraction of the gap to this state's field of view.</summary>
    public virtual void UpdateFOV(Transform camera)
    {
        if (!FindLens(camera)) return;
        float rate = changeFOV ? fOVChangeSpeed : defaultFOVChangeSpeed;
        float goal = changeFOV ? targetFOV : deafultFOV;
        float current = cam!.fieldOfView;
        currentFOV = current + Mathf.Clamp01(rate) * (goal - current);
        cam.fieldOfView = currentFOV;
    }

    /// <summary>Eases the lens's orthographic size toward <paramref name="endValue"/> by frame time × <paramref name="speed"/>; <paramref name="startValue"/> is not used.</summary>
    public virtual void ZoomInOrtho(float startValue, float endValue, float speed, Transform camera)
    {
        if (!FindLens(camera)) return;
        float size = cam!.orthographicSize;
        cam.orthographicSize = size + (endValue - size) * Mathf.Clamp01(Time.frameDeltaTime * speed);
    }

    public void SetHeight(float h) => posOffset.Z = h;

    public void SetXRotation(float r) => lookOffset.X = r;

    public void ChangeFov(float v) => targetFOV = v;

    /// <summary>Closer than this (metres), an eased position takes its goal, so a settled rig stands exactly still.</summary>
    public const float ArrivedDistance = 1e-4f;

    /// <summary>Closer than this (degrees), an eased rotation takes its goal.</summary>
    public const float ArrivedDegrees = 0.01f;

    /// <summary>X eased toward Y at <paramref name="rate"/> per second.</summary>
    protected static Vector3 Ease(Vector3 from, Vector3 to, float rate, float deltaTime)
    {
        var eased = from + (to - from) * Mathf.Clamp01(rate * deltaTime);
        return Vector3.DistanceSquared(eased, to) < ArrivedDistance * ArrivedDistance ? to : eased;
    }

    protected static void EasePivot(Transform? pivot, Vector3 offset, float rate, float deltaTime)
    {
        if (pivot != null) pivot.localPosition = Ease(pivot.localPosition, offset, rate, deltaTime);
    }

    protected void EaseLook(Transform camera, float lookSpeed, float deltaTime)
    {
        var goal = Quaternion.Euler(lookOffset);
        var eased = Quaternion.SlerpClamped(camera.rotation, goal, lookSpeed * deltaTime);
        camera.rotation = Quaternion.Angle(eased, goal) < ArrivedDegrees ? goal : eased;
    }

    private bool FindLens(Transform camera)
    {
        if (cam is { IsDestroyed: false }) return true;
        cam = camera.GetComponentInChildren<VirtualCamera>(includeInactive: true);
        return cam != null;
    }
}
