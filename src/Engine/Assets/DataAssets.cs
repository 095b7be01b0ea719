/*
 * Keeps one static dictionary that adding, lookup and reset share; Add does not call OnEnable,
 * which DataAsset.Create has run by the time it returns.
 */
namespace Skyfling.Engine.Assets;

/// <summary>The process's data assets by stable name.</summary>
public static class DataAssets
{
    private static readonly Dictionary<string, DataAsset> Assets = new();

    public static T Add<T>(T asset) where T : DataAsset
    {
        // A duplicate name throws and leaves the first asset registered.
        if (!Assets.TryAdd(asset.name, asset))
            throw new InvalidOperationException($"A data asset named \"{asset.name}\" already exists.");
        return asset;
    }

    /// <summary>The asset named <paramref name="name"/>; a missing or differently typed one fails with its name.</summary>
    public static T Get<T>(string name) where T : DataAsset =>
        Assets.TryGetValue(name, out var asset)
            ? asset as T ?? throw new InvalidCastException($"Data asset \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.")
            : throw new KeyNotFoundException($"No data asset named \"{name}\".");

    public static bool TryGet<T>(string name, out T asset) where T : DataAsset
    {
        // A wrongly typed asset turns to null here, so it gives false just as a missing name does.
        asset = (Assets.TryGetValue(name, out var found) ? found as T : null)!;
        return asset != null;
    }

    /// <summary>
    /// Lazy over the live dictionary: calling Add inside a loop over it makes the next step throw.
    /// </summary>
    public static IEnumerable<T> All<T>() where T : DataAsset => Assets.Values.OfType<T>();

    internal static void Reset()
    {
        // Assets are disabled before the clear, so an OnDisable can still look up others by name.
        foreach (var asset in Assets.Values) asset.OnDisable();
        Assets.Clear();
    }
}
