/*
 * Assembles the third plane from simple meshes hung on a PlaneKit. Build places the hull first,
 * has BuildWing make each side with its engine, then adds the tail, the fittings and the boosters.
 * Pieces without a stage argument form the basic plane; each stage from 1 to 14 adds one fitting,
 * or a mirrored pair on the wings. Tail and wing details are children of the part they sit on, so
 * that part must exist first, and their positions are measured from its pivot. PaintSchedule has
 * 15 entries, for stages 0 to 14, whose values are positions in the Paints array.
 */
using static Skyfling.Game.Content.Planes.PlaneMeshes;
using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.Planes;

/// <summary>
/// Plane 3, the cargo plane: a heavy, boxy hauler with high broad wings, two engines with
/// three-bladed propellers, an upswept tail and four chunky wheels. Its stages add windscreens, a
/// cargo door, engine cowls, a radar dome, winglets, wheel fairings, spinners, a roof crate…
/// </summary>
internal static class CargoPlane
{
    /// <summary>
    /// The box spans y -0.5 to 0.38 and z -1.4 to 1.3, so it covers the hull but not the wings or
    /// tail fin, which pass sizes of their own to the kit.
    /// </summary>
    public static readonly PlaneBody Body = new(
        mass: 1.06f,
        drag: 0.26f,
        boxSize: new Vector3(1f, 0.88f, 2.7f),
        boxCenter: new Vector3(0f, -0.06f, -0.05f),
        capsuleRadius: 0.44f,
        capsuleHeight: 3f);

    /// <summary>Paint by stage: olive, sand, steel blue, brick, white, three stages each.</summary>
    public static readonly int[] PaintSchedule = [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4];

    /// <summary>
    /// The order is fixed by PaintSchedule: entry 7 holds 2, which picks steel. Each call makes new
    /// materials.
    /// </summary>
    public static Material[] Paints() =>
    [
        new("Cargo olive", Color.FromHex("#8FAE55")),
        new("Cargo sand", Color.FromHex("#E2B46A")),
        new("Cargo steel", Color.FromHex("#6F93B8")),
        new("Cargo brick", Color.FromHex("#D05C48")),
        new("Cargo white", Color.FromHex("#F3F3EC")),
    ];

