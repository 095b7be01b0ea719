using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Services;

/// <summary>
/// A fresh engine and preference store, a temporary data folder and a copy of the shipped content
/// (so a test may change a file) for the local services, on a made-up machine whose network is up.
/// </summary>
internal sealed class LocalSandbox : IDisposable
{
    private readonly PrefsSandbox _prefs = new();
    /// <summary>
    /// Null until Start succeeds; a start that throws leaves it null, and Dispose then has no
    /// services to release.
    /// </summary>
    private LocalServices? _services;

    public LocalSandbox()
    {
        // A new GUID for each sandbox keeps tests apart, even when they run at the same time.
        string root = Path.Combine(Path.GetTempPath(), "skyfling-services-tests", Guid.NewGuid().ToString("N"));
        // Only named here; creating the data folder is left to the code that writes to it.
        DataDirectory = Path.Combine(root, "data");
        ContentDirectory = Path.Combine(root, "content");
        Directory.CreateDirectory(ContentDirectory);
        foreach (var file in new[] { ServiceConfig.FileName, AdSimulationSettings.FileName, RemoteConfigSettings.FileName })
            File.Copy(Path.Combine(ShippedContent.Directory, file), Path.Combine(ContentDirectory, file));
        Root = root;
    }

    public HeadlessHarness Harness => _prefs.Harness;

    public string Root { get; }

    public string DataDirectory { get; }

    public string ContentDirectory { get; }

    public LocalServices Services => _services ?? throw new InvalidOperationException("Call Start first.");

    /// <summary>
    /// Builds settings without registering anything, so a test can change one with a "with"
    /// expression.
    /// </summary>
    public ServiceSettings Settings(AdSimulationMode mode = AdSimulationMode.Configured) =>
        new() { DataDirectory = DataDirectory, ContentDirectory = ContentDirectory, AdMode = mode, NetworkInterfaces = () => FakeNetworkInterface.Connected };

    public LocalServices Start(AdSimulationMode mode = AdSimulationMode.Configured) => _services = LocalServices.RegisterAll(Settings(mode));

    /// <summary>Replaces one content file's text.</summary>
    public void WriteContent(string fileName, string text) => File.WriteAllText(Path.Combine(ContentDirectory, fileName), text);

    /// <summary>The lines of a sink, each parsed.</summary>
    public List<System.Text.Json.JsonElement> Lines(string fileName)
    {
        string path = Path.Combine(DataDirectory, fileName);
        // No file means nothing was written, which tests treat as no lines.
        if (!File.Exists(path)) return [];
        // Sharing for writing is needed because a sink may still hold the file open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<System.Text.Json.JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            // The clone outlives the document, which is disposed at the end of each pass.
            lines.Add(doc.RootElement.Clone());
        }
        return lines;
    }

    public void KillAndRestart() => _prefs.KillAndRestart();

    public void Dispose()
    {
        // The services go first, since they may hold files open in the folder deleted last.
        _services?.Dispose();
        _prefs.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
