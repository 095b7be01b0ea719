using static Skyfling.Game.Content.World.Look.LowPoly;
using static Skyfling.Game.Content.World.WorldLayout;

namespace Skyfling.Game.Content.World.Course;

/// <summary>
/// A sign on each side of the track every 100 m ("100 m" … "1400 m"), its face turned to the
/// coming plane, and a white line across the meadow at each sign so the distance reads from the
/// air too (a wider yellow one every 500 m).
/// </summary>
internal static class DistanceSigns
{
    private const float BoardWidth = 3.2f;
    private const float BoardHeight = 1.6f;

    /// <summary>The line across the meadow runs this far to each side.</summary>
    private const float LineHalfLength = 60f;

    private const float LineStep = 4f;

    /// <summary>Only its top shows, so the line is a chain of flat quads rather than of thin boxes.</summary>
    private static readonly Mesh LineSegment = MeshBuilder.Plane(1f, 1f);

    /// <summary>
    /// The signs and lines under <paramref name="parent"/>, to be batched: one object per distance,
    /// so the batcher's tiles keep each where it stands and the camera skips those out of view.
    /// </summary>
    public static void Build(TerrainGrid grid, WorldMaterials materials, Transform parent)
    {
        var root = new GameObject("DistanceSigns", parent);
        for (int metres = SignSpacing; metres <= LastSign; metres += SignSpacing)
        {
            float z = metres;
            var frames = new List<MeshPart>();
            var faces = new List<MeshPart>();
            var lines = new List<MeshPart>();
            var face = Face(SignAtlas.UvFor(metres));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) AddSign(frames, faces, face, grid, new Vector3(side * SignOffsetX, 0f, z));
            AddLine(lines, grid, z, metres % 500 == 0);
            var at = new GameObject($"Distance {metres}", root.transform);
            Solid("SignFrames", Model("Sign frames", frames), materials.painted, at.transform, Vector3.Zero);
            Solid("SignFaces", Combined("Sign faces", faces), materials.signs, at.transform, Vector3.Zero);
            if (lines.Count > 0) Solid("DistanceLine", Combined("Distance line", lines), materials.painted, at.transform, Vector3.Zero);
        }
    }

    /// <summary>
    /// A board face one unit square facing −z (toward the plane coming down the track), showing
    /// <paramref name="uv"/> of the sign atlas (v grows downward from the top edge).
    /// </summary>
    public static Mesh Face(Rect uv)
    {
        var mesh = new Mesh { name = "Sign face" };
        mesh.Set(
            [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            [0, 1, 2, 0, 2, 3],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(uv.x, uv.y + uv.height), new(uv.x, uv.y), new(uv.x + uv.width, uv.y), new(uv.x + uv.width, uv.y + uv.height)]);
        return mesh;
    }

    /// <summary>Two posts from the ground (or the river bed) and a framed board high enough to clear the water.</summary>
    private static void AddSign(List<MeshPart> frames, List<MeshPart> faces, Mesh face, TerrainGrid grid, Vector3 foot)
    {
        float ground = grid.HeightAt(foot.X, foot.Z);
        float boardY = MathF.Max(ground, WaterBuilder.WaterLevel) + 3.4f;
        foreach (float dx in (ReadOnlySpan<float>)[-1.1f, 1.1f])
        {
            var post = new Vector3(foot.X + dx, ground - 0.3f, foot.Z + 0.1f);
            frames.Add(Rod(post, post with { Y = boardY + BoardHeight / 2f + 0.15f }, 0.2f, WorldColors.White));
        }
        frames.Add(Cube(new Vector3(BoardWidth + 0.24f, BoardHeight + 0.24f, 0.16f), new Vector3(foot.X, boardY, foot.Z), WorldColors.Navy));
        frames.Add(Cube(new Vector3(BoardWidth + 0.5f, 0.14f, 0.5f), new Vector3(foot.X, boardY + BoardHeight / 2f + 0.2f, foot.Z), WorldColors.Red));
        faces.Add(MeshPart.At(face, new Vector3(foot.X, boardY, foot.Z - 0.09f), Quaternion.Identity, new Vector3(BoardWidth, BoardHeight, 1f), Color.white));
    }

    /// <summary>A strip lying on the faceted ground across the corridor; skipped where the ground is under water.</summary>
    private static void AddLine(List<MeshPart> lines, TerrainGrid grid, float z, bool major)
    {
        float width = major ? 2f : 0.9f;
        var colour = major ? WorldColors.Yellow : WorldColors.White;
        for (float x = -LineHalfLength; x < LineHalfLength - 0.01f; x += LineStep)
        {
            var from = new Vector3(x, grid.HeightAt(x, z) + 0.12f, z);
            var to = new Vector3(x + LineStep, grid.HeightAt(x + LineStep, z) + 0.12f, z);
            if (MathF.Min(from.Y, to.Y) < WaterBuilder.WaterLevel + 0.3f) continue;
            var along = to - from;
            lines.Add(MeshPart.At(LineSegment, (from + to) * 0.5f, Quaternion.LookRotation(Vector3.Normalize(along)), new Vector3(width, 1f, along.Length()), colour));
        }
    }
}