    public static void Build(PlaneKit kit)
    {
        var root = kit.root.transform;
        var white = WorldColors.White;
        // Painted pieces are modelled in white and this darker white, apart from the dark disc on
        // the engine; trimmed pieces bring their own colours.
        var shade = WorldColors.Shade(white, 0.8f);

        kit.Painted("baseHull", root, Model("Cargo hull",
            Part(MeshBuilder.Capsule(0.38f, 2.2f, 10), new Vector3(0f, 0f, 0.02f), AlongZ, new Vector3(1.27f, 1f, 1f), white),
            Part(MeshBuilder.Sphere(0.42f, 10), new Vector3(0f, -0.02f, 0.98f), Vector3.Zero, new Vector3(1.14f, 0.9f, 0.9f), white),
            Cube(new Vector3(0.62f, 0.42f, 0.75f), new Vector3(0f, 0.13f, -1.22f), white, new Vector3(-14f, 0f, 0f)),
            Cube(new Vector3(0.98f, 0.12f, 1.9f), new Vector3(0f, -0.28f, 0f), shade)), Vector3.Zero);

        foreach (bool left in (ReadOnlySpan<bool>)[true, false]) BuildWing(kit, left, white, shade);

        // The shaded strip is 0.095 wide against the fin's 0.09, so its faces stand just proud
        // instead of coinciding and flickering.
        var tail = kit.Painted("Tail", root, Model("Cargo tail",
            Cube(new Vector3(1.7f, 0.07f, 0.46f), Vector3.Zero, white),
            Cube(new Vector3(0.09f, 0.85f, 0.6f), new Vector3(0f, 0.42f, -0.04f), white, new Vector3(-15f, 0f, 0f)),
            Cube(new Vector3(0.095f, 0.75f, 0.16f), new Vector3(0f, 0.38f, -0.3f), shade, new Vector3(-15f, 0f, 0f))), new Vector3(0f, 0.32f, -1.36f));
        // The size and centre span y -0.075 to 0.875 from the tail's pivot, taking in both the
        // tailplane and the fin; change them along with the mesh.
        kit.Detachable(tail, new Vector3(1.7f, 0.95f, 0.65f), new Vector3(0f, 0.4f, 0f));
        kit.Painted("TailCap", tail.transform, Model("Fin cap", Cube(new Vector3(0.12f, 0.08f, 0.5f), Vector3.Zero, shade)), new Vector3(0f, 0.84f, -0.17f), stage: 9);
        kit.Trimmed("Beacon", tail.transform, Lamp(0.06f, Color.FromHex("#FF5252")), new Vector3(0f, 0.9f, -0.12f), stage: 10, euler: new Vector3(-90f, 0f, 0f));
        kit.Trimmed("TailFlag", tail.transform, Model("Tail flag",
            Rod(Vector3.Zero, new Vector3(0f, 0.35f, 0f), 0.02f, PlaneMeshes.Dark),
            Cube(new Vector3(0.02f, 0.16f, 0.28f), new Vector3(0f, 0.27f, -0.15f), WorldColors.Red)), new Vector3(0f, 0.86f, -0.4f), stage: 14);

        kit.Trimmed("Pilot", root, pilot, new Vector3(0f, 0.26f, 0.82f));
        kit.Glass(root, Model("Windscreen", Cube(new Vector3(0.78f, 0.24f, 0.34f), Vector3.Zero, Color.white, new Vector3(-35f, 0f, 0f))), new Vector3(0f, 0.36f, 0.98f), stage: 1);
        kit.Trimmed("Wheels", root, Gear(0.14f, 0.12f,
            (new Vector3(-0.42f, -0.36f, 0.6f), new Vector3(-0.3f, -0.28f, 0.6f)),
            (new Vector3(0.42f, -0.36f, 0.6f), new Vector3(0.3f, -0.28f, 0.6f)),
            (new Vector3(-0.42f, -0.36f, -0.45f), new Vector3(-0.3f, -0.28f, -0.45f)),
            (new Vector3(0.42f, -0.36f, -0.45f), new Vector3(0.3f, -0.28f, -0.45f))), Vector3.Zero);

        // Only an outline on the left side: the hull is about 0.483 wide there (0.38 × 1.27), so
        // strips centred at 0.485 show slightly. The uprights end at y -0.23, where the hull's
        // bottom slab closes the frame.
        kit.Trimmed("CargoDoor", root, Model("Cargo door",
            Cube(new Vector3(0.02f, 0.46f, 0.04f), new Vector3(-0.485f, 0f, 0.2f), PlaneMeshes.Dark),
            Cube(new Vector3(0.02f, 0.46f, 0.04f), new Vector3(-0.485f, 0f, -0.3f), PlaneMeshes.Dark),
            Cube(new Vector3(0.02f, 0.04f, 0.54f), new Vector3(-0.485f, 0.22f, -0.05f), PlaneMeshes.Dark),
            Cube(new Vector3(0.03f, 0.05f, 0.12f), new Vector3(-0.49f, 0f, 0.1f), WorldColors.Gold)), Vector3.Zero, stage: 2);
        // Centred at the hull's top, y 0.38, and flattened to half height, so a dome 0.1 high
        // shows and the rest is buried.
        kit.Trimmed("Radar", root, Model("Radar", Part(MeshBuilder.Sphere(0.2f, 10), Vector3.Zero, Vector3.Zero, new Vector3(1f, 0.5f, 1f), WorldColors.StoneLight)), new Vector3(0f, 0.38f, 0.45f), stage: 4);
        // One capsule per side serves both wheels: its centre at z 0.07 is about midway between
        // the axles at 0.6 and -0.45.
        kit.Painted("baseFairings", root, Model("Wheel fairings",
            Part(MeshBuilder.Capsule(0.15f, 1.45f, 10), new Vector3(-0.47f, -0.27f, 0.07f), AlongZ, Vector3.One, shade),
            Part(MeshBuilder.Capsule(0.15f, 1.45f, 10), new Vector3(0.47f, -0.27f, 0.07f), AlongZ, Vector3.One, shade)), Vector3.Zero, stage: 6);
        kit.Trimmed("baseStripe", root, Model("Hull stripe", Cube(new Vector3(0.985f, 0.09f, 1.7f), new Vector3(0f, 0.06f, 0.05f), WorldColors.White)), Vector3.Zero, stage: 8);
        // The crate's underside is at y 0.35, sunk 0.03 into the roof so that no gap shows.
        kit.Trimmed("RoofCrate", root, Model("Roof crate",
            Cube(new Vector3(0.42f, 0.3f, 0.42f), Vector3.Zero, WorldColors.Plank),
            Cube(new Vector3(0.44f, 0.05f, 0.05f), new Vector3(0f, 0.1f, 0f), WorldColors.Beam),
            Cube(new Vector3(0.05f, 0.32f, 0.44f), Vector3.Zero, WorldColors.Beam)), new Vector3(0f, 0.5f, -0.6f), stage: 11);
        kit.Painted("Keel", root, Model("Keel", Cube(new Vector3(0.06f, 0.2f, 0.5f), Vector3.Zero, shade, new Vector3(18f, 0f, 0f))), new Vector3(0f, -0.12f, -1.42f), stage: 13);

        kit.Boosters(new Vector3(0.64f, -0.26f, -0.15f), rocket, bigFins, RocketNozzle);
        kit.Wind(new Vector3(6f, 3f, 1f));
        kit.CloseUp(new Vector3(3.2f, 1.8f, 3.6f));
    }

