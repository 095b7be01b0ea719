/*
 * Supplies the trainer's physical measures, its paints and the part-by-part assembly carried out
 * through a PlaneKit. Build hangs the fuselage parts on the kit's root, calls BuildWing once per
 * side and BuildTail once, and takes shared models such as the pilot and rocket from PlaneMeshes.
 * Parts fixed to a wing, the tail or the propeller are placed in that parent's space, so the
 * parent has to be created first. The stage numbers in the calls run from 1 to 14 and match
 * positions in PaintSchedule, whose 15 entries begin at stage 0.
 */
using static Skyfling.Game.Content.Planes.PlaneMeshes;
using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.Planes;

/// <summary>
/// Plane 1, the trainer: a chunky, friendly propeller plane with a fat round body, straight
/// wings with round tips, an open cockpit and a big nose propeller. Its stages add a canopy,
/// struts, wheel spats, exhausts, winglets, a golden spinner, tip tanks, a racing cowl, roundels…
/// </summary>
internal static class TrainerPlane
{
    /// <summary>
    /// The box's bottom lies at -0.1 - 0.8 / 2 = -0.5, level with the bottom of the main wheels
    /// (centre -0.33, radius 0.17). Change gear and box together, or the wheels no longer meet the
    /// ground where the box does.
    /// </summary>
    public static readonly PlaneBody Body = new(
        mass: 0.93f,
        drag: 0.23f,
        boxSize: new Vector3(0.78f, 0.8f, 2.5f),
        boxCenter: new Vector3(0f, -0.1f, 0f),
        capsuleRadius: 0.38f,
        capsuleHeight: 2.7f);

    /// <summary>Paint by stage: yellow, red, sky blue, teal, violet, three stages each.</summary>
    public static readonly int[] PaintSchedule = [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4];

    /// <summary>
    /// PaintSchedule picks these by position (its 3 means teal), so keep the order and add new
    /// paints at the end.
    /// </summary>
    public static Material[] Paints() =>
    [
        new("Trainer yellow", Color.FromHex("#FFC83A")),
        new("Trainer red", Color.FromHex("#F0533E")),
        new("Trainer blue", Color.FromHex("#3FA7F5")),
        new("Trainer teal", Color.FromHex("#22B5A0")),
        new("Trainer violet", Color.FromHex("#8E63D6")),
    ];

