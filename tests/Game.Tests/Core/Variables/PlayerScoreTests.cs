/*
 * Checks that AddPlayerScore overwrites the score instead of summing: after 10 and then 5 it reads
 * 5, not 15.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Core.Variables;

public sealed class PlayerScoreTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void AddPlayerScore_replaces_the_score()
    {
        var score = DataAsset.Create<PlayerScore>(nameof(PlayerScore));

        score.AddPlayerScore(10);
        score.AddPlayerScore(5);

        Assert.Equal(5, score.GetValue());
    }
}
