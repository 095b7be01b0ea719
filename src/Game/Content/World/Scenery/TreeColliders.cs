namespace Skyfling.Game.Content.World.Scenery;

/// <summary>
/// The trees a plane can fly into: the scenery's trees within reach of the course listed as a
/// <see cref="TreeTerrain"/>, and the solid tree each of them gets. The rest stay drawn only,
/// which keeps the physics to a few hundred static capsules.
/// </summary>
public static class TreeColliders
{
    public const string TemplatePath = "World/TreeWithCollider";

    /// <summary>Metres either side of the track's centre line within which trees are solid.</summary>
    public const float Reach = 40f;

    /// <summary>Metres of height the terrain spans; tree heights are fractions of it.</summary>
    private const float TerrainHeight = 100f;

    public static void Register() => Resources.Register(TemplatePath, TreeWithCollider);

    /// <summary>A capsule round a tree of scale 1, trunk and crown, on "Ignore Raycast" so ground rays look through it.</summary>
    public static GameObject TreeWithCollider()
    {
        var go = new GameObject("TreeCollider") { layer = Layers.IgnoreRaycast };
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 1.2f;
        capsule.height = 5f;
        capsule.center = new Vector3(0f, 2.5f, 0f);
        return go;
    }

    /// <summary>The terrain data of the scenery's trees within <see cref="Reach"/> of the centre line, one prototype per kind of tree.</summary>
    public static TreeTerrain BuildTerrain(SceneryPlan scenery, Transform parent)
    {
        var area = WorldLayout.TerrainArea;
        var origin = new Vector3(area.x, 0f, area.y);
        var terrain = new GameObject("TreeTerrain", parent).AddComponent<TreeTerrain>();
        terrain.transform.position = origin;
        terrain.size = new Vector3(area.width, TerrainHeight, area.height);
        foreach (var kind in SceneryLayout.Kinds.Where(IsTree))
        {
            var poses = scenery.groups.First(g => g.Name == kind.name).Poses;
            int prototype = terrain.treePrototypes.Count;
            terrain.treePrototypes.Add(new TreePrototype(kind.name, (kind.minScale + kind.maxScale) / 2f));
            foreach (var pose in poses.Where(p => MathF.Abs(p.position.X) <= Reach))
            {
                terrain.treeInstances.Add(new TreeInstance((pose.position - origin) / terrain.size, prototype));
            }
        }
        return terrain;
    }

    private static bool IsTree(SceneryKind kind) =>
        kind.mesh == PropMeshes.pine || kind.mesh == PropMeshes.pineLight || kind.mesh == PropMeshes.tree
        || kind.mesh == PropMeshes.treeLight || kind.mesh == PropMeshes.treeAutumn;
}
