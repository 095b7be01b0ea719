/*
 * Checks that day steps shift a stored moment by multiples of 86400 seconds and reach the store
 * without a separate save call. The sandbox supplies a preference store that a test can restart to
 * see what was really kept.
 */
using BaseArchitecture.Variables;

namespace Skyfling.Framework.Tests.Variables;

public sealed class DBEpochTimeTests : IDisposable
{
    private const int Start = 1_767_268_800;
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(3, 0, 3 * 86400)]
    [InlineData(0, 2, -2 * 86400)]
    [InlineData(0, 0, 0)]
    [InlineData(-4, -1, 0)]
    public void Day_steps_move_the_moment_by_whole_days_and_counts_below_one_do_nothing(int add, int subtract, int moved)
    {
        var moment = DataAsset.Create<DBEpochTime>("Moment", v => { v.Key = "Moment"; v.DefaultValue = Start; });

        moment.AddDays(add);
        // The row (-4, -1) must leave the moment alone; a negative count does not turn into a step
        // the other way.
        moment.SubtractDays(subtract);

        Assert.Equal(Start + moved, moment.GetValue());
    }

    [Fact]
    public void A_single_day_step_saves_at_once()
    {
        var moment = DataAsset.Create<DBEpochTime>("Moment", v => { v.Key = "Moment"; v.DefaultValue = Start; });

        moment.AddDay();
        moment.AddDay();
        moment.SubtractDay();
        _sandbox.KillAndRestart();

        // Two steps on and one back leave one day, read from the store itself after the restart.
        Assert.Equal(Start + DBEpochTime.OneDayEpochValue, Prefs.GetInt("Moment"));
    }
}
