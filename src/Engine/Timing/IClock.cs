namespace Skyfling.Engine.Timing;

/// <summary>The wall clock as the game sees it; tests and the bot set it.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
