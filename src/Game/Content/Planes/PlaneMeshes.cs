using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.Planes;

/// <summary>Models every plane shares: the pilot, wheels, booster rockets, roundels, antennas; and the rotations that lay round primitives along an axis.</summary>
internal static class PlaneMeshes
{
    /// <summary>Turns a primitive's y axis onto +z (a capsule or cylinder along the plane; a cone pointing forward).</summary>
    public static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>Turns a primitive's y axis onto −z (a cone pointing back).</summary>
    public static readonly Vector3 BackZ = new(-90f, 0f, 0f);

    /// <summary>Turns a primitive's y axis onto x (a wheel's axle).</summary>
    public static readonly Vector3 AlongX = new(0f, 0f, 90f);

    public static readonly Color Skin = Color.FromHex("#F3C48F");
    public static readonly Color Tyre = Color.FromHex("#34343C");
    public static readonly Color Dark = Color.FromHex("#3D4150");

    /// <summary>A cheerful pilot with a leather cap, goggles and a red scarf, head centre 0.12 above the origin.</summary>
    public static Mesh pilot { get; } = Model("Pilot",
        Part(MeshBuilder.Cylinder(0.16f, 0.08f, 10), new Vector3(0f, 0f, 0f), WorldColors.Red),
        Cube(new Vector3(0.06f, 0.04f, 0.22f), new Vector3(0.11f, -0.01f, -0.17f), WorldColors.Red, new Vector3(-20f, 0f, 0f)),
        Part(MeshBuilder.Sphere(0.13f, 8), new Vector3(0f, 0.12f, 0f), Skin),
        Part(MeshBuilder.Sphere(0.14f, 8), new Vector3(0f, 0.17f, -0.015f), Vector3.Zero, new Vector3(1f, 0.72f, 1.05f), WorldColors.Leather),
        Cube(new Vector3(0.28f, 0.045f, 0.27f), new Vector3(0f, 0.15f, 0f), Color.FromHex("#4E342E")),
        Part(MeshBuilder.Sphere(0.045f, 6), new Vector3(-0.055f, 0.15f, 0.125f), Color.FromHex("#9BE3FF")),
        Part(MeshBuilder.Sphere(0.045f, 6), new Vector3(0.055f, 0.15f, 0.125f), Color.FromHex("#9BE3FF")));

    /// <summary>A tyre with a white hub, axle along x.</summary>
    public static Mesh Wheel(float radius, float width) => Model("Wheel",
        Part(MeshBuilder.Cylinder(radius, width, 12), Vector3.Zero, AlongX, Vector3.One, Tyre),
        Part(MeshBuilder.Cylinder(radius * 0.45f, width * 1.1f, 10), Vector3.Zero, AlongX, Vector3.One, WorldColors.White));

    /// <summary>Wheels on struts hanging from the body, one list of (wheel centre, strut top) pairs.</summary>
    public static Mesh Gear(float radius, float width, params (Vector3 Wheel, Vector3 StrutTop)[] legs)
    {
        var wheel = Wheel(radius, width);
        var parts = new List<MeshPart>();
        foreach (var (centre, top) in legs)
        {
            parts.Add(Rod(top, centre, 0.06f, WorldColors.DarkMetal));
            parts.Add(new MeshPart(wheel, Matrix4x4.CreateTranslation(centre)));
        }
        return Model("Gear", parts);
    }

    /// <summary>A red and white rocket along z with a grey nozzle at the back and three small fins.</summary>
    public static Mesh rocket { get; } = Model("Booster rocket", RocketParts());

    /// <summary>The bigger golden fins a rocket wears from booster level 5.</summary>
    public static Mesh bigFins { get; } = Model("Booster fins", Fins(0.32f, 0.34f, WorldColors.Gold));

    /// <summary>Where a rocket's flame comes out, in the rocket's space.</summary>
    public static readonly Vector3 RocketNozzle = new(0f, 0f, -0.5f);

