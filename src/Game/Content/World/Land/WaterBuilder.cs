using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.World.Land;

/// <summary>
/// The rivers: per band a see-through blue surface at water level across the whole land, and a
/// trigger volume on the layer "Water" where the plane can fall in (top at the surface).
/// </summary>
internal static class WaterBuilder
{
    public const float WaterLevel = 0f;

    /// <summary>Depth of the water volume below the surface.</summary>
    private const float VolumeDepth = 4f;

    /// <summary>Metres between the surface's vertices: fog and light are worked out per vertex.</summary>
    private const float SurfaceStep = 24f;

    /// <summary>Surface cells across one drawn piece of a river (about 190 m).</summary>
    private const int PieceCells = 8;

    /// <summary>The surfaces go under <paramref name="surfaceParent"/> (to be batched), the volumes under <paramref name="parent"/>.</summary>
    /// <returns>The volumes, nearest first.</returns>
    public static List<GameObject> Build(Rect land, WorldMaterials materials, Transform surfaceParent, Transform parent)
    {
        var surfaces = new GameObject("WaterSurfaces", surfaceParent) { layer = Layers.Water };
        var volumes = new List<GameObject>();
        int index = 1;
        foreach (var band in WorldLayout.WaterBands)
        {
            float depth = 2f * (band.halfWidth + WaterBand.BankWidth);
            var cells = (X: Cells(land.width), Z: Cells(depth));
            float step = land.width / cells.X;
            // In pieces across the land, on the same grid as one surface would have, so the batcher
            // tiles them and the renderer skips the pieces out of view.
            for (int first = 0; first < cells.X; first += PieceCells)
            {
                int across = Math.Min(PieceCells, cells.X - first);
                var piece = Solid($"WaterSurface {index}", MeshBuilder.Plane(across * step, depth, across, cells.Z), materials.water, surfaces.transform,
                    new Vector3(land.x + (first + across / 2f) * step, WaterLevel, band.centerZ));
                piece.layer = Layers.Water;
            }

            var volume = Empty($"Water {index}", parent, new Vector3(land.x + land.width / 2f, WaterLevel - VolumeDepth / 2f + 0.05f, band.centerZ));
            volume.layer = Layers.Water;
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(land.width, VolumeDepth, 2f * band.wetHalfLength);
            volumes.Add(volume);
            index++;
        }
        return volumes;
    }

    private static int Cells(float length) => Math.Max(1, (int)MathF.Ceiling(length / SurfaceStep));
}
