using System.Runtime.InteropServices;

namespace Skyfling.App;

/// <summary>
/// Ctrl+C, <c>SIGTERM</c> and <c>SIGHUP</c> end the loop at the next frame, so the game quits
/// cleanly and saves; a second one ends the process at once.
/// </summary>
public sealed class InterruptSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public InterruptSignal()
    {
        _registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];
    }

    public bool Raised { get; private set; }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !Raised;
        Raised = true;
    }
}
