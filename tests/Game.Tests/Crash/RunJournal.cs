using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Crash;

/// <summary>
/// What a run sends out while the journal lives: sound and music requests and the crash and
/// end-of-run static events in order (entries read "sound planeHit", "music Flying", "music stop",
/// "event flyNow2"), and the vibrations asked of the haptics service, which it stands in for.
/// Create it after the harness: the harness starts with no services.
/// </summary>
internal sealed class RunJournal : IDisposable
{
    public RunJournal()
    {
        ServiceRegistry.Register<IHaptics>(Haptics);
        SoundManager.OnPlaySound += Sound;
        SoundManager.OnPlayMusic += Music;
        SoundManager.OnStopMusic += MusicStop;
        PlaneTriggerHandler.flyNow2 += FlyNow2;
        PlaneTriggerHandler.planeHitsGround += PlaneHitsGround;
        PlaneTriggerHandler.planeIsInWater += PlaneIsInWater;
        PlaneTriggerHandler.planeIsGrounded += PlaneIsGrounded;
        MeterHandler.showReward += ShowReward;
    }

    public List<string> Entries { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    /// <summary>The sound-effect names requested, in order.</summary>
    public List<string> Sounds => Entries.Where(e => e.StartsWith("sound ", StringComparison.Ordinal)).Select(e => e[6..]).ToList();

    public int Count(string entry) => Entries.Count(e => e == entry);

    public void Dispose()
    {
        SoundManager.OnPlaySound -= Sound;
        SoundManager.OnPlayMusic -= Music;
        SoundManager.OnStopMusic -= MusicStop;
        PlaneTriggerHandler.flyNow2 -= FlyNow2;
        PlaneTriggerHandler.planeHitsGround -= PlaneHitsGround;
        PlaneTriggerHandler.planeIsInWater -= PlaneIsInWater;
        PlaneTriggerHandler.planeIsGrounded -= PlaneIsGrounded;
        MeterHandler.showReward -= ShowReward;
    }

    private void Sound(string name) => Entries.Add($"sound {name}");

    private void Music(string name) => Entries.Add($"music {name}");

    private void MusicStop() => Entries.Add("music stop");

    private void FlyNow2() => Entries.Add("event flyNow2");

    private void PlaneHitsGround() => Entries.Add("event planeHitsGround");

    private void PlaneIsInWater() => Entries.Add("event planeIsInWater");

    private void PlaneIsGrounded() => Entries.Add("event planeIsGrounded");

    private void ShowReward() => Entries.Add("event showReward");
}
