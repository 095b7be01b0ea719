/// <summary>
/// The trees of a stretch of land as data: prototypes and instances placed across
/// <see cref="size"/> from the object's position. The trees themselves are drawn batched with
/// the scenery; this holds where they stand, for what needs to know.
/// </summary>
public sealed class TreeTerrain : Behaviour
{
    /// <summary>Metres the terrain spans on each axis; instance positions are fractions of it.</summary>
    public Vector3 size;

    public List<TreePrototype> treePrototypes = [];

    public List<TreeInstance> treeInstances = [];
}
