/// <summary>
/// Draws the eye to a button: every <see cref="delay"/> seconds of real time its rotation shakes
/// for <see cref="shakeDuration"/>, for as long as the component is on.
/// </summary>
public sealed class ShakeBtn : Behaviour
{
    public const float Randomness = 90f;

    /// <summary>The object to shake; this object when not set.</summary>
    public GameObject? target;

    public float delay = 2.5f;
    public float shakeDuration = 0.25f;

    /// <summary>Degrees per axis.</summary>
    public Vector3 shakeStrength = new(0f, 0f, 5f);

    public int vibrato = 20;

    private Tween? _wait;
    private Tween? _shake;

    protected override void OnEnable() => WaitThenShake();

    protected override void OnDisable()
    {
        _wait?.Kill();
        _wait = null;
        // Completed rather than cut, so the button is not left tilted; being off, it waits no more.
        var shake = _shake;
        _shake = null;
        shake?.Kill(complete: true);
    }

    private void WaitThenShake()
    {
        _wait = Tween.DelayedCall(delay, Shake, realTime: true).SetTarget(this);
    }

    private void Shake()
    {
        var shaken = (target ?? gameObject).transform;
        _shake = shaken.DOShakeRotation(shakeDuration, shakeStrength, vibrato, Randomness, fadeOut: true)
            .OnComplete(() =>
            {
                if (_shake != null && isActiveAndEnabled) WaitThenShake();
            });
    }
}
