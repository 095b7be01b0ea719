using System.ComponentModel;
using System.Diagnostics;

namespace Skyfling.Services.Browser;

/// <summary>
/// Opens web pages with <c>xdg-open</c>. Only absolute http and https addresses are passed on,
/// as one argument and without a shell, so no address can become a command or an option;
/// anything else is refused with a log line.
/// </summary>
public sealed class XdgBrowser : IBrowser
{
    public const string Program = "xdg-open";

    private readonly IProcessStarter _starter;

    public XdgBrowser(IProcessStarter starter)
    {
        _starter = starter ?? throw new ArgumentNullException(nameof(starter));
    }

    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Log.Warning($"Browser: \"{url}\" is not an http or https address; it is not opened.");
            return false;
        }
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            _starter.Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Browser: {Program} could not be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static bool IsWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
