namespace BaseArchitecture.Variables;

/// <summary>A moment in Unix seconds kept as a <see cref="DBInt"/>.</summary>
public class DBEpochTime : DBInt
{
    public const int OneDayEpochValue = 86400;

    // Designer and debug commands: the game's own flow never moves the stored moment by days.
    internal void AddDay() => ApplyChange(OneDayEpochValue);

    internal void SubtractDay() => ApplyChange(-OneDayEpochValue);

    /// <summary>Moves forward one day <paramref name="days"/> times, saving after each; 0 or less does nothing.</summary>
    internal void AddDays(int days)
    {
        for (var i = 0; i < days; i++) AddDay();
    }

    /// <summary>Moves back one day <paramref name="days"/> times, saving after each; 0 or less does nothing.</summary>
    internal void SubtractDays(int days)
    {
        for (var i = 0; i < days; i++) SubtractDay();
    }
}
