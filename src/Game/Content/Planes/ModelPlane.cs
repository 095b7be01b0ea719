/*
 * Assembles a display model whose pieces are revealed as a counter grows. Register stores a
 * factory under the template's path; the factory calls Build, which sets a turning turntable on a
 * still stand and hangs the pieces on a tilted model above it. PlanePartsManager receives the
 * pieces in numbered order together with the counter. The meshes are made on the first Build and
 * shared by later copies, while each copy gets its own objects and materials.
 */
using BaseArchitecture.Variables;
using static Skyfling.Game.Content.Planes.PlaneMeshes;
using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.Planes;

/// <summary>
/// The template "Planes/ModelPlane": a balsa model of a plane on a turntable stand, built up one
/// piece per number by its <see cref="PlanePartsManager"/>. Unbuilt it is a bare fuselage, a wing
/// frame of spars and ribs and a plain tail stick. Its pieces by number: 0 a balsa fin, 1 the
/// covered wing, 2 the painted tail (instead of the fin and the tail stick), 3 the propeller and
/// wheels, 4 the painted wing, 5 the cockpit with its pilot, 6 the painted fuselage (instead of the
/// bare one).
/// </summary>
public static class ModelPlane
{
    public const string TemplatePath = "Planes/ModelPlane";

    /// <summary>Degrees per second the turntable turns.</summary>
    public const float TurntableSpin = 24f;

    /// <summary>Height of the model's middle above the foot of the stand.</summary>
    public const float ModelHeight = 1.45f;

    /// <summary>Height of the turntable's top above the foot of the stand.</summary>
    private const float TurntableHeight = 0.78f;

    /// <summary>
    /// Measured tip to tip with the rounded ends: the wing's box is 1.7 - 0.32 = 1.38 long, and a
    /// half disc of radius 0.16 at each end makes up the rest.
    /// </summary>
    private const float Span = 1.7f;
    private const float Chord = 0.32f;
    private const float WingZ = 0.08f;
    private const float TailZ = -0.62f;

    private static readonly Color Balsa = Color.FromHex("#EBCF98");
    private static readonly Color BalsaDark = Color.FromHex("#C9A66B");
    private static readonly Color Tissue = Color.FromHex("#F6EEDA");

    // Meshes are plain immutable data: made once, shared by every copy of the template.
    private static readonly Lazy<ModelMeshes> Meshes = new(() => new ModelMeshes());

    /// <summary>Registers the template; every copy counts its pieces in <paramref name="partsAdded"/>.</summary>
    public static void Register(DBInt partsAdded) => Resources.Register(TemplatePath, () => Build(partsAdded));

    /// <summary>A fresh model with no piece added, its manager wired to <paramref name="partsAdded"/>.</summary>
    private static GameObject Build(DBInt partsAdded)
    {
        var m = Meshes.Value;
        var root = new GameObject("ModelPlane");
        var paint = new Material("Model plane", Color.white);
        var glass = new Material("Model glass", new Color(0.75f, 0.93f, 1f, 0.5f)) { transparent = true };
        Solid("Stand", m.Stand, paint, root.transform, Vector3.Zero);
        // The stand stays on the root and keeps still; what hangs on the turntable turns. Heights
        // below count from the turntable, so the model goes at 1.45 - 0.78 = 0.67 to end up at
        // 1.45.
        var turntable = Empty("Turntable", root.transform, new Vector3(0f, TurntableHeight, 0f));
        turntable.AddComponent<RotateObject>().rotationSpeed = TurntableSpin;
        Solid("Post", m.Post, paint, turntable.transform, Vector3.Zero);
        // Nose a little up, as if it were climbing off the stand.
        var model = Empty("Model", turntable.transform, new Vector3(0f, ModelHeight - TurntableHeight, 0f), Quaternion.Euler(-8f, 0f, 0f));

        var manager = root.AddComponent<PlanePartsManager>();
        // This, the tail stick and the wing frame are the pieces shown from the start. They have
        // no piece number, so they are absent from parts.
        manager.basePlane = Piece("BareFuselage", m.BareFuselage, paint, model, shown: true);
        manager.backWing = Piece("TailStick", m.TailStick, paint, model, shown: true);
        var wingFrame = Piece("WingFrame", m.WingFrame, paint, model, shown: true);
        // Both covered and painted wings are kept in variables because the same object must go
        // into wings and into parts; building one twice would leave the two lists holding
        // different objects.
        var coveredWing = Piece("CoveredWing", m.CoveredWing, paint, model);
        var paintedWing = Piece("PaintedWing", m.PaintedWing, paint, model);
        manager.wings = [wingFrame, coveredWing, paintedWing];
        // The index is the piece number, so the order matters: inserting an entry shifts the later
        // ones, and the same count would then stand for a different set of pieces.
        manager.parts =
        [
            Piece("Fin", m.Fin, paint, model),
            coveredWing,
            Piece("PaintedTail", m.PaintedTail, paint, model),
            Piece("Propeller", m.Propeller, paint, model),
            paintedWing,
            Cockpit(m, model, paint, glass),
            Piece("PaintedFuselage", m.PaintedFuselage, paint, model),
        ];
        manager.v_PlaneParts = partsAdded;
        return root;
    }

