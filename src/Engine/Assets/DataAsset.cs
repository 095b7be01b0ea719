namespace Skyfling.Engine.Assets;

/// <summary>
/// A long-lived object (a shared variable, an event, a configuration) that outlives scene loads.
/// <see cref="OnEnable"/> runs once it is created and configured, as when an asset is loaded.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Creates the asset, lets <paramref name="configure"/> set its fields, then enables it.</summary>
    public static T Create<T>(string name, Action<T>? configure = null) where T : DataAsset, new()
    {
        var asset = new T { name = name };
        configure?.Invoke(asset);
        asset.OnEnable();
        return asset;
    }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }
}
