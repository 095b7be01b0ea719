/*
 * Supplies the physics, paints and parts from which PlaneBuilder makes plane 2. PlaneBuilder
 * creates a PlaneKit from the body and paints, passes it to Build, then calls Finish with the
 * paint schedule. Build and BuildWing only add parts; the kit shows, hides and repaints them by
 * stage. Stages 1 to 14 each reveal one addition, split between the two methods, so look at both
 * before moving a stage. No part is retired, so the plane only gains pieces.
 */
using static Skyfling.Game.Content.Planes.PlaneMeshes;
using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.Planes;

/// <summary>
/// Plane 2, the glider: a sleek, jet-like sailplane with a needle nose, long swept wings, a T-tail
/// and a small pusher propeller. Painted two-tone: the "base…" body parts in white or navy, the
/// rest in teal or coral. Its stages add a long canopy, intakes, wing fences, a spine, winglets,
/// pods, canards, navigation lights…
/// </summary>
internal static class GliderPlane
{
    /// <summary>
    /// The box's bottom must stay at y = -0.5, the rest height shared by the planes: -0.11 - 0.78 /
    /// 2 = -0.5. Change its height and centre together, or the glider sits differently in the
    /// slingshot.
    /// </summary>
    public static readonly PlaneBody Body = new(
        mass: 0.88f,
        drag: 0.26f,
        boxSize: new Vector3(0.58f, 0.78f, 2.9f),
        boxCenter: new Vector3(0f, -0.11f, 0f),
        capsuleRadius: 0.28f,
        capsuleHeight: 3.2f);