    /// <summary>
    /// The meshes already hold their offsets from the model's middle, so a piece sits at zero and
    /// fits without placing. It starts hidden unless shown is passed.
    /// </summary>
    private static GameObject Piece(string name, Mesh mesh, Material material, GameObject parent, bool shown = false)
    {
        var piece = Solid(name, mesh, material, parent.transform, Vector3.Zero);
        piece.SetActive(shown);
        return piece;
    }

    /// <summary>
    /// Pilot and canopy need different materials, so they are two objects under one empty parent
    /// that counts as a single piece. Only the parent is switched off, so switching it on shows
    /// both. It is placed here because its meshes are modelled round their own middle.
    /// </summary>
    private static GameObject Cockpit(ModelMeshes m, GameObject parent, Material paint, Material glass)
    {
        var cockpit = Empty("Cockpit", parent.transform, new Vector3(0f, 0.08f, 0.02f));
        Solid("Pilot", m.Pilot, paint, cockpit.transform, Vector3.Zero);
        Solid("Glass", m.Canopy, glass, cockpit.transform, new Vector3(0f, 0.03f, 0.01f));
        cockpit.SetActive(false);
        return cockpit;
    }

    /// <summary>
    /// The property initialisers run once, when the object is made. Written with =&gt; instead, a
    /// mesh would be rebuilt at each read.
    /// </summary>
    private sealed class ModelMeshes
    {
        public Mesh Stand { get; } = Model("Model stand",
            Cube(new Vector3(0.74f, 0.7f, 0.74f), new Vector3(0f, 0.35f, 0f), WorldColors.Beam),
            Cube(new Vector3(0.84f, 0.06f, 0.84f), new Vector3(0f, 0.72f, 0f), WorldColors.Plank),
            Cube(new Vector3(0.76f, 0.08f, 0.02f), new Vector3(0f, 0.45f, 0.375f), WorldColors.Plank),
            Cube(new Vector3(0.02f, 0.08f, 0.76f), new Vector3(0.375f, 0.45f, 0f), WorldColors.Plank));

        /// <summary>
        /// The rod ends 0.08 below the model's middle, inside the fuselage of radius 0.11, so its
        /// tip is hidden and no gap shows.
        /// </summary>
        public Mesh Post { get; } = Model("Model post",
            Part(MeshBuilder.Cylinder(0.3f, 0.05f, 16), Vector3.Zero, WorldColors.DarkMetal),
            Rod(Vector3.Zero, new Vector3(0f, ModelHeight - TurntableHeight - 0.08f, 0f), 0.04f, WorldColors.Metal));

