/*
 * Checks the distance line on the built reward screen: its texts, its record mark and its place
 * between title and coin card. Each test builds a hidden screen with a given run and best
 * distance, activates it and runs one frame before reading the line. No ad front, coin counter or
 * upgrade data is needed for this.
 */
using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>The reward screen tells the run's distance and the best, and celebrates a record there.</summary>
public sealed class RunDistanceLineTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    private HeadlessHarness Harness => _sandbox.Harness;

    public void Dispose()
    {
        MediationHandler.Instance = null;
        _sandbox.Dispose();
    }

    /// <summary>
    /// A run equal to the best counts as a record, and the best label gives way to the record mark.
    /// Two zeros are equal as well but are no record, so a first run of 0 m shows "Best 0 m". A
    /// null text means that the label must be hidden.
    /// </summary>
    [Theory]
    [InlineData(127, 300, "127 m", "Best 300 m", false)]
    [InlineData(300, 300, "300 m", null, true)]
    [InlineData(0, 0, "0 m", "Best 0 m", false)]
    public void The_line_shows_the_run_and_the_best_or_a_record(int run, int best, string distanceText, string? bestText, bool record)
    {
        var reward = Build(run, best);

        reward.gameObject.SetActive(true);
        Harness.Step();

        var line = reward.transform.Find("DistanceLine")!;
        var board = line.GetComponent<RunDistanceBoard>()!;
        Assert.Equal(distanceText, line.Find("Distance")!.GetComponent<Text>()!.text);
        var bestLabel = line.Find("Best")!.gameObject;
        Assert.Equal(bestText != null, bestLabel.activeSelf);
        if (bestText != null) Assert.Equal(bestText, bestLabel.GetComponent<Text>()!.text);
        Assert.Equal(record, line.Find("NewRecord")!.gameObject.activeSelf);
        Assert.Equal(record, board.isRecord);
    }

    [Fact]
    public void The_line_sits_between_the_title_and_the_coin_card_without_touching_them()
    {
        var reward = Build(127, 300);
        reward.gameObject.SetActive(true);
        Harness.Step();

        var line = ((RectTransform)reward.transform.Find("DistanceLine")!).GetScreenRect();
        var title = ((RectTransform)reward.transform.Find("Title")!).GetScreenRect();
        var card = ((RectTransform)reward.transform.Find("CoinCard")!).GetScreenRect();
        // Screen y grows upwards, so the line's top must not pass the title's bottom, nor its
        // bottom the card's top. Edges that just meet are accepted.
        Assert.True(line.yMax <= title.yMin && line.yMin >= card.yMax, $"line {line}, title {title}, card {card}");
    }

    private Reward Build(int run, int best)
    {
        var distance = DataAsset.Create<Int>("distance", d => d.DefaultValue = run);
        var bestDistance = DataAsset.Create<Int>("best", d => d.DefaultValue = best);
        // Assigned inside the callback, so this relies on Create running it before it returns.
        Reward reward = null!;
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            reward = RewardScreenBuilder.Build(go.transform, null, distance, DataAsset.Create<EconomyManager>("Wallet"), null, null, bestDistance);
        });
        return reward;
    }
}
