/*
 * Keeps the requested URLs in order, also those answered with false, and opens nothing.
 */
namespace Skyfling.Services.Testing;

public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();

    /// <summary>What <see cref="OpenUrl"/> answers.</summary>
    public bool Result { get; set; } = true;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return Result;
    }
}
