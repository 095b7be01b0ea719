namespace Skyfling.Game.Content.World.Look;

/// <summary>The game's particle effects by name: what each looks like, in one place to tune.</summary>
public static class ParticlePresets
{
    /// <summary>Sparks flying where the plane scrapes the launch deck.</summary>
    public static ParticlePreset DeckSparks => new()
    {
        Material = EffectMaterials.glowParticles,
        RateOverTime = 70f,
        Lifetime = new ValueRange(0.25f, 0.55f),
        Speed = new ValueRange(2.5f, 5.5f),
        Size = new ValueRange(0.07f, 0.16f),
        StartColor = Color.FromHex("#FFC247"),
        ColorOverLifetime = Gradient.Between(Color.FromHex("#FFF3B0"), Color.FromHex("#FF6D00").WithAlpha(0f)),
        Gravity = 1.2f,
        ShapeAngle = 45f,
        ShapeRadius = 0.3f,
        WorldSpace = true,
        MaxParticles = 64,
    };

    /// <summary>Gold motes rising from the best-distance marker.</summary>
    public static ParticlePreset BestDistanceSparkle => new()
    {
        Material = EffectMaterials.glowParticles,
        RateOverTime = 18f,
        Lifetime = new ValueRange(1.5f, 2.5f),
        Speed = new ValueRange(1.5f, 3f),
        Size = new ValueRange(0.25f, 0.5f),
        StartColor = Color.FromHex("#FFE082"),
        ColorOverLifetime = Gradient.Between(Color.FromHex("#FFF8E1"), Color.FromHex("#FFB300").WithAlpha(0f)),
        ShapeAngle = 12f,
        ShapeRadius = 0.8f,
        MaxParticles = 64,
    };

    /// <summary>Glints twinkling round the floating chest.</summary>
    public static ParticlePreset ChestSparkles => new()
    {
        Material = EffectMaterials.glowParticles,
        Shape = ParticleShape.Sphere,
        ShapeRadius = 3f,
        RateOverTime = 14f,
        Lifetime = new ValueRange(1f, 1.8f),
        Speed = new ValueRange(0.2f, 0.8f),
        Size = new ValueRange(0.3f, 0.6f),
        StartColor = Color.FromHex("#FFE57F"),
        ColorOverLifetime = new Gradient((0f, Color.white.WithAlpha(0f)), (0.3f, Color.white), (1f, Color.white.WithAlpha(0f))),
        MaxParticles = 48,
    };

    /// <summary>Glowing motes rising round the plane while a new part charges up.</summary>
    public static ParticlePreset UpgradeCharge => new()
    {
        Material = EffectMaterials.glowParticles,
        RateOverTime = 45f,
        Shape = ParticleShape.Cone,
        ShapeRadius = 2f,
        ShapeAngle = 5f,
        Lifetime = new ValueRange(0.8f, 1.3f),
        Speed = new ValueRange(1f, 2.2f),
        Size = new ValueRange(0.12f, 0.28f),
        ColorOverLifetime = new Gradient((0f, Color.FromHex("#B3E5FC").WithAlpha(0f)), (0.3f, Color.FromHex("#E1F5FE")), (1f, Color.FromHex("#4FC3F7").WithAlpha(0f))),
        MaxParticles = 80,
    };

    /// <summary>One burst of <paramref name="count"/> glowing particles fading from one colour to another.</summary>
    public static ParticlePreset ShowcaseBurst(int count, ValueRange speed, Color from, Color to) => new()
    {
        Material = EffectMaterials.glowParticles,
        Looping = false,
        Duration = 1.2f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, count)],
        Shape = ParticleShape.Sphere,
        ShapeRadius = 0.6f,
        Lifetime = new ValueRange(0.5f, 1f),
        Speed = speed,
        Size = new ValueRange(0.2f, 0.45f),
        Drag = 3f,
        ColorOverLifetime = new Gradient((0f, from), (0.6f, to), (1f, to.WithAlpha(0f))),
        MaxParticles = count,
        WorldSpace = true,
    };

    /// <summary>Paper confetti in <paramref name="colours"/>, two bursts that tumble and drift down.</summary>
    public static ParticlePreset Confetti(Gradient colours) => new()
    {
        Material = new Material("Confetti", Color.white, ShadingMode.Unlit) { transparent = true, doubleSided = true },
        Looping = false,
        Duration = 3f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, 160), new ParticleBurst(0.35f, 90)],
        Lifetime = new ValueRange(2.5f, 3.8f),
        Speed = new ValueRange(6f, 13f),
        Size = new ValueRange(0.16f, 0.3f),
        Rotation = new ValueRange(0f, 360f),
        RotationSpeed = new ValueRange(-400f, 400f),
        RandomStartColor = colours,
        ColorOverLifetime = new Gradient((0f, Color.white), (0.75f, Color.white), (1f, Color.white.WithAlpha(0f))),
        Gravity = 0.45f,
        Drag = 1.2f,
        Shape = ParticleShape.Cone,
        ShapeAngle = 35f,
        ShapeRadius = 0.6f,
        WorldSpace = true,
        MaxParticles = 300,
    };
}
