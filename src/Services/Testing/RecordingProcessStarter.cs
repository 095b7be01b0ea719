using System.Diagnostics;

namespace Skyfling.Services.Testing;

/// <summary>Records the programs it is asked to start and starts none; <see cref="Failure"/> makes every start throw.</summary>
public sealed class RecordingProcessStarter : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = new();

    public Exception? Failure { get; set; }

    public void Start(ProcessStartInfo startInfo)
    {
        if (Failure != null) throw Failure;
        Started.Add(startInfo);
    }
}
