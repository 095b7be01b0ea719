/// <summary>
/// The camera tuning panel: sliders for the tuned rig state's height (its pivot's z offset),
/// look pitch and field of view, and for the orthographic size; a switch for a group of scene
/// objects and one between a perspective and an orthographic main camera.
/// </summary>
public sealed class Settings : Behaviour
{
    public SliderBinder? heightSlider;
    public SliderBinder? rotationSlider;
    public SliderBinder? zoomSlider;
    public SliderBinder? orthoCameraSlider;

    /// <summary>The camera tuning panel.</summary>
    public GameObject? settingsPannel;

    /// <summary>"ON" or "OFF", for <see cref="enemies"/>.</summary>
    public Text? enemyButtonTExt;

    /// <summary>"O" (orthographic) or "P" (perspective).</summary>
    public Text? changeCameraButtonText;

    public BaseCameraState? cameraState;

    /// <summary>The group switched by the panel's on/off button.</summary>
    public GameObject? enemies;

    /// <summary>The camera switched between perspective and orthographic; the main camera when not set.</summary>
    public Camera? mainCamera;

    /// <summary>The lens the live view takes its orthographic size from (the brain copies it onto the camera).</summary>
    public VirtualCamera? lens;

    public float defaultHeight = -23f;
    public float defaultRotation = 90f;
    public float defaultZoom = 60f;
    public float defaultPlayerMoveSpeed = 6f;
    public float defaultTailDynamicSpeed = 6f;
    /// <summary>Orthographic size on reset and on each mode switch; 0 takes the lens's size at start.</summary>
    public float defaultOrthoValue;
    public bool defaultEnemyState;
    public bool isOrtho;
    public int currentCharacterIndex;

    private Camera? Main => mainCamera ?? Camera.main;

    public void Reset()
    {
        SetValue(heightSlider, defaultHeight);
        SetValue(rotationSlider, defaultRotation);
        SetValue(zoomSlider, defaultZoom);
        enemies?.SetActive(defaultEnemyState);
        SetText(enemyButtonTExt, defaultEnemyState ? "ON" : "OFF");
        SetMode(isOrtho);
    }

    public void SettingsClicked() => settingsPannel?.SetActive(!settingsPannel.activeSelf);

    public void DisableSettings() => settingsPannel?.SetActive(false);

    public void SetEnemiesStatus()
    {
        if (enemies == null) return;
        enemies.SetActive(!enemies.activeSelf);
        SetText(enemyButtonTExt, enemies.activeSelf ? "ON" : "OFF");
    }

    public void SetCamera() => SetMode(!(Main?.orthographic ?? false));

    protected override void Start()
    {
        // Unset, the reset size is the lens's own, as fitted to the screen when the scene started.
        if (defaultOrthoValue <= 0f && lens != null) defaultOrthoValue = lens.orthographicSize;
        Reset();
        heightSlider?.GetSlider()?.onValueChanged.AddListener(v => { if (cameraState != null) cameraState.posOffset.Z = v; });
        rotationSlider?.GetSlider()?.onValueChanged.AddListener(v => { if (cameraState != null) cameraState.lookOffset.X = v; });
        zoomSlider?.GetSlider()?.onValueChanged.AddListener(v => { if (cameraState != null) cameraState.targetFOV = v; });
        orthoCameraSlider?.GetSlider()?.onValueChanged.AddListener(SetOrthographicSize);
        settingsPannel?.SetActive(false);
    }

    private void SetMode(bool orthographic)
    {
        if (Main is { } camera) camera.orthographic = orthographic;
        SetOrthographicSize(defaultOrthoValue);
        SetText(changeCameraButtonText, orthographic ? "O" : "P");
        if (orthoCameraSlider?.GetSlider() is not { } slider) return;
        slider.SetValueWithoutNotify(defaultOrthoValue);
        slider.interactable = orthographic;
    }

    private void SetOrthographicSize(float size)
    {
        if (Main is { } camera) camera.orthographicSize = size;
        if (lens != null) lens.orthographicSize = size;
    }

    private static void SetValue(SliderBinder? binder, float value)
    {
        if (binder?.GetSlider() is { } slider) slider.value = value;
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
