namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>Effects for the menu's plane: the burst when the plane is swapped, and the charge and burst of a part's first reveal (which each plane carries). All hidden; showing one plays it.</summary>
internal static class ShowcaseEffects
{
    public static void Build(Transform parent, WorldRefs refs)
    {
        var at = WorldLayout.PlaneRestPosition;
        refs.swapBurst = Burst("SwapBurst", at, parent, 70, new ValueRange(3f, 7f), Color.FromHex("#FFF59D"), Color.FromHex("#FFB300"));
    }

    /// <summary>The burst a new part appears with, at <paramref name="position"/>.</summary>
    public static GameObject RevealBurst(Vector3 position, Transform parent) =>
        Burst("UpgradeBurst", position, parent, 120, new ValueRange(5f, 10f), Color.FromHex("#FFFFFF"), Color.FromHex("#40C4FF"));

    private static GameObject Burst(string name, Vector3 position, Transform parent, int count, ValueRange speed, Color from, Color to)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        var system = go.AddComponent<ParticleSystem>();
        system.material = EffectMaterials.glowParticles;
        system.looping = false;
        system.duration = 1.2f;
        system.rateOverTime = 0f;
        system.bursts.Add(new ParticleBurst(0f, count));
        system.shape = ParticleShape.Sphere;
        system.shapeRadius = 0.6f;
        system.startLifetime = new ValueRange(0.5f, 1f);
        system.startSpeed = speed;
        system.startSize = new ValueRange(0.2f, 0.45f);
        system.drag = 3f;
        system.colorOverLifetime = new Gradient((0f, from), (0.6f, to), (1f, to.WithAlpha(0f)));
        system.maxParticles = count;
        system.simulationSpace = Space.World;
        go.SetActive(false);
        return go;
    }

    /// <summary>Glowing motes rising round the plane while a new part charges up.</summary>
    public static GameObject Charge(string name, Vector3 position, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.transform.SetPositionAndRotation(position + new Vector3(0f, -0.4f, 0f), Quaternion.Euler(-90f, 0f, 0f));
        var system = go.AddComponent<ParticleSystem>();
        system.material = EffectMaterials.glowParticles;
        system.rateOverTime = 45f;
        system.shape = ParticleShape.Cone;
        system.shapeRadius = 2f;
        system.shapeAngle = 5f;
        system.startLifetime = new ValueRange(0.8f, 1.3f);
        system.startSpeed = new ValueRange(1f, 2.2f);
        system.startSize = new ValueRange(0.12f, 0.28f);
        system.colorOverLifetime = new Gradient((0f, Color.FromHex("#B3E5FC").WithAlpha(0f)), (0.3f, Color.FromHex("#E1F5FE")), (1f, Color.FromHex("#4FC3F7").WithAlpha(0f)));
        system.maxParticles = 80;
        go.SetActive(false);
        return go;
    }
}