        public Mesh BareFuselage { get; } = Model("Bare fuselage", Fuselage(0.11f, Balsa, Balsa, Balsa)
            .Append(Rod(new Vector3(-0.105f, 0f, 0.35f), new Vector3(-0.07f, 0.01f, -0.62f), 0.012f, BalsaDark))
            .Append(Rod(new Vector3(0.105f, 0f, 0.35f), new Vector3(0.07f, 0.01f, -0.62f), 0.012f, BalsaDark)));

        public Mesh PaintedFuselage { get; } = Model("Painted fuselage", Fuselage(0.116f, WorldColors.Blue, WorldColors.Red, WorldColors.White));

        public Mesh WingFrame { get; } = Model("Wing frame", WingRibs());

        public Mesh CoveredWing { get; } = Model("Covered wing", Wing(Tissue, Tissue));

        public Mesh PaintedWing { get; } = Model("Painted wing", Wing(WorldColors.Yellow, WorldColors.Red)
            .Concat(Roundel(-0.5f)).Concat(Roundel(0.5f)));

        /// <summary>
        /// An open frame: the cross sticks lie at +0.05 and -0.07 from TailZ, and the end pieces,
        /// centred at -0.01 and 0.14 long, span both.
        /// </summary>
        public Mesh TailStick { get; } = Model("Tail stick",
            Cube(new Vector3(0.56f, 0.014f, 0.014f), new Vector3(0f, 0.03f, TailZ + 0.05f), Balsa),
            Cube(new Vector3(0.56f, 0.014f, 0.014f), new Vector3(0f, 0.03f, TailZ - 0.07f), Balsa),
            Cube(new Vector3(0.014f, 0.016f, 0.14f), new Vector3(-0.27f, 0.03f, TailZ - 0.01f), BalsaDark),
            Cube(new Vector3(0.014f, 0.016f, 0.14f), new Vector3(0.27f, 0.03f, TailZ - 0.01f), BalsaDark));

        public Mesh Fin { get; } = Model("Balsa fin", Cube(new Vector3(0.016f, 0.2f, 0.15f), new Vector3(0f, 0.13f, TailZ), Balsa, new Vector3(-14f, 0f, 0f)));

        /// <summary>
        /// Includes a fin of its own, since it takes the place of the balsa fin as well as the
        /// stick. The discs' radius of 0.085 is half the tailplane's depth of 0.17, which rounds
        /// its ends.
        /// </summary>
        public Mesh PaintedTail { get; } = Model("Painted tail",
            Cube(new Vector3(0.6f, 0.024f, 0.17f), new Vector3(0f, 0.03f, TailZ - 0.01f), WorldColors.White),
            Part(MeshBuilder.Cylinder(0.085f, 0.024f, 10), new Vector3(-0.3f, 0.03f, TailZ - 0.01f), WorldColors.White),
            Part(MeshBuilder.Cylinder(0.085f, 0.024f, 10), new Vector3(0.3f, 0.03f, TailZ - 0.01f), WorldColors.White),
            Cube(new Vector3(0.026f, 0.25f, 0.18f), new Vector3(0f, 0.15f, TailZ), WorldColors.White, new Vector3(-14f, 0f, 0f)),
            Cube(new Vector3(0.03f, 0.22f, 0.06f), new Vector3(0f, 0.14f, TailZ - 0.11f), WorldColors.Red, new Vector3(-14f, 0f, 0f)));

        /// <summary>
        /// Cone, blades and wheels are one mesh under one piece number, so they appear together and
        /// the blades cannot turn on their own.
        /// </summary>
        public Mesh Propeller { get; } = Model("Model propeller",
            Part(MeshBuilder.Cone(0.07f, 0.14f, 12), new Vector3(0f, 0f, 0.47f), AlongZ, Vector3.One, WorldColors.Red),
            Part(Blades(2, 0.26f, 0.055f, Dark, WorldColors.Yellow), new Vector3(0f, 0f, 0.44f), Vector3.Zero, new Vector3(1f, 1f, 0.6f), Color.white),
            Part(Gear(0.065f, 0.04f,
                (new Vector3(-0.19f, -0.21f, 0.16f), new Vector3(-0.07f, -0.08f, 0.16f)),
                (new Vector3(0.19f, -0.21f, 0.16f), new Vector3(0.07f, -0.08f, 0.16f))), Vector3.Zero, Color.white));

