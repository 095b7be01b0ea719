using System.Diagnostics;

namespace Skyfling.Services.Browser;

/// <summary>Starts an outside program and does not wait for it.</summary>
public interface IProcessStarter
{
    /// <exception cref="System.ComponentModel.Win32Exception">The program could not be started.</exception>
    void Start(ProcessStartInfo startInfo);
}
