/*
 * Builds the low-poly prop and cloud models once, when the class is initialised, and keeps them
 * for the program to share. Small helpers assemble each near model from coloured parts.
 * FarVersions then pairs the near models with cheaper meshes of about the same outline, and
 * FarVersion looks them up. The mesh objects themselves are the keys, and the scenery's tree test
 * compares against them too, so callers must pass these instances, not copies. Static initialisers
 * run from top to bottom, so the order of the declarations matters.
 */
using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.World.Scenery;

/// <summary>The scenery's low-poly models, each standing on its origin (y = 0 is the ground), built once.</summary>
public static class PropMeshes
{
    /// <summary>
    /// The needle colour is baked into the model, so each shade needs a mesh of its own.
    /// SceneryLayout and TreeColliders tell the kinds apart by these objects.
    /// </summary>
    public static Mesh pine { get; } = Pine(WorldColors.Pine);

    public static Mesh pineLight { get; } = Pine(WorldColors.PineLight);

    public static Mesh tree { get; } = RoundTree(WorldColors.Leaf);

    public static Mesh treeLight { get; } = RoundTree(WorldColors.LeafLight);

    public static Mesh treeAutumn { get; } = RoundTree(WorldColors.Autumn);

    /// <summary>
    /// The large stone reaches to about 0.2 − 0.62 = −0.42, below the ground line, which helps hide
    /// its underside when the layout tilts rocks or puts them on steep slopes.
    /// </summary>
    public static Mesh rock { get; } = Model("Rock",
        Part(MeshBuilder.Sphere(1f, 6), new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0f, 8f), new Vector3(1f, 0.62f, 0.8f), WorldColors.Stone),
        Part(MeshBuilder.Sphere(0.7f, 5), new Vector3(0.55f, 0.25f, 0.2f), new Vector3(12f, 30f, 0f), new Vector3(1f, 0.7f, 0.9f), WorldColors.StoneLight));

    /// <summary>
    /// The three balls dip between 0.16 and 0.19 below y = 0, so the bush meets the ground without
    /// a gap.
    /// </summary>
    public static Mesh bush { get; } = Model("Bush",
        Part(MeshBuilder.Sphere(0.8f, 5), new Vector3(0f, 0.45f, 0f), Vector3.Zero, new Vector3(1f, 0.8f, 1f), Color.white),
        Part(MeshBuilder.Sphere(0.6f, 5), new Vector3(0.65f, 0.35f, 0.2f), Vector3.Zero, new Vector3(1f, 0.85f, 1f), new Color(0.92f, 0.97f, 0.9f)),
        Part(MeshBuilder.Sphere(0.55f, 5), new Vector3(-0.5f, 0.3f, -0.3f), Vector3.Zero, new Vector3(1f, 0.85f, 1f), new Color(0.85f, 0.92f, 0.82f)));

    /// <summary>A little patch of flowers in the four meadow colours round a tuft of leaves.</summary>
    public static Mesh flowers { get; } = Model("Flowers", FlowerPatch());

    /// <summary>
    /// A cone is centred on its position, so each blade sits at about half its height (0.7 / 2 =
    /// 0.35) to put its foot near the ground.
    /// </summary>
    public static Mesh grass { get; } = Model("Grass",
        Part(MeshBuilder.Cone(0.12f, 0.7f, 3), new Vector3(0f, 0.35f, 0f), new Vector3(0f, 0f, 6f), Vector3.One, Color.white),
        Part(MeshBuilder.Cone(0.1f, 0.55f, 3), new Vector3(0.18f, 0.27f, 0.05f), new Vector3(0f, 40f, -14f), Vector3.One, new Color(0.9f, 0.95f, 0.85f)),
        Part(MeshBuilder.Cone(0.1f, 0.5f, 3), new Vector3(-0.14f, 0.25f, -0.1f), new Vector3(10f, 80f, 12f), Vector3.One, new Color(0.8f, 0.9f, 0.75f)));

    /// <summary>
    /// Must stay above the cloud property: its initialiser reads this array, which would still be
    /// null. Centres are relative to the cloud's middle, so a cloud also reaches below y = 0.
    /// </summary>
    private static readonly (Vector3 Centre, float Radius)[] CloudPuffs =
    [
        (new Vector3(0f, 0f, 0f), 5f), (new Vector3(5.5f, -0.8f, 0.8f), 3.8f), (new Vector3(-5f, -1f, -0.5f), 3.6f),
        (new Vector3(2f, 2.6f, -0.6f), 3.4f), (new Vector3(-9f, -1.8f, 0.4f), 2.4f),
    ];

    /// <summary>
    /// Spans about −13.2 to 15 along x, against −11.4 to 9.3 for the shorter cloud.
    /// </summary>
    private static readonly (Vector3 Centre, float Radius)[] LongCloudPuffs =
    [
        (new Vector3(0f, 0f, 0f), 4.2f), (new Vector3(6f, -0.5f, 0.5f), 4f), (new Vector3(12f, -1.2f, -0.3f), 3f),
        (new Vector3(-6f, -0.8f, 0.2f), 3.4f), (new Vector3(3f, 2.4f, 0f), 3f), (new Vector3(-11f, -1.6f, 0f), 2.2f),
    ];

    private const int CloudSegments = 7;

    /// <summary>Far off, a puff of a few facets reads the same as a round one.</summary>
    private const int FarCloudSegments = 4;

    public static Mesh cloud { get; } = Cloud("Cloud", CloudPuffs, CloudSegments);

    public static Mesh cloudLong { get; } = Cloud("Cloud long", LongCloudPuffs, CloudSegments);

    /// <summary>
    /// The cheaper stand-in drawn for <paramref name="mesh"/> far from the camera, where fog and
    /// distance hide the detail; null for the small props that far away cover no pixel worth drawing.
    /// </summary>
    public static Mesh? FarVersion(Mesh mesh) => FarVersions.TryGetValue(mesh, out var far) ? far : mesh;

    /// <summary>
    /// Must stay below the near models, since a null key throws. A null value means "draw nothing
    /// far off", while a mesh with no entry stands in for itself. The rock and bush become one
    /// stretched ball: the rock's covers x = 0.2 ± 1.25, roughly the span of both near stones.
    /// </summary>
    private static readonly Dictionary<Mesh, Mesh?> FarVersions = new()
    {
        [flowers] = null,
        [grass] = null,
        [cloud] = Cloud("Cloud far", CloudPuffs, FarCloudSegments),
        [cloudLong] = Cloud("Cloud long far", LongCloudPuffs, FarCloudSegments),
        [pine] = FarPine(WorldColors.Pine),
        [pineLight] = FarPine(WorldColors.PineLight),
        [tree] = FarRoundTree(WorldColors.Leaf),
        [treeLight] = FarRoundTree(WorldColors.LeafLight),
        [treeAutumn] = FarRoundTree(WorldColors.Autumn),
        [rock] = Model("Rock far", Part(MeshBuilder.Sphere(1f, 4), new Vector3(0.2f, 0.2f, 0f), new Vector3(0f, 0f, 8f), new Vector3(1.25f, 0.66f, 1f), WorldColors.Stone)),
        [bush] = Model("Bush far", Part(MeshBuilder.Sphere(0.95f, 4), new Vector3(0.05f, 0.42f, 0f), Vector3.Zero, new Vector3(1.3f, 0.8f, 1.1f), new Color(0.94f, 0.97f, 0.92f))),
    };

    /// <summary>One cone over a stub of trunk, the outline of <see cref="Pine"/>.</summary>
    private static Mesh FarPine(Color needles) => Model("Pine far",
        Part(Sides(MeshBuilder.Cylinder(0.2f, 1.2f, 3)), new Vector3(0f, 0.6f, 0f), WorldColors.Trunk),
        Part(MeshBuilder.Cone(1.6f, 4.6f, 5), new Vector3(0f, 3.15f, 0f), Vector3.Zero, Vector3.One, needles));

    /// <summary>One crown over a three-sided trunk, the outline of <see cref="RoundTree"/>.</summary>
    private static Mesh FarRoundTree(Color leaves) => Model("Tree far",
        Part(Sides(MeshBuilder.Cylinder(0.2f, 1.8f, 3)), new Vector3(0f, 0.9f, 0f), WorldColors.Trunk),
        Part(MeshBuilder.Sphere(1.6f, 5), new Vector3(0.25f, 2.8f, 0.1f), new Vector3(0f, 20f, 0f), new Vector3(1.15f, 0.95f, 1.05f), leaves));

    /// <summary>
    /// The tiers span y = 1.1 to 4.3 and 2.95 to 5.45, so they overlap. The upper one is turned 30
    /// degrees, half a facet of a six-sided cone, to set its edges between those below. FarPine
    /// peaks at the same 3.15 + 2.3 = 5.45; keep them equal or the tree changes height at the
    /// switch.
    /// </summary>
    private static Mesh Pine(Color needles)
    {
        // The trunk's ends are in the ground and inside the lowest tier.
        var trunk = Sides(MeshBuilder.Box(new Vector3(0.36f, 1.6f, 0.36f)));
        return Model("Pine",
            Part(trunk, new Vector3(0f, 0.8f, 0f), WorldColors.Trunk),
            Part(MeshBuilder.Cone(1.6f, 3.2f, 6), new Vector3(0f, 2.7f, 0f), Vector3.Zero, Vector3.One, needles),
            Part(MeshBuilder.Cone(1.15f, 2.5f, 6), new Vector3(0f, 4.2f, 0f), new Vector3(0f, 30f, 0f), Vector3.One, WorldColors.Shade(needles, 1.08f)));
    }

    /// <summary>
    /// The crown tops out near 2.9 + 1.5 × 0.95 = 4.3, as in FarRoundTree. The capsule in
    /// TreeColliders has fixed sizes, so a resized tree needs that changed too.
    /// </summary>
    private static Mesh RoundTree(Color leaves)
    {
        // The trunk's ends are in the ground and inside the crown.
        var trunk = Sides(MeshBuilder.Box(new Vector3(0.34f, 1.8f, 0.34f)));
        return Model("Tree",
            Part(trunk, new Vector3(0f, 0.9f, 0f), WorldColors.Trunk),
            Part(MeshBuilder.Sphere(1.5f, 6), new Vector3(0f, 2.9f, 0f), new Vector3(0f, 20f, 0f), new Vector3(1f, 0.95f, 1f), leaves),
            Part(MeshBuilder.Sphere(0.95f, 5), new Vector3(0.8f, 2.4f, 0.3f), Vector3.Zero, Vector3.One, WorldColors.Shade(leaves, 0.9f)));
    }

    private static IEnumerable<MeshPart> FlowerPatch()
    {
        yield return Part(MeshBuilder.Cone(0.35f, 0.3f, 4), new Vector3(0f, 0.12f, 0f), WorldColors.Bush);
        var bloom = MeshBuilder.Sphere(0.14f, 4);
        Vector3[] spots = [new(0.3f, 0.28f, 0.1f), new(-0.25f, 0.32f, 0.2f), new(0.05f, 0.38f, -0.3f), new(-0.12f, 0.26f, 0.35f)];
        // The remainder wraps round the palette, so fewer colours than spots repeat rather than
        // overrun; an empty palette would throw.
        for (int i = 0; i < spots.Length; i++) yield return Part(bloom, spots[i], WorldColors.Flowers[i % WorldColors.Flowers.Length]);
    }

    /// <summary>Puffs merged into one cloud, white on top and a soft blue underneath.</summary>
    private static Mesh Cloud(string name, (Vector3 Centre, float Radius)[] puffs, int segments)
    {
        // The white is only a placeholder, replaced below once the height of the whole cloud is
        // known. At least one puff is needed, as Min and Max throw on no vertices.
        var mesh = Model(name, puffs.Select(p => Part(MeshBuilder.Sphere(p.Radius, segments), p.Centre, Vector3.Zero, new Vector3(1f, 0.8f, 1f), Color.white)));
        float bottom = mesh.vertices.Min(v => v.Y), top = mesh.vertices.Max(v => v.Y);
        var colors = new Color[mesh.vertexCount];
        // Takes every three consecutive vertices as one triangle, so it relies on facets not
        // sharing vertices. One colour from the average height keeps each facet flat.
        for (int t = 0; t + 2 < mesh.vertexCount; t += 3)
        {
            float y = (mesh.vertices[t].Y + mesh.vertices[t + 1].Y + mesh.vertices[t + 2].Y) / 3f;
            // The top colour is reached at 70% of the height: from −4 to 5 that is y = 2.3, and a
            // facet at −0.85 gets the halfway blend.
            var shade = Color.Lerp(WorldColors.CloudBottom, WorldColors.CloudTop, Mathf.InverseLerp(bottom, bottom + (top - bottom) * 0.7f, y));
            colors[t] = colors[t + 1] = colors[t + 2] = shade;
        }
        mesh.colors = colors;
        mesh.MarkChanged();
        return mesh;
    }
}
