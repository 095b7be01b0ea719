namespace Skyfling.Engine.Timing;

/// <summary>The machine's clock; the one place allowed to read it.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private SystemClock() { }

#pragma warning disable RS0030 // the clock service itself reads the machine's time
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
