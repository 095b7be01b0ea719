/*
 * Builds the launch deck as one painted model plus a separate box collider. Build passes a single
 * parts list through the four Add helpers, which only append to it, and turns the list into a mesh
 * once they have all run. The helpers share no other state, but their positions all derive from
 * the same WorldLayout edges, so shapes that meet must be changed together. Where wood reaches the
 * ground, its height is sampled from the terrain grid.
 */
using static Skyfling.Game.Content.World.Look.LowPoly;
using static Skyfling.Game.Content.World.WorldLayout;

namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>The raised wooden launch deck: planks, beams, stilts with braces, railings with bunting, a ladder, and its walking surface.</summary>
internal static class DeckBuilder
{
    /// <summary>
    /// Spacing from one plank to the next, including the 0.04 gap between boards.
    /// </summary>
    private const float PlankDepth = 0.55f;
    /// <summary>
    /// Measured from the deck top to the centre line of the top rail, which is also where the posts
    /// end.
    /// </summary>
    private const float RailHeight = 0.95f;

    /// <summary>
    /// Terrain heights are looked up with the same x and z the parts use, so the parent's frame has
    /// to match the grid's.
    /// </summary>
    public static GameObject Build(TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var deck = new GameObject("LaunchDeck", parent);
        var parts = new List<MeshPart>();
        AddPlanks(parts);
        AddFrame(parts, grid);
        AddRailings(parts);
        AddLadder(parts, grid);
        Solid("DeckModel", Model("Deck", parts), materials.painted, deck.transform, Vector3.Zero);

        float length = DeckFrontZ - DeckBackZ;
        // The box is 0.6 high and centred 0.3 below DeckTop, so its top is level with the planks'
        // upper faces. Change both numbers together.
        var surface = Empty("DeckSurface", deck.transform, new Vector3(0f, DeckTop - 0.3f, DeckBackZ + length / 2f));
        var collider = surface.AddComponent<BoxCollider>();
        collider.size = new Vector3(DeckHalfWidth * 2f, 0.6f, length);
        collider.friction = TrackBuilder.RunwayFriction;
        return deck;
    }

    private static void AddPlanks(List<MeshPart> parts)
    {
        int i = 0;
        // The 0.01 tolerance stops float rounding from adding an extra plank when the length
        // divides evenly. Otherwise the last plank overhangs the front: a length of 1.2 gives
        // planks at 0, 0.55 and 1.1.
        for (float z = DeckBackZ; z < DeckFrontZ - 0.01f; z += PlankDepth, i++)
        {
            var tint = i % 3 == 0 ? WorldColors.Shade(WorldColors.Plank, 0.9f) : i % 3 == 1 ? WorldColors.Plank : WorldColors.Shade(WorldColors.Plank, 1.05f);
            parts.Add(Cube(new Vector3(DeckHalfWidth * 2f, 0.2f, PlankDepth - 0.04f), new Vector3(0f, DeckTop - 0.1f, z + PlankDepth / 2f), tint));
        }
    }

