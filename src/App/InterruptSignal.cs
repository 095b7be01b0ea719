namespace Skyfling.App;

/// <summary>Ctrl+C ends the loop at the next frame, so the game quits cleanly and saves; a second one ends the process at once.</summary>
public sealed class InterruptSignal : IDisposable
{
    public InterruptSignal() => Console.CancelKeyPress += OnCancel;

    public bool Raised { get; private set; }

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = !Raised;
        Raised = true;
    }
}
