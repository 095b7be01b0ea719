namespace Skyfling.Engine.Storage;

/// <summary>
/// The game's access to the preference store in use. App start-up opens the store and hands it to
/// <see cref="Use"/>; the loop calls <see cref="Flush"/> at quit.
/// </summary>
public static class Prefs
{
    private static PreferenceStore? _current;

    /// <exception cref="InvalidOperationException">No store was handed to <see cref="Use"/>.</exception>
    public static PreferenceStore Current =>
        _current ?? throw new InvalidOperationException("No preference store is in use; call Prefs.Use(store) at start-up.");

    /// <summary>The current store, when one is in use.</summary>
    public static bool TryCurrent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PreferenceStore? store)
    {
        store = _current;
        return store != null;
    }

    /// <summary>
    /// Makes <paramref name="store"/> the current store; <c>null</c> detaches it. The store let go of
    /// has its saves written before this returns (so its folder may be removed then); changes it was
    /// never asked to save are dropped, as they would be by a restart.
    /// </summary>
    public static void Use(PreferenceStore? store)
    {
        var previous = _current;
        _current = store;
        if (previous != null && previous != store) previous.WaitForSaves();
    }

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <inheritdoc cref="PreferenceStore.BeginBatch"/>
    /// <example><c>using (Prefs.Batch()) { wallet.DeductPrice(cost, placement); powerup.Upgrade(parts); }</c></example>
    public static PreferenceBatch Batch() => Current.BeginBatch();

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static void Save() => Current.Save();

    /// <summary>
    /// Saves the current store if there is one and waits until it is on disk; for the quit path, which
    /// also runs when start-up failed early.
    /// </summary>
    public static void Flush() => _current?.Flush();
}
