namespace Skyfling.Game.Content.World.Look;

/// <summary>
/// The settings of one particle effect, written once and put on an object with <see cref="AddTo"/>.
/// Unset values are the particle system's own defaults; <see cref="ParticlePresets"/> names the game's.
/// </summary>
public sealed record ParticlePreset
{
    /// <summary>Null keeps the system's default particle material.</summary>
    public Material? Material { get; init; }
    public bool Looping { get; init; } = true;
    public float Duration { get; init; } = 5f;
    public float RateOverTime { get; init; } = 10f;
    public ParticleBurst[] Bursts { get; init; } = [];
    public ParticleShape Shape { get; init; } = ParticleShape.Cone;
    public float ShapeAngle { get; init; } = 25f;
    public float ShapeRadius { get; init; } = 1f;
    public ValueRange Lifetime { get; init; } = 5f;
    public ValueRange Speed { get; init; } = 5f;
    public ValueRange Size { get; init; } = 1f;
    public ValueRange Rotation { get; init; } = 0f;
    public ValueRange RotationSpeed { get; init; } = 0f;
    public Color StartColor { get; init; } = Color.white;
    public Gradient? RandomStartColor { get; init; }
    public Gradient ColorOverLifetime { get; init; } = Gradient.Constant(Color.white);
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public int MaxParticles { get; init; } = ParticleSystem.DefaultMaxParticles;
    public bool WorldSpace { get; init; }

    /// <summary>Adds a particle system with these settings to <paramref name="go"/>.</summary>
    public ParticleSystem AddTo(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var system = go.AddComponent<ParticleSystem>();
        if (Material != null) system.material = Material;
        system.looping = Looping;
        system.duration = Duration;
        system.rateOverTime = RateOverTime;
        system.bursts.AddRange(Bursts);
        system.shape = Shape;
        system.shapeAngle = ShapeAngle;
        system.shapeRadius = ShapeRadius;
        system.startLifetime = Lifetime;
        system.startSpeed = Speed;
        system.startSize = Size;
        system.startRotation = Rotation;
        system.rotationSpeed = RotationSpeed;
        system.startColor = StartColor;
        system.randomStartColor = RandomStartColor;
        system.colorOverLifetime = ColorOverLifetime;
        system.gravityModifier = Gravity;
        system.drag = Drag;
        system.maxParticles = MaxParticles;
        system.simulationSpace = WorldSpace ? Space.World : Space.Self;
        return system;
    }
}
