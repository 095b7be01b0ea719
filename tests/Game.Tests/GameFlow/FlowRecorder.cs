using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.GameFlow;

/// <summary>
/// A fresh engine and preference store with recording analytics, and one ordered log of what the
/// game flow raises: effect sounds, music, the phase callbacks of <see cref="GameEvents"/> (with
/// whether the drag handle was enabled at that moment) and the internet check.
/// </summary>
internal sealed class FlowRecorder : IDisposable
{
    public FlowRecorder(float frameDelta = 1f / 60f)
    {
        Sandbox = new PrefsSandbox(frameDelta);
        ServiceRegistry.Register<IAnalytics>(Analytics);
        SoundManager.OnPlaySound += OnSound;
        SoundManager.OnPlayMusic += OnMusic;
        GameEvents.onGameplayStart += OnGameplay;
        GameEvents.onMainMenuStart += OnMainMenu;
        GameEvents.onGameplayCompleted += OnCompleted;
        GameEvents.onInternetConnectionCheck += OnInternetCheck;
    }

    public PrefsSandbox Sandbox { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>The drag handle whose state the phase entries show; none when null.</summary>
    public DragObject? Drag { get; set; }

    public List<string> Log { get; } = new();

    public void Dispose()
    {
        SoundManager.OnPlaySound -= OnSound;
        SoundManager.OnPlayMusic -= OnMusic;
        GameEvents.onGameplayStart -= OnGameplay;
        GameEvents.onMainMenuStart -= OnMainMenu;
        GameEvents.onGameplayCompleted -= OnCompleted;
        GameEvents.onInternetConnectionCheck -= OnInternetCheck;
        Sandbox.Dispose();
    }

    private void OnSound(string name) => Log.Add("sound " + name);

    private void OnMusic(string name) => Log.Add("music " + name);

    private void OnGameplay() => Log.Add("onGameplayStart" + DragState);

    private void OnMainMenu() => Log.Add("onMainMenuStart" + DragState);

    private void OnCompleted() => Log.Add("onGameplayCompleted" + DragState);

    private void OnInternetCheck() => Log.Add("internet check");

    private string DragState => Drag == null ? "" : Drag.enabled ? " (drag on)" : " (drag off)";
}
