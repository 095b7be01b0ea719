using System.Diagnostics;

namespace Skyfling.Services.Browser;

public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo)
    {
        // The child runs on alone; the handle is only needed to start it.
        using var process = Process.Start(startInfo);
    }
}