    public static void Build(PlaneKit kit)
    {
        var root = kit.root.transform;
        var white = WorldColors.White;
        var shade = WorldColors.Shade(white, 0.8f);

        kit.Painted("baseBody", root, Model("Trainer body",
            Part(MeshBuilder.Capsule(0.36f, 2.1f, 10), new Vector3(0f, 0f, 0.05f), AlongZ, Vector3.One, white),
            Part(MeshBuilder.Cone(0.3f, 0.8f, 10), new Vector3(0f, 0.04f, -1.15f), BackZ, Vector3.One, white),
            Part(MeshBuilder.Cylinder(0.21f, 0.05f, 12), new Vector3(0f, 0.33f, 0.02f), Vector3.Zero, new Vector3(1f, 1f, 1.4f), PlaneMeshes.Dark)), Vector3.Zero);
        // Retires at stage 9, just as the racing cowl enters at the same spot; the two numbers
        // have to move together, or both cowls or neither would show.
        kit.Painted("baseCowl", root, Model("Cowl", Part(MeshBuilder.Cylinder(0.385f, 0.34f, 12), Vector3.Zero, AlongZ, Vector3.One, shade)), new Vector3(0f, 0f, 0.95f), retiredAt: 9);
        kit.Painted("baseCowlRacer", root, Model("Racing cowl", RacingCowl(shade)), new Vector3(0f, 0f, 0.95f), stage: 9);

        var propeller = kit.Propeller("Propeller", root, Blades(2, 0.66f, 0.13f, PlaneMeshes.Dark, WorldColors.Yellow), new Vector3(0f, 0f, 1.16f));
        kit.Trimmed("Spinner", propeller.transform, Spinner(0.17f, 0.32f, WorldColors.Red), Vector3.Zero, retiredAt: 6);
        kit.Trimmed("SpinnerGold", propeller.transform, Spinner(0.19f, 0.4f, WorldColors.Gold), Vector3.Zero, stage: 6);

        foreach (bool left in (ReadOnlySpan<bool>)[true, false]) BuildWing(kit, left, white, shade);
        BuildTail(kit, root, white, shade);

        kit.Trimmed("Pilot", root, pilot, new Vector3(0f, 0.24f, 0f));
        // The canopy's top, 0.34 + 0.26 * 0.85 = 0.56, clears the pilot's cap, which ends at 0.24
        // + 0.17 + 0.14 * 0.72 = 0.51.
        kit.Glass(root, Model("Canopy", Part(MeshBuilder.Sphere(0.26f, 12), Vector3.Zero, Vector3.Zero, new Vector3(0.95f, 0.85f, 1.45f), Color.white)), new Vector3(0f, 0.34f, 0.04f), stage: 1);
        kit.Trimmed("Wheels", root, Gear(0.17f, 0.11f,
            (new Vector3(-0.44f, -0.33f, 0.45f), new Vector3(-0.2f, -0.22f, 0.45f)),
            (new Vector3(0.44f, -0.33f, 0.45f), new Vector3(0.2f, -0.22f, 0.45f)),
            (new Vector3(0f, -0.3f, -1.22f), new Vector3(0f, -0.18f, -1.15f))), Vector3.Zero);

        // Both ends are in the root's space, not the wing's, so the outer ends at x = ±1.25 have
        // to be adjusted by hand when the wing's position or tilt changes.
        kit.Trimmed("Struts", root, Model("Struts",
            Rod(new Vector3(-0.3f, -0.18f, 0.3f), new Vector3(-1.25f, -0.03f, 0.2f), 0.045f, WorldColors.Metal),
            Rod(new Vector3(-0.3f, -0.18f, 0f), new Vector3(-1.25f, -0.03f, 0.1f), 0.045f, WorldColors.Metal),
            Rod(new Vector3(0.3f, -0.18f, 0.3f), new Vector3(1.25f, -0.03f, 0.2f), 0.045f, WorldColors.Metal),
            Rod(new Vector3(0.3f, -0.18f, 0f), new Vector3(1.25f, -0.03f, 0.1f), 0.045f, WorldColors.Metal)), Vector3.Zero, stage: 2);
        // Centred 0.06 above the main wheels, so each spat ends at -0.46 and leaves 0.04 of tyre
        // showing below it.
        kit.Painted("WheelSpats", root, Model("Spats",
            Part(MeshBuilder.Capsule(0.19f, 0.6f, 10), new Vector3(-0.44f, -0.27f, 0.45f), AlongZ, new Vector3(0.75f, 1f, 1f), white),
            Part(MeshBuilder.Capsule(0.19f, 0.6f, 10), new Vector3(0.44f, -0.27f, 0.45f), AlongZ, new Vector3(0.75f, 1f, 1f), white)), Vector3.Zero, stage: 3);
        kit.Trimmed("Exhaust", root, Model("Exhaust", ExhaustPipes()), new Vector3(0f, 0f, 0.72f), stage: 4);
        kit.Trimmed("baseStripe", root, Model("Stripes",
            Part(MeshBuilder.Cylinder(0.372f, 0.07f, 14), new Vector3(0f, 0f, -0.3f), AlongZ, Vector3.One, white),
            Part(MeshBuilder.Cylinder(0.37f, 0.07f, 14), new Vector3(0f, 0f, -0.45f), AlongZ, Vector3.One, WorldColors.Navy)), Vector3.Zero, stage: 8);
        kit.Trimmed("Headlight", root, Lamp(0.07f, Color.FromHex("#FFF59D")), new Vector3(0f, -0.28f, 1.04f), stage: 10);
        kit.Painted("Scoop", root, Model("Scoop",
            Cube(new Vector3(0.17f, 0.12f, 0.36f), Vector3.Zero, white),
            Cube(new Vector3(0.12f, 0.07f, 0.02f), new Vector3(0f, 0f, 0.18f), PlaneMeshes.Dark)), new Vector3(0f, 0.4f, 0.82f), stage: 11);
        kit.Painted("Keel", root, Model("Keel", Cube(new Vector3(0.05f, 0.16f, 0.6f), Vector3.Zero, shade, new Vector3(-6f, 0f, 0f))), new Vector3(0f, -0.36f, -0.85f), stage: 13);
        kit.Trimmed("Antenna", root, antenna, new Vector3(0f, 0.3f, -0.5f), stage: 14);

        kit.Boosters(new Vector3(0.62f, -0.24f, -0.05f), rocket, bigFins, RocketNozzle);
        kit.Wind(new Vector3(5f, 3f, 1f));
        kit.CloseUp(new Vector3(2.6f, 1.4f, 3.1f));
    }

