namespace Skyfling.Game.Tests.UI;

/// <summary>Records the names raised on the sound manager's effect callback while it lives.</summary>
internal sealed class SoundRecorder : IDisposable
{
    public SoundRecorder() => SoundManager.OnPlaySound += Record;

    public List<string> Played { get; } = new();

    public void Dispose() => SoundManager.OnPlaySound -= Record;

    private void Record(string name) => Played.Add(name);
}
