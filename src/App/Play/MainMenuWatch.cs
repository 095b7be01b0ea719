namespace Skyfling.App.Play;

/// <summary>
/// Notes the first presented frame that showed a main menu the player can play
/// (<see cref="MainMenuCheck"/>): how long start-up took, as the player feels it. A scene that
/// loads at the end of a frame is drawn only by the next one, so the menu counts once it was
/// playable both before and after a frame. Call <see cref="Check"/> between frames; it stops
/// looking once it has seen the menu.
/// </summary>
/// <param name="startedAt">Wall seconds (<see cref="WallClock"/>) when <c>Main</c> was entered.</param>
public sealed class MainMenuWatch(double startedAt)
{
    private bool _playable;

    /// <summary>Milliseconds from the operating system starting the process to the presented menu frame; null until seen.</summary>
    public double? SinceProcessStartMs { get; private set; }

    /// <summary>Milliseconds from <c>Main</c> to the presented menu frame (the runtime's own start-up left out).</summary>
    public double? SinceMainMs { get; private set; }

    /// <summary>Unscaled game seconds the engine had run by then: the start scene's waits and loads.</summary>
    public double? GameSeconds { get; private set; }

    /// <summary>Frames the engine had run by then.</summary>
    public int? Frames { get; private set; }

    public bool Seen => SinceProcessStartMs.HasValue;

    public void Check()
    {
        if (Seen) return;
        bool playableBefore = _playable;
        _playable = MainMenuCheck.IsPlayable();
        if (!playableBefore || !_playable) return;
        SinceMainMs = (WallClock.Seconds - startedAt) * 1000.0;
        SinceProcessStartMs = WallClock.SinceProcessStart * 1000.0;
        GameSeconds = Time.unscaledTimeAsDouble;
        Frames = Time.frameCount;
        Log.Info($"Main menu ready after {SinceProcessStartMs:F0} ms since the process started ({SinceMainMs:F0} ms since start-up began, {GameSeconds:F2} s of game time, frame {Frames}).");
    }
}
