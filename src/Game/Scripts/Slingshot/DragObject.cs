using System.Collections;

/// <summary>
/// The slingshot's touchable drag handle. A press on its collider starts a pull; moved touches
/// slide it backwards (toward −z only) along the horizontal plane through it; the end of any
/// touch sends it gliding home. It knows nothing of forces: <see cref="PlaneForceSystem"/> on an
/// ancestor reads <see cref="isDragging"/>, and the props read <see cref="tapOnDragObject"/>.
/// Only touch number 0 counts. Disabled, it processes no touch at all.
/// </summary>
public sealed class DragObject : Behaviour
{
    /// <summary>How fast the hold button pulls the handle back, in metres per second.</summary>
    private const float AutoMoveSpeed = 6f;

    /// <summary>Seconds between restarts of the rope-stretch sound while the hold button is down.</summary>
    private const float RopeStretchInterval = 0.2f;

    /// <summary>From a press on the handle until the touch ends; also set at launch by the flight controller.</summary>
    public bool tapOnDragObject;

    /// <summary>The handle has moved during the current touch, or the hold button is down.</summary>
    public bool isDragging;

    // Zero normal until the first press on the handle: every ray counts as parallel to it.
    private Plane dragPlane;
    private Vector3 offset;
    private Camera? mainCamera;
    private Vector3 currentPos;
    private Vector3 initialPos;
    private PlaneForceSystem? slingshotSystem;
    private bool firstTime;
    private bool autoMoveZ;
    private bool checkPlaneisMoving;

    /// <summary>Hold button pressed (scene binding): pull without a finger on the handle.</summary>
    public void OnPress_AutoMove()
    {
        autoMoveZ = true;
        checkPlaneisMoving = true;
        isDragging = true;
        if (UIManager.instance is { IsDestroyed: false } ui) ui.backBtn?.SetActive(false);
        StartRoutine(PlaySoundLoop());
    }

    /// <summary>Hold button released (scene binding).</summary>
    public void OnRelease_AutoMove()
    {
        autoMoveZ = false;
        isDragging = false;
        SoundManager.OnStopHoldBack?.Invoke();
    }

    protected override void Start()
    {
        mainCamera = Camera.main;
        initialPos = transform.position;
        currentPos = initialPos;
        slingshotSystem = GetComponentInParent<PlaneForceSystem>();
    }

    protected override void Update()
    {
        DispatchTouch();
        AutoMoveOnButton();
    }

    private void DispatchTouch()
    {
        if (Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                RaycastToStartDragging(touch.position);
                break;
            case TouchPhase.Moved:
                DragObjectAlongPlane(touch.position);
                break;
            case TouchPhase.Ended:
                OnMouseTouchUp();
                break;
        }
    }

    private void RaycastToStartDragging(Vector2 inputPosition)
    {
        if (!TryScreenRay(inputPosition, out var ray)) return;
        if (!Physics.Raycast(ray, out var hit) || hit.transform != transform) return;

        Vector3 normal = Vector3.up.normalized;
        dragPlane = new Plane(normal, -Vector3.Dot(normal, transform.position));
        if (IntersectDragPlane(ray, out var point)) offset = transform.position - point;

        tapOnDragObject = true;
        PlaySFXFT("MachineStartSound");
        PlaySFX("MachineOnSound");
        SetHintsVisible(false);
    }

    private void DragObjectAlongPlane(Vector2 inputPosition)
    {
        if (!TryScreenRay(inputPosition, out var ray) || !IntersectDragPlane(ray, out var point)) return;
        float newZ = point.Z + offset.Z;
        if (newZ >= currentPos.Z) return;
        var position = transform.position;
        transform.position = new Vector3(position.X, position.Y, newZ);
        isDragging = true;
    }

    private void OnMouseTouchUp()
    {
        isDragging = false;
        checkPlaneisMoving = false;
        SoundManager.OnStopMachineSFX?.Invoke();
        tapOnDragObject = false;
        if (slingshotSystem == null || !slingshotSystem.realeaseThePlane) SetHintsVisible(true);
        currentPos = initialPos;
        float duration = slingshotSystem?.smoothBackPosTime?.Value ?? 0f;
        StartRoutine(SmoothMove(transform.position, initialPos, duration));
    }

    /// <summary>Glides the handle home; stops unfinished when the handle is deactivated at launch.</summary>
    private IEnumerator SmoothMove(Vector3 from, Vector3 to, float duration) => SmoothMotion.Glide(transform, from, to, duration);

    /// <summary>"MachineStartSound" plays on the first press in the life of the handle only.</summary>
    private void PlaySFXFT(string soundName)
    {
        if (firstTime) return;
        firstTime = true;
        SoundManager.OnPlaySound?.Invoke(soundName);
    }

    private static void PlaySFX(string soundName) => SoundManager.OnPlayMachineSFX?.Invoke(soundName);

    /// <summary>Restarts the rope sound until full stretch or the end of the touch.</summary>
    private IEnumerator PlaySoundLoop()
    {
        while (!PlaneForceSystem.isDistanceMeet && checkPlaneisMoving)
        {
            SoundManager.OnPlayHoldBack?.Invoke("RopeStretch");
            yield return Wait.Seconds(RopeStretchInterval);
        }
    }

    /// <summary>While the hold button is down the handle walks back on its own.</summary>
    private void AutoMoveOnButton()
    {
        if (!autoMoveZ || !isDragging) return;
        currentPos.Z -= AutoMoveSpeed * Time.deltaTime;
        transform.position = currentPos;
        SoundHandling();
    }

    private static void SoundHandling()
    {
        if (PlaneForceSystem.isDistanceMeet) SoundManager.OnStopHoldBack?.Invoke();
    }

    private void SetHintsVisible(bool visible)
    {
        if (UIManager.instance is not { IsDestroyed: false } ui) return;
        ui.backBtn?.SetActive(visible);
        ui.dragTutorial?.SetActive(visible);
    }

    private bool TryScreenRay(Vector2 screenPoint, out Ray ray)
    {
        if (mainCamera is not { IsDestroyed: false }) mainCamera = Camera.main;
        if (mainCamera == null)
        {
            ray = default;
            return false;
        }
        ray = mainCamera.ScreenPointToRay(screenPoint);
        return true;
    }

    /// <summary>Where the ray meets <see cref="dragPlane"/> in front of its origin; false when parallel or behind.</summary>
    private bool IntersectDragPlane(Ray ray, out Vector3 point)
    {
        float along = Vector3.Dot(ray.direction, dragPlane.Normal);
        if (Mathf.Approximately(along, 0f))
        {
            point = default;
            return false;
        }
        float enter = (-Vector3.Dot(ray.origin, dragPlane.Normal) - dragPlane.D) / along;
        point = ray.GetPoint(enter);
        return enter > 0f;
    }
}
