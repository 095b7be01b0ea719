/*
 * Checks how play time is added to a stored total from the game clock. The first save only marks
 * the time, and later ones add the whole seconds since the last mark; GetValue and the JSON export
 * trigger a save themselves.
 */
using BaseArchitecture.Inventory;
using BaseArchitecture.Variables;

namespace Skyfling.Framework.Tests.Variables;

public sealed class InGameTimeSpentTests : IDisposable
{
    // Frames of 0.1 s put the game clock on the times the cases name.
    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.1f);

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Each_save_adds_the_whole_seconds_since_the_previous_one()
    {
        var spent = DataAsset.Create<InGameTimeSpent>("InGameTimeSpent", v => { v.Key = "Spent"; v.DefaultValue = 100; });
        var added = new List<int>();

        foreach (var frames in new[] { 100, 29, 2 }) // game clock 10.0, 12.9, 13.1
        {
            _sandbox.Harness.Step(frames);
            // Value is read here because GetValue would save first and hide the amount being
            // measured.
            var before = spent.Value;
            spent.SaveInGameTimeSpent();
            added.Add(spent.Value - before);
        }

        // 12.9 - 10.0 = 2.9 adds 2, and 13.1 - 12.9 = 0.2 adds 0: the fraction of a save is
        // dropped, not carried over.
        Assert.Equal([0, 2, 0], added);
        _sandbox.KillAndRestart();
        Assert.Equal(102, Prefs.GetInt("Spent"));
    }

    [Fact]
    public void Reading_the_value_or_exporting_it_saves_the_elapsed_time_first()
    {
        var spent = DataAsset.Create<InGameTimeSpent>("InGameTimeSpent", v => v.Key = "Spent");
        // Sets the mark at clock zero; without it the read below would be the first save and add
        // nothing.
        spent.SaveInGameTimeSpent();

        _sandbox.Harness.Step(30);
        Assert.Equal(3, spent.GetValue());

        _sandbox.Harness.Step(20);
        Assert.Contains("\"Spent\": 5", DBManager.GetJsonData());
        Assert.Equal(5, Prefs.GetInt("Spent"));
    }
}
