/// <summary>
/// On the main camera, beside its <see cref="CameraShake"/>: a short, small jolt of the view when
/// the plane first hits the ground or the water, once a run. It is impact feedback like the
/// vibration, so the same "Haptics" setting switches it off.
/// </summary>
public sealed class CrashShake : Behaviour
{
    /// <summary>Metres of sway at the start of the jolt.</summary>
    public float amplitude = 0.25f;

    /// <summary>Seconds the jolt takes to die away.</summary>
    public float duration = 0.35f;

    private bool _shaken;

    protected override void OnEnable()
    {
        _shaken = false;
        PlaneTriggerHandler.planeHitsGround += OnCrash;
        PlaneTriggerHandler.planeIsInWater += OnCrash;
    }

    protected override void OnDisable()
    {
        PlaneTriggerHandler.planeHitsGround -= OnCrash;
        PlaneTriggerHandler.planeIsInWater -= OnCrash;
    }

    private void OnCrash()
    {
        if (_shaken || PreferenceHandler.LoadHaptic() != 1 || !TryGetComponent<CameraShake>(out var shake)) return;
        _shaken = true;
        shake.Shake(amplitude, duration);
    }
}
