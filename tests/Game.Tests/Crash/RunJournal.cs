using Skyfling.Services;

namespace Skyfling.Game.Tests.Crash;

/// <summary>
/// Everything a run sends out, in order, while the journal lives: sound and music requests, the
/// crash and end-of-run static events, and vibrations (it stands in for the haptics service).
/// Entries read "sound planeHit", "music Flying", "music stop", "event flyNow2", "vibrate 50".
/// Create it after the harness: the harness starts with no services.
/// </summary>
internal sealed class RunJournal : IHaptics, IDisposable
{
    public RunJournal()
    {
        ServiceRegistry.Register<IHaptics>(this);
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

    /// <summary>The sound-effect names requested, in order.</summary>
    public List<string> Sounds => Entries.Where(e => e.StartsWith("sound ", StringComparison.Ordinal)).Select(e => e[6..]).ToList();

    public int Count(string entry) => Entries.Count(e => e == entry);

    public void Vibrate(int milliseconds) => Entries.Add($"vibrate {milliseconds}");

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
