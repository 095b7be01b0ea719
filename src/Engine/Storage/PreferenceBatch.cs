namespace Skyfling.Engine.Storage;

/// <summary>A scope of <see cref="PreferenceStore.BeginBatch"/>; ending it (once) lets its saves run.</summary>
public struct PreferenceBatch : IDisposable
{
    private PreferenceStore? _store;

    internal PreferenceBatch(PreferenceStore store) => _store = store;

    public void Dispose()
    {
        var store = _store;
        _store = null;
        store?.EndBatch();
    }
}