    /// <summary>
    /// Mirrors one wing through the sign of side; the suffix keeps the names of left and right
    /// parts distinct, as parts are looked up by name.
    /// </summary>
    private static void BuildWing(PlaneKit kit, bool left, Color white, Color shade)
    {
        float side = left ? -1f : 1f;
        string suffix = left ? "L" : "R";
        // The end cylinder's radius is half the 0.68 chord, so it rounds the tip off flush, at
        // 0.65 + 0.34 = 0.99 from the centre. The shaded strip is slightly thicker than the wing,
        // so its faces do not coincide with the white ones and flicker.
        var mesh = Model("Trainer wing",
            Cube(new Vector3(1.3f, 0.09f, 0.68f), Vector3.Zero, white),
            Part(MeshBuilder.Cylinder(0.34f, 0.09f, 12), new Vector3(side * 0.65f, 0f, 0f), white),
            Cube(new Vector3(0.85f, 0.095f, 0.14f), new Vector3(side * 0.2f, 0f, -0.28f), shade));
        // The tilt changes sign with the side because the left wing's tip points along -x; both
        // tips rise. The inner end, at 0.95 - 0.65 = 0.3, is sunk into the body's 0.36 radius.
        var wing = kit.Wing(left, mesh, new Vector3(side * 0.95f, 0f, 0.15f), new Vector3(0f, 0f, side * 4f), new Vector3(1.9f, 0.14f, 0.72f), new Vector3(side * 0.97f, 0f, 0f));
        kit.Painted($"Winglet_{suffix}", wing.transform, Model("Winglet", Cube(new Vector3(0.05f, 0.3f, 0.34f), Vector3.Zero, white, new Vector3(-12f, 0f, 0f))), new Vector3(side * 0.97f, 0.15f, -0.05f), stage: 5);
        kit.Painted($"WingTank_{suffix}", wing.transform, Model("Tip tank",
            Part(MeshBuilder.Capsule(0.12f, 0.75f, 10), Vector3.Zero, AlongZ, Vector3.One, white),
            Part(MeshBuilder.Cylinder(0.125f, 0.08f, 10), new Vector3(0f, 0f, 0.12f), AlongZ, Vector3.One, shade)), new Vector3(side * 0.98f, -0.04f, 0.02f), stage: 9);
        // Height 0.055 is the wing's half thickness, 0.045, plus half of the blue disc's 0.02, so
        // the roundel rests on the surface.
        kit.Trimmed($"WingRoundel_{suffix}", wing.transform, roundel, new Vector3(side * 0.25f, 0.055f, 0f), stage: 12);
    }

    private static void BuildTail(PlaneKit kit, Transform root, Color white, Color shade)
    {
        var tail = kit.Painted("Tail", root, Model("Trainer tail",
            Cube(new Vector3(1.25f, 0.06f, 0.4f), Vector3.Zero, white),
            Part(MeshBuilder.Cylinder(0.2f, 0.06f, 10), new Vector3(-0.62f, 0f, 0f), white),
            Part(MeshBuilder.Cylinder(0.2f, 0.06f, 10), new Vector3(0.62f, 0f, 0f), white),
            Cube(new Vector3(0.07f, 0.56f, 0.44f), new Vector3(0f, 0.28f, -0.02f), white, new Vector3(-15f, 0f, 0f)),
            Cube(new Vector3(0.075f, 0.5f, 0.14f), new Vector3(0f, 0.26f, -0.26f), shade, new Vector3(-15f, 0f, 0f))), new Vector3(0f, 0.1f, -1.2f));
        kit.Detachable(tail, new Vector3(1.3f, 0.65f, 0.5f), new Vector3(0f, 0.25f, 0f));
        // A child of the tail, so it goes along when the tail breaks off; 0.55 is the top of the
        // leaning fin, 0.28 + 0.28 * cos 15°.
        kit.Painted("TailFinTop", tail.transform, Model("Fin top", Part(MeshBuilder.Cylinder(0.2f, 0.075f, 10), Vector3.Zero, AlongX, Vector3.One, white)), new Vector3(0f, 0.55f, -0.14f), stage: 7);
    }

    private static IEnumerable<MeshPart> RacingCowl(Color shade)
    {
        yield return Part(MeshBuilder.Cylinder(0.39f, 0.36f, 12), Vector3.Zero, AlongZ, Vector3.One, shade);
        for (int i = 0; i < 8; i++)
        {
            // One rotation both carries the rib round the cowl and turns it to face outwards: i =
            // 2 gives 90°, which moves it from the top to x = -0.39. Centred on the cowl's radius,
            // half of its 0.05 thickness stands out.
            var turn = Quaternion.Euler(0f, 0f, i * 45f);
            yield return MeshPart.At(MeshBuilder.Box(1f), Vector3.Transform(new Vector3(0f, 0.39f, -0.02f), turn), turn, new Vector3(0.08f, 0.05f, 0.32f), WorldColors.White);
        }
    }

    private static IEnumerable<MeshPart> ExhaustPipes()
    {
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                // The pipes sit at heights -0.1, -0.01 and 0.08; side flips both the position and
                // the 10° splay, so the two rows mirror each other.
                yield return Part(MeshBuilder.Cylinder(0.035f, 0.22f, 8), new Vector3(side * 0.36f, -0.1f + i * 0.09f, -0.05f), new Vector3(90f, 0f, side * -10f), Vector3.One, WorldColors.Metal);
            }
        }
    }
}
