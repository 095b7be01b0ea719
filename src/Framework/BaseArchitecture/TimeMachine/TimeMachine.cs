using System.Collections;
using BaseArchitecture.Events;

namespace BaseArchitecture.TimeMachine;

/// <summary>
/// The application's one-second beat, a data asset. Start <see cref="Tick"/> exactly once: the asset
/// is shared, so a second routine would raise <see cref="TickEvent"/> twice a second.
/// </summary>
public class TimeMachine : DataAsset
{
    private readonly Wait _waitForOneSecond = Wait.Seconds(1f);

    /// <summary>Configured. Raised once a second of game time.</summary>
    public GameEvent? TickEvent;

    /// <summary>Raises <see cref="TickEvent"/> one second after the start and every second after, for ever.</summary>
    /// <exception cref="InvalidOperationException">No tick event is configured.</exception>
    public IEnumerator Tick()
    {
        var tickEvent = TickEvent ?? throw new InvalidOperationException($"Time machine \"{name}\" has no tick event to raise.");
        while (true)
        {
            yield return _waitForOneSecond;
            tickEvent.Invoke();
        }
    }
}
