namespace Skyfling.Engine.Cameras;

/// <summary>
/// Shakes the camera its <see cref="CameraBrain"/> drives (put both on the camera's object): a
/// wobble of the brain's final pose that fades out over the shake's duration. A new shake replaces
/// a weaker one still running.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private const int Waves = 3;
    private readonly float[] _phases = new float[Waves * 3];
    private float _amplitude;
    private float _duration;
    private float _frequency;
    private float _elapsed;

    /// <summary>Degrees of turn per metre of sway, so a shake rattles the view as well as moving it.</summary>
    public float rotationPerMetre { get; set; } = 4f;

    public bool isShaking => _elapsed < _duration;

    /// <summary>Starts a shake of up to <paramref name="amplitude"/> metres that fades out over <paramref name="duration"/> seconds.</summary>
    public void Shake(float amplitude, float duration, float frequency = 18f)
    {
        if (isShaking && CurrentAmplitude() > amplitude) return;
        _amplitude = amplitude;
        _duration = MathF.Max(0f, duration);
        _frequency = frequency;
        _elapsed = 0f;
        for (int i = 0; i < _phases.Length; i++) _phases[i] = Rng.Range(0f, 2f * MathF.PI);
    }

    public void StopShaking() => _elapsed = _duration;

    /// <summary>Adds this frame's wobble to the brain's pose.</summary>
    internal void Apply(ref Vector3 position, ref Quaternion rotation, float deltaTime)
    {
        if (!isShaking) return;
        _elapsed += deltaTime;
        float strength = CurrentAmplitude();
        if (strength <= 0f) return;
        var sway = new Vector3(Wobble(0), Wobble(1), Wobble(2) * 0.5f) * strength;
        position += Vector3.Transform(sway, rotation);
        rotation *= Quaternion.Euler(-sway.Y * rotationPerMetre, sway.X * rotationPerMetre, sway.X * rotationPerMetre * 0.5f);
    }

    private float CurrentAmplitude() => _duration <= 0f ? 0f : _amplitude * Mathf.Clamp01(1f - _elapsed / _duration);

    /// <summary>A few sines of unrelated frequencies per axis: irregular, smooth, −1…1.</summary>
    private float Wobble(int axis)
    {
        float t = _elapsed * _frequency * 2f * MathF.PI;
        float sum = 0f;
        for (int k = 0; k < Waves; k++) sum += MathF.Sin(t * (1f + 0.37f * k * (axis + 1)) + _phases[axis * Waves + k]);
        return sum / Waves;
    }
}
