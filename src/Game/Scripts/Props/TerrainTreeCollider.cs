/// <summary>Before the first frame, stands a copy of <see cref="treeTemplateWithCollider"/> on every tree of <see cref="terrain"/>, so the trees are solid.</summary>
public sealed class TerrainTreeCollider : Behaviour
{
    public Template? treeTemplateWithCollider;

    public TreeTerrain? terrain;

    protected override void Start()
    {
        if (terrain == null || treeTemplateWithCollider == null)
        {
            Log.Warning($"\"{gameObject.name}\" has no terrain or no tree template: its trees stay without colliders.");
            return;
        }
        var origin = terrain.transform.position;
        foreach (var tree in terrain.treeInstances)
        {
            // The index is used unguarded to read the prototype's scale below, so a bad one is
            // caught here; only that tree is skipped.
            if (tree.prototypeIndex < 0 || tree.prototypeIndex >= terrain.treePrototypes.Count)
            {
                Log.Warning($"A tree of \"{terrain.gameObject.name}\" names prototype {tree.prototypeIndex}, which it does not have; it gets no collider.");
                continue;
            }
            // Fractions scale axis by axis, then shift by the terrain's position: (0.5, 0, 0.25)
            // on size (200, 30, 400) at origin (10, 0, 0) gives (110, 0, 100).
            var copy = Instantiate(treeTemplateWithCollider, tree.position * terrain.size + origin, Quaternion.Identity, transform);
            // Multiplied, not assigned, to keep the template's own proportions: scale 2 with
            // factor 1.5 gives 3.
            copy.transform.localScale *= terrain.treePrototypes[tree.prototypeIndex].bendFactor;
        }
    }
}
