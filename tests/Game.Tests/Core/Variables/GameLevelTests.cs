/*
 * Checks that IncrementLevel adds one to the stored level, but goes from the maximum, here 20,
 * back to 5.
 */
namespace Skyfling.Game.Tests.Core.Variables;

public sealed class GameLevelTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(19, 20)]
    [InlineData(20, 5)]
    public void IncrementLevel_goes_to_the_next_level_and_after_the_last_to_five(int current, int next)
    {
        Prefs.SetInt("Level", current);
        var level = DataAsset.Create<GameLevel>("GameLevel", v => { v.Key = "Level"; v.maxLevel = 20; });

        level.IncrementLevel();

        // No flush comes first, so the increment itself must have saved the level.
        _sandbox.KillAndRestart();
        Assert.Equal((next, next), (level.GetValue(), Prefs.GetInt("Level")));
    }
}
