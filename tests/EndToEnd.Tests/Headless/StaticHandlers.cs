/*
 * Takes a snapshot of how many handlers hang on each static list, so that a test can compare two
 * moments and spot handlers that were left behind or lost. Count merges the numbers the GameEvents
 * hub reports about itself with those CountOf reads by reflection from the listed component
 * classes.
 */
using System.Reflection;

namespace Skyfling.EndToEnd.Tests.Headless;

/// <summary>
/// The handler lists that outlive scene loads: every list of the <see cref="GameEvents"/> hub and
/// the static events and callbacks the components publish on their own classes, counted by name.
/// </summary>
internal static class StaticHandlers
{
    /// <summary>
    /// Kept by hand: a new static event on a component is not counted until it gets a row here. The
    /// use of nameof turns a renamed member into a compile error.
    /// </summary>
    private static readonly (Type Owner, string Name)[] ComponentLists =
    [
        (typeof(PlaneForceSystem), nameof(PlaneForceSystem.planeReleased)),
        (typeof(PlaneController), nameof(PlaneController.OnBoosterStart)),
        (typeof(PlaneController), nameof(PlaneController.OnBoosterEnd)),
        (typeof(PlaneController), nameof(PlaneController.isPlaneCrashedEvent)),
        (typeof(PlaneTriggerHandler), nameof(PlaneTriggerHandler.flyNow2)),
        (typeof(PlaneTriggerHandler), nameof(PlaneTriggerHandler.planeHitsGround)),
        (typeof(PlaneTriggerHandler), nameof(PlaneTriggerHandler.planeIsInWater)),
        (typeof(PlaneTriggerHandler), nameof(PlaneTriggerHandler.planeIsGrounded)),
        (typeof(MeterHandler), nameof(MeterHandler.showReward)),
        (typeof(SoundManager), nameof(SoundManager.OnPlaySound)),
        (typeof(SoundManager), nameof(SoundManager.OnPlayMachineSFX)),
        (typeof(SoundManager), nameof(SoundManager.OnPlayHoldBack)),
        (typeof(SoundManager), nameof(SoundManager.OnStopMusic)),
        (typeof(SoundManager), nameof(SoundManager.OnStopMachineSFX)),
        (typeof(SoundManager), nameof(SoundManager.OnStopHoldBack)),
        (typeof(SoundManager), nameof(SoundManager.OnPlayMusic)),
        (typeof(SoundManager), nameof(SoundManager.OnSetVolume)),
        (typeof(PowerupsUIHandler), nameof(PowerupsUIHandler.planeLevelUp)),
    ];

    /// <summary>"GameEvents.onCoinsShow", "PlaneForceSystem.planeReleased", … → the number of handlers in each.</summary>
    public static Dictionary<string, int> Count()
    {
        var counts = GameEvents.HandlerCounts().ToDictionary(list => $"{nameof(GameEvents)}.{list.Key}", list => list.Value);
        foreach (var (owner, name) in ComponentLists) counts[$"{owner.Name}.{name}"] = CountOf(owner, name);
        return counts;
    }

    /// <summary>
    /// An event declared without accessors of its own is stored in a private field of the same
    /// name, so a non-public field lookup finds events and plain delegate fields alike. A name with
    /// no such field throws instead of counting as zero.
    /// </summary>
    private static int CountOf(Type owner, string name)
    {
        var field = owner.GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(owner.Name, name);
        // A delegate without subscribers is null and counts as 0; one that combines three handlers
        // counts as 3.
        return (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