        public Mesh Pilot { get; } = Model("Model pilot", Part(pilot, Vector3.Zero, Vector3.Zero, new Vector3(0.42f), Color.white));

        public Mesh Canopy { get; } = Model("Model canopy", Part(MeshBuilder.Sphere(0.1f, 10), Vector3.Zero, Vector3.Zero, new Vector3(0.9f, 0.8f, 1.5f), Color.white));

        /// <summary>A round body with a nose ring and a band round its middle, tapering to the tail.</summary>
        private static IEnumerable<MeshPart> Fuselage(float radius, Color body, Color nose, Color band)
        {
            yield return Part(MeshBuilder.Capsule(radius, 0.72f, 12), new Vector3(0f, 0f, 0.05f), AlongZ, Vector3.One, body);
            yield return Part(MeshBuilder.Cone(radius * 0.85f, 0.5f, 12), new Vector3(0f, 0.01f, -0.46f), BackZ, Vector3.One, body);
            // The ring and band are 4 and 3 percent wider than the body, so they stand out from
            // it: 0.11 * 1.04 = 0.1144. At an equal radius the surfaces would flicker.
            yield return Part(MeshBuilder.Cylinder(radius * 1.04f, 0.08f, 12), new Vector3(0f, 0f, 0.36f), AlongZ, Vector3.One, nose);
            yield return Part(MeshBuilder.Cylinder(radius * 1.03f, 0.05f, 12), new Vector3(0f, 0f, -0.2f), AlongZ, Vector3.One, band);
        }

        private static IEnumerable<MeshPart> Wing(Color surface, Color tips)
        {
            yield return Cube(new Vector3(Span - Chord, 0.03f, Chord), new Vector3(0f, -0.03f, WingZ), surface);
            yield return Part(MeshBuilder.Cylinder(Chord / 2f, 0.03f, 12), new Vector3(-(Span - Chord) / 2f, -0.03f, WingZ), tips);
            yield return Part(MeshBuilder.Cylinder(Chord / 2f, 0.03f, 12), new Vector3((Span - Chord) / 2f, -0.03f, WingZ), tips);
        }

        private static IEnumerable<MeshPart> WingRibs()
        {
            float half = (Span - Chord) / 2f;
            yield return Cube(new Vector3(Span - 0.1f, 0.02f, 0.02f), new Vector3(0f, -0.03f, WingZ + Chord * 0.3f), Balsa);
            yield return Cube(new Vector3(Span - 0.1f, 0.02f, 0.02f), new Vector3(0f, -0.03f, WingZ - Chord * 0.3f), Balsa);
            for (int i = 0; i <= 8; i++)
            {
                // Nine ribs with eight equal gaps: half is 0.69, so i = 0 gives -0.77, i = 4 gives
                // 0 and i = 8 gives 0.77. The spars end at 0.8, so the outer ribs still sit on
                // them.
                float x = -half - 0.08f + i * (2f * half + 0.16f) / 8f;
                yield return Cube(new Vector3(0.014f, 0.03f, Chord - 0.04f), new Vector3(x, -0.03f, WingZ), BalsaDark);
            }
        }

        private static IEnumerable<MeshPart> Roundel(float x)
        {
            // Each smaller disc is thicker, so it shows above the one around it: the wing's top is
            // at -0.015, the discs' at -0.010, -0.008 and -0.006. They also reach below the wing's
            // underside at -0.045, so the roundel shows from beneath.
            yield return Part(MeshBuilder.Cylinder(0.1f, 0.036f, 14), new Vector3(x, -0.028f, WingZ), WorldColors.Navy);
            yield return Part(MeshBuilder.Cylinder(0.065f, 0.04f, 12), new Vector3(x, -0.028f, WingZ), WorldColors.White);
            yield return Part(MeshBuilder.Cylinder(0.03f, 0.044f, 10), new Vector3(x, -0.028f, WingZ), WorldColors.Red);
        }
    }
}
