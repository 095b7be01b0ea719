namespace Skyfling.Engine.Rendering.Effects;

/// <summary>A value picked at random between two bounds (both included) for each new particle; a plain number converts to a constant.</summary>
public readonly record struct ValueRange(float min, float max)
{
    public static implicit operator ValueRange(float constant) => new(constant, constant);

    /// <summary>A value from the engine's seeded <see cref="Rng"/>.</summary>
    public float Pick() => min == max ? min : Rng.Range(min, max);
}