    private static void BuildWing(PlaneKit kit, bool left, Color white, Color shade)
    {
        // Multiplying x by side mirrors the wing: positive products point towards the tip,
        // negative ones towards the hull.
        float side = left ? -1f : 1f;
        string suffix = left ? "L" : "R";
        var mesh = Model("Cargo wing",
            Cube(new Vector3(1.6f, 0.11f, 0.74f), Vector3.Zero, white),
            Cube(new Vector3(0.14f, 0.11f, 0.6f), new Vector3(side * 0.86f, 0f, -0.04f), white),
            Cube(new Vector3(1.1f, 0.115f, 0.14f), new Vector3(side * 0.2f, 0f, -0.31f), shade));
        // The wing's centre is 1.12 out and its main slab 1.6 long, so the root starts at x 0.32,
        // over the hull. The last point lies at the tip, whose edge is at 0.93.
        var wing = kit.Wing(left, mesh, new Vector3(side * 1.12f, 0.42f, 0.15f), Vector3.Zero, new Vector3(1.8f, 0.16f, 0.78f), new Vector3(side * 0.92f, 0f, 0f));
        // The engine hangs under the wing about a third of the way out.
        var engine = new Vector3(-side * 0.38f, -0.1f, 0.22f);
        kit.Painted($"Engine_{suffix}", wing.transform, Model("Engine",
            Part(MeshBuilder.Cylinder(0.18f, 0.75f, 10), Vector3.Zero, AlongZ, Vector3.One, white),
            Part(MeshBuilder.Cylinder(0.15f, 0.05f, 10), new Vector3(0f, 0f, -0.38f), AlongZ, Vector3.One, PlaneMeshes.Dark)), engine);
        // The engine's front face is 0.375 ahead of its centre, so 0.42 keeps the blades clear of
        // it and of the stage 3 cowl, which ends at 0.37.
        var propeller = kit.Propeller($"Propeller_{suffix}", wing.transform, Blades(3, 0.36f, 0.11f, PlaneMeshes.Dark, WorldColors.Yellow), engine + new Vector3(0f, 0f, 0.42f));
        kit.Painted($"EngineCowl_{suffix}", wing.transform, Model("Engine cowl", Part(MeshBuilder.Cylinder(0.2f, 0.22f, 12), Vector3.Zero, AlongZ, Vector3.One, shade)), engine + new Vector3(0f, 0f, 0.26f), stage: 3);
        // Parented to the propeller rather than the wing, so the cap turns with the blades.
        kit.Trimmed($"SpinnerCap_{suffix}", propeller.transform, Spinner(0.09f, 0.2f, WorldColors.White), Vector3.Zero, stage: 7);
        kit.Painted($"Winglet_{suffix}", wing.transform, Model("Winglet", Cube(new Vector3(0.05f, 0.32f, 0.4f), Vector3.Zero, white, new Vector3(-10f, 0f, 0f))), new Vector3(side * 0.93f, 0.17f, -0.08f), stage: 5);
        kit.Trimmed($"WingStripe_{suffix}", wing.transform, Model("Wing stripe",
            Cube(new Vector3(0.12f, 0.02f, 0.76f), new Vector3(side * 0.55f, 0.06f, 0f), WorldColors.Yellow),
            Cube(new Vector3(0.06f, 0.021f, 0.77f), new Vector3(side * 0.65f, 0.06f, 0f), PlaneMeshes.Dark)), Vector3.Zero, stage: 12);
    }
}
