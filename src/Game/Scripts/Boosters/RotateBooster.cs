using System.Collections;

/// <summary>
/// On each rocket: once the boost ends, the dropped rocket spins about its own length, fast at
/// first and slowing to a stop over <see cref="totalRotationTime"/>; the spin ends early when the
/// rocket hits the ground or the water.
/// </summary>
public class RotateBooster : Behaviour
{
    /// <summary>Seconds the spin takes to run down.</summary>
    public float totalRotationTime = 5f;

    /// <summary>Degrees per second before the multiplier.</summary>
    public float initialRotationSpeed = 360f;

    public float increasedSpeedMultiplier = 2f;

    public RoutineHandle? rotationRoutine;

    /// <summary>The rocket's part-detacher: its landing flags end the spin.</summary>
    public DetachParts? detachRB;

    protected override void Awake() => detachRB = GetComponent<DetachParts>();

    protected override void OnEnable() => PlaneController.OnBoosterEnd += Spin;

    protected override void OnDisable() => PlaneController.OnBoosterEnd -= Spin;

    private void Spin()
    {
        StopRoutine(rotationRoutine);
        rotationRoutine = StartRoutine(RotateRoutine());
    }

    private IEnumerator RotateRoutine()
    {
        float boosted = initialRotationSpeed * increasedSpeedMultiplier;
        float elapsed = 0f;
        while (elapsed < totalRotationTime)
        {
            if (detachRB is { } part && (part.isDetached || part.isInWater)) yield break;
            float slowdown = 1f - Math.Clamp(elapsed / totalRotationTime, 0f, 1f);
            transform.Rotate(new Vector3(0f, 0f, Time.deltaTime * boosted * slowdown), Space.Self);
            elapsed += Time.deltaTime;
            yield return null;
        }
    }
}