    /// <summary>A blue, white and red target on top of a wing.</summary>
    public static Mesh roundel { get; } = Model("Roundel",
        Part(MeshBuilder.Cylinder(0.19f, 0.02f, 14), Vector3.Zero, WorldColors.Blue),
        Part(MeshBuilder.Cylinder(0.13f, 0.024f, 14), Vector3.Zero, WorldColors.White),
        Part(MeshBuilder.Cylinder(0.065f, 0.028f, 12), Vector3.Zero, WorldColors.Red));

    /// <summary>A whip antenna leaning back with a little golden pennant.</summary>
    public static Mesh antenna { get; } = Model("Antenna",
        Rod(Vector3.Zero, new Vector3(0f, 0.45f, -0.16f), 0.025f, Dark),
        Part(MeshBuilder.Cone(0.06f, 0.22f, 3), new Vector3(0f, 0.4f, -0.26f), BackZ, new Vector3(0.2f, 1f, 1f), WorldColors.Gold));

    /// <summary>A glowing lamp.</summary>
    public static Mesh Lamp(float radius, Color colour) => Model("Lamp",
        Part(MeshBuilder.Sphere(radius, 8), Vector3.Zero, colour),
        Part(MeshBuilder.Cylinder(radius * 1.25f, radius * 0.5f, 10), new Vector3(0f, 0f, -radius * 0.5f), AlongZ, Vector3.One, WorldColors.Metal));

    /// <summary>Blades round a hub, in the x–y plane, for a propeller that spins about z.</summary>
    public static Mesh Blades(int count, float length, float width, Color blade, Color tips)
    {
        var parts = new List<MeshPart> { Part(MeshBuilder.Cylinder(0.06f, 0.1f, 8), Vector3.Zero, AlongZ, Vector3.One, Dark) };
        for (int i = 0; i < count; i++)
        {
            var turn = Quaternion.Euler(0f, 0f, i * 360f / count);
            parts.Add(MeshPart.At(MeshBuilder.Box(1f), Vector3.Transform(new Vector3(0f, length * 0.5f, 0f), turn), turn * Quaternion.Euler(0f, 12f, 0f), new Vector3(width, length, 0.04f), blade));
            parts.Add(MeshPart.At(MeshBuilder.Box(1f), Vector3.Transform(new Vector3(0f, length * 0.93f, 0f), turn), turn * Quaternion.Euler(0f, 12f, 0f), new Vector3(width * 1.05f, length * 0.14f, 0.045f), tips));
        }
        return Model("Blades", parts);
    }

    /// <summary>A spinner cone pointing forward.</summary>
    public static Mesh Spinner(float radius, float length, Color colour) => Model("Spinner",
        Part(MeshBuilder.Cone(radius, length, 12), new Vector3(0f, 0f, length * 0.5f), AlongZ, Vector3.One, colour));

    private static IEnumerable<MeshPart> RocketParts()
    {
        yield return Part(MeshBuilder.Capsule(0.11f, 0.8f, 10), Vector3.Zero, AlongZ, Vector3.One, WorldColors.Red);
        yield return Part(MeshBuilder.Cylinder(0.115f, 0.12f, 10), new Vector3(0f, 0f, 0.12f), AlongZ, Vector3.One, WorldColors.White);
        yield return Part(MeshBuilder.Cone(0.1f, 0.16f, 10), new Vector3(0f, 0f, -0.44f), AlongZ, Vector3.One, WorldColors.DarkMetal);
        foreach (var fin in Fins(0.18f, 0.22f, WorldColors.White)) yield return fin;
    }

    private static IEnumerable<MeshPart> Fins(float height, float length, Color colour)
    {
        for (int i = 0; i < 3; i++)
        {
            var turn = Quaternion.Euler(0f, 0f, i * 120f + 90f);
            yield return MeshPart.At(MeshBuilder.Box(1f), Vector3.Transform(new Vector3(0f, 0.1f + height * 0.5f, -0.26f), turn), turn, new Vector3(0.03f, height, length), colour);
        }
    }
}
