using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;

namespace Skyfling.Tests.Shared;

/// <summary>
/// A fresh engine plus an empty preference store in a temporary folder, for one test. The
/// variable database's registry starts empty, as in a new process.
/// </summary>
internal sealed class PrefsSandbox : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "skyfling-game-tests", Guid.NewGuid().ToString("N"));

    public PrefsSandbox(float frameDelta = 1f / 60f)
    {
        Harness = new HeadlessHarness(frameDelta);
        DBManager.ResetRegistry();
        Prefs.Use(Open());
    }

    public HeadlessHarness Harness { get; }

    /// <summary>
    /// Starts over as a new process would after being killed: the store is read back from disk, so
    /// writes that were never flushed are gone, and no variable is registered.
    /// </summary>
    public void KillAndRestart()
    {
        DBManager.ResetRegistry();
        Prefs.Use(Open());
    }

    public void Dispose()
    {
        Prefs.Use(null);
        DBManager.ResetRegistry();
        Harness.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    private PreferenceStore Open() => PreferenceStore.Open(_directory, () => HeadlessHarness.DefaultStart);
}
