using System.Collections;
using System.Globalization;

namespace CustomUtilities;

/// <summary>
/// Counts whole steps from <see cref="startFrom"/> up to the end value <see cref="RoutineDelay.seconds"/>
/// on the process-wide <see cref="RoutineHandler"/>, then runs the completion action. At speed −1, 0 or
/// 1 a step lasts that many seconds (0 or less: one frame); any other speed counts once a frame.
/// Pausing holds the count before its next step; a step already waiting runs out first.
/// </summary>
public class TimeCounter : RoutineDelay
{
    public enum Format
    {
        /// <summary>(count + 1) as "mm : ss".</summary>
        minsecs = 0,

        /// <summary>count ÷ 1000 as three digits.</summary>
        milisces = 1,

        /// <summary>The time still to go, end − (count + 1), as "mm : ss".</summary>
        milesecesInverse = 2,

        /// <summary>The count as two digits.</summary>
        secs = 3,
    }

    public TimeCounter(Action? OnComplete, float m_seconds, int m_startFrom, bool m_realTime)
        : base(OnComplete, m_startFrom + m_seconds, m_realTime)
    {
        startFrom = m_startFrom;
    }

    /// <summary>The running count on the routine runner; empty before <see cref="Start"/>.</summary>
    public RoutineHandle? routine { get; private set; }

    public int incr { get; private set; }

    public bool isPlaying { get; private set; } = true;

    /// <summary>The last text produced by <see cref="Output"/>.</summary>
    public string? resultString { get; private set; }

    public int speed { get; private set; } = 1;

    public int startFrom { get; }

    /// <summary>
    /// Sets <see cref="isPlaying"/> to <paramref name="isPlay"/> and starts counting on the routine
    /// runner (a zero-length count completes at once). A count started paused does not move until
    /// <see cref="Play"/>; starting again restarts the count instead of running two.
    /// </summary>
    public void Start(bool isPlay)
    {
        Stop();
        isPlaying = isPlay;
        routine = RoutineHandler.StartStaticRoutine(Behaviour());
    }

    public void Pause() => isPlaying = false;

    public void Play() => isPlaying = true;

    /// <summary>Moves the end value on by <paramref name="plusSeconds"/>; a running count picks it up.</summary>
    public void Plus(float plusSeconds) => seconds += plusSeconds;

    public void Speed(int m_speed) => speed = m_speed;

    /// <summary>Stops the count; the completion action does not run. Before <see cref="Start"/> it stops nothing.</summary>
    public void Stop() => RoutineHandler.StopStaticRoutine(routine);

    public override IEnumerator Behaviour()
    {
        incr = startFrom;
        while (incr < seconds)
        {
            yield return Until(() => isPlaying);
            yield return For(speed is >= -1 and <= 1 ? speed : 0f, realTime);
            incr++;
        }
        action?.Invoke();
    }

    /// <summary>The count as text in <paramref name="format"/> (any other value reads as <see cref="Format.secs"/>); also kept in <see cref="resultString"/>.</summary>
    public string Output(Format format)
    {
        resultString = format switch
        {
            Format.minsecs => MinutesAndSeconds((incr + 1) / 60, (incr + 1) % 60),
            Format.milisces => (incr / 1000).ToString("000", CultureInfo.InvariantCulture),
            Format.milesecesInverse => Remaining(seconds - (incr + 1f)),
            _ => incr.ToString("00", CultureInfo.InvariantCulture),
        };
        return resultString;
    }

    private static string Remaining(float left) => MinutesAndSeconds((int)(left / 60f), (int)(left % 60f));

    private static string MinutesAndSeconds(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + " : " + seconds.ToString("00", CultureInfo.InvariantCulture);
}
