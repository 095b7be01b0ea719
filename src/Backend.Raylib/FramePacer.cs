namespace Skyfling.Backend.Raylib;

/// <summary>
/// Holds frames to a target rate by sleeping until each frame's slot (raylib's wait sleeps, then
/// spins the last stretch). A frame that comes late restarts the cadence instead of rushing to
/// catch up.
/// </summary>
internal sealed class FramePacer
{
    private double _deadline = double.NaN;

    /// <param name="framesPerSecond">Target rate; zero or less does not wait.</param>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            _deadline = double.NaN;
            return;
        }
        double period = 1.0 / framesPerSecond;
        double now = WallClock.Seconds;
        if (double.IsNaN(_deadline) || now > _deadline + period)
        {
            _deadline = now + period;
            return;
        }
        if (now < _deadline) RaylibApi.WaitTime(_deadline - now);
        _deadline += period;
    }
}
