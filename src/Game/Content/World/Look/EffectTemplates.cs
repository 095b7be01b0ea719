namespace Skyfling.Game.Content.World.Look;

/// <summary>
/// The short-lived effects the crash borrows from its pools: a dust puff and a water splash, each
/// a template that plays once every time a copy becomes active. Both face along their forward
/// (+z): turn them to the contact normal.
/// </summary>
public static class EffectTemplates
{
    public const string DustPuffPath = "Effects/DustPuff";
    public const string WaterSplashPath = "Effects/WaterSplash";

    public static void RegisterAll()
    {
        Resources.Register(DustPuffPath, DustPuff);
        Resources.Register(WaterSplashPath, WaterSplash);
    }

    public static GameObject DustPuff()
    {
        var go = new GameObject("DustPuff");
        var dust = OneShot(go, 26, 1.2f);
        dust.startLifetime = new ValueRange(0.7f, 1.4f);
        dust.startSpeed = new ValueRange(1.5f, 4.5f);
        dust.startSize = new ValueRange(0.7f, 1.5f);
        dust.startColor = Color.FromHex("#E9D9B8");
        dust.colorOverLifetime = new Gradient((0f, Color.white.WithAlpha(0.9f)), (1f, Color.FromHex("#D7C3A0").WithAlpha(0f)));
        dust.sizeOverLifetime = Curve.Linear(0.6f, 1.9f);
        dust.shapeAngle = 70f;
        dust.shapeRadius = 0.6f;
        dust.drag = 2f;
        dust.gravityModifier = -0.05f;
        return go;
    }

    public static GameObject WaterSplash()
    {
        var go = new GameObject("WaterSplash");
        var splash = OneShot(go, 48, 1.6f);
        splash.startLifetime = new ValueRange(0.8f, 1.5f);
        splash.startSpeed = new ValueRange(5f, 11f);
        splash.startSize = new ValueRange(0.3f, 0.7f);
        splash.startColor = Color.FromHex("#E8F7FF");
        splash.colorOverLifetime = new Gradient((0f, Color.white), (0.7f, Color.FromHex("#B3E5FC")), (1f, Color.FromHex("#81D4FA").WithAlpha(0f)));
        splash.sizeOverLifetime = Curve.Linear(1f, 0.5f);
        splash.shapeAngle = 28f;
        splash.shapeRadius = 0.8f;
        splash.gravityModifier = 1.3f;
        return go;
    }

    /// <summary>A particle system that throws <paramref name="count"/> particles at once and stops.</summary>
    private static ParticleSystem OneShot(GameObject go, int count, float duration)
    {
        var system = go.AddComponent<ParticleSystem>();
        system.looping = false;
        system.duration = duration;
        system.rateOverTime = 0f;
        system.bursts.Add(new ParticleBurst(0f, count));
        system.maxParticles = count;
        system.simulationSpace = Space.World;
        return system;
    }
}
