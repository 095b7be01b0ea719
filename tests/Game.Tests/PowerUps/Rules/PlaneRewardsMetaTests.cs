/*
 * Tests loading a PlaneRewardsMeta from the JSON text typed into its jsonInput field. LoadFromJson
 * either replaces the whole list or, on text it cannot use, logs a warning and keeps the old one.
 * Both paths start from a table with one known entry, so appending, clearing or partly loading
 * would show.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.PowerUps.Rules;

public sealed class PlaneRewardsMetaTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    private static PlaneRewardsMeta TableWithOneEntry() =>
        DataAsset.Create<PlaneRewardsMeta>("Plane_1_Rewards", t => t.rewardsMeta = [new RewardsMeta { planeRotation = 1f }]);

    [Fact]
    public void A_new_table_is_empty()
    {
        Assert.Empty(DataAsset.Create<PlaneRewardsMeta>("Empty").rewardsMeta);
    }

    [Fact]
    public void Authoring_text_replaces_the_whole_table()
    {
        var table = TableWithOneEntry();
        table.jsonInput = """{"rewardsMeta":[{"slingshotForce":3},{"planeRotation":0.5,"yRotationThreshold":0.01,"incomeMultiplier":9}]}""";

        table.LoadFromJson();

        // Two entries, not three: the entry the table started with is gone. Members left out of an
        // entry are not checked here.
        Assert.Equal(2, table.rewardsMeta.Count);
        Assert.Equal(3f, table.rewardsMeta[0].slingshotForce);
        Assert.Equal((0.5f, 0.01f, 9f), (table.rewardsMeta[1].planeRotation, table.rewardsMeta[1].yRotationThreshold, table.rewardsMeta[1].incomeMultiplier));
    }

    /// <summary>
    /// The last case holds a complete first entry before the text breaks off, so the parse has to
    /// succeed as a whole before anything is assigned. The reported level is the index plus one:
    /// entry 0 is level 1.
    /// </summary>
    [Theory]
    [InlineData("", "JSON input is empty. Please enter valid JSON data.")]
    [InlineData(null, "JSON input is empty. Please enter valid JSON data.")]
    [InlineData("""{"rewardsMeta":[{"planeRotaton":1}]}""", "Increment table \"Plane_1_Rewards\" is left unchanged: its JSON input has entry 0 (level 1): unknown member \"planeRotaton\"")]
    [InlineData("{\"rewardsMeta\":[{\"planeRotation\":1},", "Increment table \"Plane_1_Rewards\" is left unchanged: its JSON input has not valid JSON")]
    public void Empty_or_unreadable_authoring_text_warns_and_leaves_the_table(string? input, string warningStart)
    {
        var table = TableWithOneEntry();
        var before = table.rewardsMeta;
        table.jsonInput = input!;

        table.LoadFromJson();

        // The same list instance must remain, which also rules out replacing it by an equal copy.
        Assert.Same(before, table.rewardsMeta);
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(warningStart));
    }
}