    private static void AddFrame(List<MeshPart> parts, TerrainGrid grid)
    {
        float length = DeckFrontZ - DeckBackZ, middle = DeckBackZ + length / 2f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The extra 0.3 carries the beam 0.15 past each end, flush with the outer faces of the
            // cross beams below.
            parts.Add(Cube(new Vector3(0.3f, 0.45f, length + 0.3f), new Vector3(side * DeckHalfWidth, DeckTop - 0.3f, middle), WorldColors.Beam));
            foreach (float z in (ReadOnlySpan<float>)[DeckBackZ + 0.3f, middle, DeckFrontZ - 0.3f])
            {
                // Each stilt samples its own ground and sinks 0.4 into it, so uneven terrain
                // leaves no gap under the foot.
                float ground = grid.HeightAt(side * (DeckHalfWidth - 0.4f), z) - 0.4f;
                var foot = new Vector3(side * (DeckHalfWidth - 0.4f), ground, z);
                var head = foot with { Y = DeckTop - 0.4f };
                parts.Add(Rod(foot, head, 0.42f, WorldColors.Post));
            }
            // Braces between the stilts keep the deck from looking like it stands on sticks.
            float braceLow = grid.HeightAt(side * (DeckHalfWidth - 0.4f), middle) + 0.4f;
            // The two braces lean inward and meet at the middle stilt. Both start at the height
            // taken from the middle's ground.
            parts.Add(Rod(new Vector3(side * (DeckHalfWidth - 0.4f), braceLow, DeckBackZ + 0.3f), new Vector3(side * (DeckHalfWidth - 0.4f), DeckTop - 0.6f, middle), 0.2f, WorldColors.Beam));
            parts.Add(Rod(new Vector3(side * (DeckHalfWidth - 0.4f), braceLow, DeckFrontZ - 0.3f), new Vector3(side * (DeckHalfWidth - 0.4f), DeckTop - 0.6f, middle), 0.2f, WorldColors.Beam));
        }
        foreach (float z in (ReadOnlySpan<float>)[DeckBackZ, DeckFrontZ])
        {
            parts.Add(Cube(new Vector3(DeckHalfWidth * 2f + 0.3f, 0.45f, 0.3f), new Vector3(0f, DeckTop - 0.3f, z), WorldColors.Beam));
        }
    }

    /// <summary>Railings down both sides and across the back, with a string of pennants on each.</summary>
    private static void AddRailings(List<MeshPart> parts)
    {
        float x = DeckHalfWidth - 0.1f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (float z = DeckBackZ + 0.1f; z <= DeckFrontZ - 0.5f; z += 1.6f)
            {
                parts.Add(Cube(new Vector3(0.14f, RailHeight, 0.14f), new Vector3(side * x, DeckTop + RailHeight / 2f, z), WorldColors.White));
            }
            // Runs from the back edge to 0.4 short of the front.
            parts.Add(Cube(new Vector3(0.16f, 0.12f, DeckFrontZ - DeckBackZ - 0.4f), new Vector3(side * x, DeckTop + RailHeight, (DeckBackZ + DeckFrontZ - 0.4f) / 2f), WorldColors.Red));
            AddBunting(parts, new Vector3(side * x, DeckTop + RailHeight - 0.05f, DeckBackZ + 0.2f), new Vector3(side * x, DeckTop + RailHeight - 0.05f, DeckFrontZ - 0.6f), new Vector3(side * 0.02f, 0f, 0f));
        }
        for (float px = -x; px <= x + 0.01f; px += 1.4f)
        {
            parts.Add(Cube(new Vector3(0.14f, RailHeight, 0.14f), new Vector3(px, DeckTop + RailHeight / 2f, DeckBackZ + 0.1f), WorldColors.White));
        }
        parts.Add(Cube(new Vector3(2f * x, 0.12f, 0.16f), new Vector3(0f, DeckTop + RailHeight, DeckBackZ + 0.1f), WorldColors.Red));
    }

    /// <summary>Little triangular flags hanging from a rail, in turn red, yellow, blue, white.</summary>
    private static void AddBunting(List<MeshPart> parts, Vector3 from, Vector3 to, Vector3 offset)
    {
        Color[] colours = [WorldColors.Red, WorldColors.Yellow, WorldColors.Blue, WorldColors.White];
        var along = to - from;
        // Counts gaps, not flags: a length of 6 gives 10 gaps, so 11 flags 0.6 apart. The minimum
        // of 2 also keeps the division below from hitting zero.
        int count = Math.Max(2, (int)(along.Length() / 0.55f));
        float yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var pennant = MeshBuilder.Cone(0.2f, 0.32f, 3);
        for (int i = 0; i <= count; i++)
        {
            var at = Vector3.Lerp(from, to, (float)i / count) + offset;
            // A three-sided cone upside down and squashed flat reads as a pennant.
            parts.Add(Part(pennant, at + new Vector3(0f, -0.16f, 0f), new Vector3(180f, yaw + 90f, 0f), new Vector3(1f, 1f, 0.18f), colours[i % colours.Length]));
        }
    }

    private static void AddLadder(List<MeshPart> parts, TerrainGrid grid)
    {
        float z = DeckBackZ - 0.35f;
        float ground = grid.HeightAt(0f, z);
        foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
        {
            parts.Add(Rod(new Vector3(x, ground - 0.2f, z - 0.6f), new Vector3(x, DeckTop + 0.9f, z), 0.12f, WorldColors.Beam));
        }
        for (float y = ground + 0.3f; y < DeckTop; y += 0.4f)
        {
            // Fraction of the way up the leaning side rails, which rise from ground - 0.2 to
            // DeckTop + 0.9. It places each rung on their slant: with ground 0 and DeckTop 3, the
            // rung at 0.3 gets t = 0.5 / 4.1, about 0.12, and sits 0.53 behind z. Moving the
            // rails' ends means changing this too.
            float t = (y - ground + 0.2f) / (DeckTop + 1.1f - ground);
            parts.Add(Cube(new Vector3(0.9f, 0.07f, 0.1f), new Vector3(0f, y, z - 0.6f * (1f - t)), WorldColors.Plank));
        }
    }
}
