namespace Skyfling.Game.Content.World.Look;

/// <summary>Box trigger volumes the run passes through.</summary>
public static class TriggerVolume
{
    /// <summary>
    /// A trigger box on "Ignore Raycast", so the flag's ground ray and the drag handle's press ray
    /// look through it.
    /// </summary>
    public static GameObject Create(string name, Vector3 position, Vector3 size, Transform parent)
    {
        var go = LowPoly.Empty(name, parent, position);
        go.layer = Layers.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }
}
