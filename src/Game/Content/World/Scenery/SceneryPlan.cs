namespace Skyfling.Game.Content.World.Scenery;

/// <summary>Where every scattered prop of one world stands, by kind; poses in world space, nearest the start first.</summary>
public sealed record SceneryPlan(IReadOnlyList<(string Name, Mesh Mesh, IReadOnlyList<PropPose> Poses)> groups)
{
    public int propCount => groups.Sum(g => g.Poses.Count);
}
