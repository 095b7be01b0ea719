using static Skyfling.Game.Content.World.Look.LowPoly;
using static Skyfling.Game.Content.World.WorldLayout;

namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>
/// What the slingshot gains as it levels up, one look every three levels from level 4 to 22:
/// steel collars on the arms, pennants on the fork tips, golden tip caps, hydraulic pistons,
/// lamps on the caps, star badges, and at last the collars turned to gold. Entry k of the stage
/// list belongs to level k + 1 and describes the whole look (what to show, what to hide), so any
/// entry restores the look by itself.
/// </summary>
internal static class SlingshotStages
{
    /// <summary>Levels 1 to 22; later levels keep entry 21.</summary>
    public const int Entries = 22;

    private const int LevelsPerLook = 3;

    private static readonly float[] Sides = [-1f, 1f];

    private static readonly Color Steel = Color.FromHex("#B0BEC5");
    private static readonly Color Chrome = Color.FromHex("#ECEFF1");
    private static readonly Color DeepGold = Color.FromHex("#FFB300");
    private static readonly Color LampGlow = Color.FromHex("#FFF59D");

    /// <summary>Builds the add-ons (hidden) under <paramref name="parent"/>; returns the stage list.</summary>
    public static List<RewardedParts> Build(WorldMaterials materials, Transform parent)
    {
        var holder = new GameObject("SlingshotUpgrades", parent);
        // Look n (1 … 7) shows the add-ons of looks 1 … n, except those a later look replaced.
        var looks = new (GameObject Part, int From, int Until)[]
        {
            (Add("SteelCollars", Collars(Steel), holder, materials), 1, 7),
            (Add("Pennants", Pennants(), holder, materials), 2, int.MaxValue),
            (Add("GoldCaps", Caps(), holder, materials), 3, int.MaxValue),
            (Add("Pistons", Pistons(), holder, materials), 4, int.MaxValue),
            (Add("TipLamps", Lamps(), holder, materials), 5, int.MaxValue),
            (Add("StarBadges", Badges(), holder, materials), 6, int.MaxValue),
            (Add("GoldCollars", Collars(DeepGold), holder, materials), 7, int.MaxValue),
        };
        var stages = new List<RewardedParts>(Entries);
        for (int entry = 0; entry < Entries; entry++)
        {
            int look = entry / LevelsPerLook;
            var stage = new RewardedParts();
            foreach (var (part, from, until) in looks)
            {
                if (from <= look && look < until) stage.enableParts.Add(part);
                else stage.disableParts.Add(part);
            }
            stages.Add(stage);
        }
        return stages;
    }

    private static GameObject Add(string name, IEnumerable<MeshPart> parts, GameObject holder, WorldMaterials materials)
    {
        var go = Solid(name, Model(name, parts), materials.painted, holder.transform, Vector3.Zero);
        go.SetActive(false);
        return go;
    }

    private static IEnumerable<(Vector3 Foot, Vector3 Bend, Vector3 Tip)> Arms()
    {
        foreach (float side in Sides)
        {
            yield return (new Vector3(side * ForkHalfWidth, DeckTop + 0.2f, 0f),
                new Vector3(side * ForkHalfWidth, DeckTop + 1.15f, 0f),
                new Vector3(side * (ForkHalfWidth + 0.22f), ForkTipHeight, 0f));
        }
    }

    /// <summary>Two bands round each arm's upright and one round its upper bend.</summary>
    private static IEnumerable<MeshPart> Collars(Color colour)
    {
        foreach (var (foot, bend, tip) in Arms())
        {
            yield return Part(MeshBuilder.Cylinder(0.3f, 0.12f, 10), foot + new Vector3(0f, 0.42f, 0f), colour);
            yield return Part(MeshBuilder.Cylinder(0.3f, 0.12f, 10), foot + new Vector3(0f, 0.95f, 0f), colour);
            float lean = tip.X > 0f ? -17f : 17f;
            yield return Part(MeshBuilder.Cylinder(0.27f, 0.12f, 10), Vector3.Lerp(bend, tip, 0.25f), new Vector3(0f, 0f, lean), Vector3.One, colour);
        }
    }

    /// <summary>A pole and a swallow-tailed pennant on each fork tip, flying back down the track.</summary>
    private static IEnumerable<MeshPart> Pennants()
    {
        foreach (var (_, _, tip) in Arms())
        {
            var top = tip + new Vector3(0f, 1.1f, 0f);
            yield return Rod(tip, top, 0.06f, WorldColors.DarkMetal);
            yield return Cube(new Vector3(0.04f, 0.34f, 0.6f), top + new Vector3(0f, -0.2f, -0.32f), WorldColors.Red);
            yield return Cube(new Vector3(0.045f, 0.12f, 0.62f), top + new Vector3(0f, -0.2f, -0.33f), WorldColors.White);
        }
    }

    /// <summary>A golden cap with a spike over each fork tip's ball.</summary>
    private static IEnumerable<MeshPart> Caps()
    {
        foreach (var (_, _, tip) in Arms())
        {
            yield return Part(MeshBuilder.Sphere(0.37f, 8), tip + new Vector3(0f, 0.08f, 0f), Vector3.Zero, new Vector3(1f, 0.8f, 1f), DeepGold);
            yield return Part(MeshBuilder.Cone(0.16f, 0.4f, 8), tip + new Vector3(0f, 0.5f, 0f), DeepGold);
        }
    }

    /// <summary>A hydraulic piston behind each arm, from the deck to the bend.</summary>
    private static IEnumerable<MeshPart> Pistons()
    {
        foreach (var (foot, bend, _) in Arms())
        {
            float outward = foot.X > 0f ? 1f : -1f;
            var bottom = foot + new Vector3(outward * 0.35f, -0.1f, -0.45f);
            var top = bend + new Vector3(outward * 0.2f, 0.05f, -0.3f);
            var middle = Vector3.Lerp(bottom, top, 0.55f);
            yield return Rod(bottom, middle, 0.2f, WorldColors.DarkMetal);
            yield return Rod(middle, top, 0.11f, Chrome);
            yield return Cube(new Vector3(0.3f, 0.12f, 0.3f), bottom, Steel);
        }
    }

    /// <summary>A glowing lamp on a short stalk beside each cap.</summary>
    private static IEnumerable<MeshPart> Lamps()
    {
        foreach (var (_, _, tip) in Arms())
        {
            float outward = tip.X > 0f ? 1f : -1f;
            var lamp = tip + new Vector3(outward * 0.42f, 0.2f, 0.05f);
            yield return Rod(tip + new Vector3(outward * 0.2f, 0.05f, 0f), lamp, 0.07f, WorldColors.DarkMetal);
            yield return Part(MeshBuilder.Sphere(0.15f, 8), lamp, LampGlow);
        }
    }

    /// <summary>A round badge with a star on the back of each upright, facing the slingshot shot.</summary>
    private static IEnumerable<MeshPart> Badges()
    {
        var flat = new Vector3(90f, 0f, 0f);
        foreach (var (foot, _, _) in Arms())
        {
            var at = foot + new Vector3(0f, 0.68f, -0.25f);
            yield return Part(MeshBuilder.Cylinder(0.26f, 0.06f, 12), at, flat, Vector3.One, WorldColors.Navy);
            for (int i = 0; i < 5; i++)
            {
                var turn = new Vector3(0f, 0f, i * 72f);
                yield return Cube(new Vector3(0.07f, 0.3f, 0.03f), at + new Vector3(0f, 0f, -0.04f), DeepGold, turn);
            }
        }
    }
}