    /// <summary>The two-tone paint: the first look for seven stages, the second for the rest.</summary>
    public static readonly int[] PaintSchedule = [0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>Two body paints, then two paints for everything else.</summary>
    public static Material[] Paints() =>
    [
        new("Glider body white", Color.FromHex("#F4F7FB")),
        new("Glider body navy", Color.FromHex("#2B3D66")),
        new("Glider teal", Color.FromHex("#12BFA3")),
        new("Glider coral", Color.FromHex("#FF7352")),
    ];

    /// <summary>
    /// Boosters has to run before PlaneKit.Finish, which reads the rocket list to keep rockets out
    /// of the detachable parts. Later copies reuse the first copy's models, so the shapes must not
    /// depend on anything that differs between calls.
    /// </summary>
    public static void Build(PlaneKit kit)
    {
        var root = kit.root.transform;
        var white = WorldColors.White;
        var shade = WorldColors.Shade(white, 0.82f);

        // The kit looks for lowercase "base" in the name: with it a part is white, then navy;
        // without it, teal, then coral. At stage 7 the schedule gives 1, so baseFuselage takes
        // material 1 and Tail takes 1 + 2 = 3.
        kit.Painted("baseFuselage", root, Model("Glider body",
            Part(MeshBuilder.Capsule(0.25f, 2.4f, 10), new Vector3(0f, 0f, 0.1f), AlongZ, new Vector3(0.92f, 1f, 1f), white),
            Part(MeshBuilder.Cone(0.21f, 0.75f, 10), new Vector3(0f, 0.04f, -1.22f), BackZ, Vector3.One, white),
            Part(MeshBuilder.Cylinder(0.16f, 0.04f, 12), new Vector3(0f, 0.22f, 0.5f), Vector3.Zero, new Vector3(1f, 1f, 2.4f), PlaneMeshes.Dark)), Vector3.Zero);
        kit.Painted("baseNose", root, Model("Glider nose", Part(MeshBuilder.Cone(0.23f, 0.55f, 10), Vector3.Zero, AlongZ, new Vector3(0.92f, 1f, 1f), shade)), new Vector3(0f, 0f, 1.55f));

        var propeller = kit.Propeller("Propeller", root, Blades(2, 0.38f, 0.09f, PlaneMeshes.Dark, WorldColors.White), new Vector3(0f, 0.04f, -1.6f));
        // A child of the propeller, so it turns with the blades. The half turn about y points it
        // backwards, since the propeller sits behind the body.
        kit.Trimmed("SpinnerCone", propeller.transform, Spinner(0.07f, 0.16f, WorldColors.Gold), new Vector3(0f, 0f, -0.02f), stage: 13, euler: new Vector3(0f, 180f, 0f));

        foreach (bool left in (ReadOnlySpan<bool>)[true, false]) BuildWing(kit, left, white, shade);

        var tail = kit.Painted("Tail", root, Model("T-tail",
            Cube(new Vector3(0.06f, 0.66f, 0.46f), new Vector3(0f, 0.3f, 0f), white, new Vector3(-25f, 0f, 0f)),
            Cube(new Vector3(0.95f, 0.05f, 0.3f), new Vector3(0f, 0.6f, -0.16f), white),
            Cube(new Vector3(0.065f, 0.5f, 0.12f), new Vector3(0f, 0.26f, -0.22f), shade, new Vector3(-25f, 0f, 0f))), new Vector3(0f, 0.12f, -1.15f));
        // The box runs from y = -0.04 to 0.68, which takes in the tailplane at 0.6. The bullet
        // added next is the tail's child, so it goes along when the tail breaks off.
        kit.Detachable(tail, new Vector3(0.95f, 0.72f, 0.55f), new Vector3(0f, 0.32f, -0.06f));
        kit.Painted("TailBullet", tail.transform, Model("Tail bullet", Part(MeshBuilder.Capsule(0.06f, 0.42f, 8), Vector3.Zero, AlongZ, Vector3.One, white)), new Vector3(0f, 0.6f, -0.1f), stage: 6);

        kit.Trimmed("Pilot", root, pilot, new Vector3(0f, 0.14f, 0.55f));
        kit.Glass(root, Model("Long canopy", Part(MeshBuilder.Sphere(0.22f, 12), Vector3.Zero, Vector3.Zero, new Vector3(0.92f, 0.9f, 2.3f), Color.white)), new Vector3(0f, 0.24f, 0.5f), stage: 1);
        kit.Trimmed("Wheels", root, Gear(0.12f, 0.08f,
            (new Vector3(0f, -0.38f, 0.95f), new Vector3(0f, -0.2f, 0.95f)),
            (new Vector3(-0.3f, -0.38f, -0.1f), new Vector3(-0.12f, -0.2f, -0.1f)),
            (new Vector3(0.3f, -0.38f, -0.1f), new Vector3(0.12f, -0.2f, -0.1f))), Vector3.Zero);

        kit.Painted("baseIntakes", root, Model("Intakes",
            Part(MeshBuilder.Capsule(0.09f, 0.55f, 8), new Vector3(-0.24f, 0.03f, -0.2f), AlongZ, Vector3.One, white),
            Part(MeshBuilder.Capsule(0.09f, 0.55f, 8), new Vector3(0.24f, 0.03f, -0.2f), AlongZ, Vector3.One, white),
            Part(MeshBuilder.Cylinder(0.06f, 0.02f, 8), new Vector3(-0.24f, 0.03f, 0.08f), AlongZ, Vector3.One, PlaneMeshes.Dark),
            Part(MeshBuilder.Cylinder(0.06f, 0.02f, 8), new Vector3(0.24f, 0.03f, 0.08f), AlongZ, Vector3.One, PlaneMeshes.Dark)), Vector3.Zero, stage: 2);
        kit.Painted("baseDorsal", root, Model("Spine", Cube(new Vector3(0.08f, 0.1f, 1.1f), Vector3.Zero, white)), new Vector3(0f, 0.24f, -0.45f), stage: 4);
        kit.Painted("baseChin", root, Model("Chin", Cube(new Vector3(0.2f, 0.08f, 0.6f), Vector3.Zero, shade)), new Vector3(0f, -0.24f, 0.6f), stage: 8);
        kit.Painted("Canards", root, Model("Canards", Cube(new Vector3(0.85f, 0.04f, 0.18f), Vector3.Zero, white), Cube(new Vector3(0.86f, 0.045f, 0.05f), new Vector3(0f, 0f, -0.07f), shade)), new Vector3(0f, -0.02f, 1.05f), stage: 9);
        // Trimmed, so the gold survives the change of paint at stage 7. The fuselage's side is at
        // 0.25 * 0.92 = 0.23 and the stripes reach 0.245, which leaves 0.015 standing out.
        kit.Trimmed("Stripe", root, Model("Side stripes",
            Cube(new Vector3(0.02f, 0.06f, 1.7f), new Vector3(-0.235f, -0.02f, 0.2f), WorldColors.Gold),
            Cube(new Vector3(0.02f, 0.06f, 1.7f), new Vector3(0.235f, -0.02f, 0.2f), WorldColors.Gold)), Vector3.Zero, stage: 11);
        kit.Painted("Ventral", root, Model("Ventral fin", Cube(new Vector3(0.04f, 0.22f, 0.35f), Vector3.Zero, white, new Vector3(20f, 0f, 0f))), new Vector3(0f, -0.2f, -1.15f), stage: 12);
        kit.Trimmed("Antenna", root, antenna, new Vector3(0f, 0.24f, -0.2f), stage: 14);

        // Only the right mount is given; the kit negates x for the left one. The rockets follow
        // the booster stages, not the plane's.
        kit.Boosters(new Vector3(0.44f, -0.2f, -0.25f), rocket, bigFins, RocketNozzle);
        kit.Wind(new Vector3(5f, 3f, 1f));
        kit.CloseUp(new Vector3(2.7f, 1.5f, 3.2f));
    }

    private static void BuildWing(PlaneKit kit, bool left, Color white, Color shade)
    {
        // Multiplying the x offsets and the sweep and tilt angles by this mirrors one set of
        // numbers into both wings; left is -x.
        float side = left ? -1f : 1f;
        // Part names must differ across the whole plane: Finish puts them in a dictionary by name,
        // and a second "Winglet" would make it throw.
        string suffix = left ? "L" : "R";
        var mesh = Model("Glider wing",
            Cube(new Vector3(1.75f, 0.06f, 0.44f), Vector3.Zero, white),
            Cube(new Vector3(1.2f, 0.065f, 0.1f), new Vector3(side * 0.2f, 0f, -0.19f), shade),
            Cube(new Vector3(0.12f, 0.07f, 0.3f), new Vector3(side * 0.88f, 0f, -0.05f), shade));
        // Swept back and raised a little toward the tips.
        var wing = kit.Wing(left, mesh, new Vector3(side * 1.1f, -0.02f, -0.05f), new Vector3(0f, side * 12f, side * 3f), new Vector3(1.8f, 0.1f, 0.48f), new Vector3(side * 0.9f, 0f, 0f));
        // This and the parts below are placed in the wing's space, so they share its sweep and
        // tilt; x counts from the wing's middle, not the body's.
        kit.Painted($"WingFence_{suffix}", wing.transform, Model("Fence", Cube(new Vector3(0.03f, 0.1f, 0.42f), Vector3.Zero, shade)), new Vector3(side * 0.15f, 0.06f, 0f), stage: 3);
        kit.Painted($"Winglet_{suffix}", wing.transform, Model("Winglet", Cube(new Vector3(0.03f, 0.3f, 0.26f), Vector3.Zero, white, new Vector3(-22f, 0f, 0f))), new Vector3(side * 0.9f, 0.14f, -0.07f), stage: 5);
        kit.Painted($"WingPod_{suffix}", wing.transform, Model("Pod", Part(MeshBuilder.Capsule(0.08f, 0.6f, 8), Vector3.Zero, AlongZ, Vector3.One, white)), new Vector3(side * 0.35f, -0.09f, 0.05f), stage: 7);
        // Trimmed keeps the lamps' own colours, red on the left and green on the right as on real
        // aircraft; Painted would give both the stage's paint.
        kit.Trimmed($"NavLight_{suffix}", wing.transform, Lamp(0.05f, left ? Color.FromHex("#FF5252") : Color.FromHex("#69F0AE")), new Vector3(side * 0.9f, 0f, 0.2f), stage: 10);
    }
}
