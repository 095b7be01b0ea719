/*
 * Stores preference values that can be read but make no sense, such as negative coins, and checks
 * that they are replaced and reported. The table-driven test writes a value, restarts the sandbox,
 * runs SavedRange.CheckFixedKeys, then restarts again before reading. Upgrade levels take another
 * path: creating the PowerupMeta repairs them. StorageNotices and SavedRange hold static state, so
 * both are reset before and after each test.
 */
namespace Skyfling.Game.Tests.Core.Preferences;

/// <summary>Saved values that read but lie out of range are reported once and brought into range, on disk too.</summary>
public sealed class SavedRangeTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public SavedRangeTests()
    {
        StorageNotices.Clear();
        SavedRange.Reset();
    }

    public void Dispose()
    {
        StorageNotices.Clear();
        SavedRange.Reset();
        _sandbox.Dispose();
    }

    /// <summary>
    /// Numbers past a limit go to that limit, so volume 4 becomes 1, while NaN has no nearest limit
    /// and becomes 0.75. Loads return object so that int and float settings fit one table.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object, string> OutOfRange => new()
    {
        { "negative coins", () => PreferenceHandler.SaveTotalPrice(-5551), () => PreferenceHandler.LoadTotalPrice(), 0, "coins -5551, now 0" },
        { "negative runs", () => PreferenceHandler.SessionCount = -3, () => PreferenceHandler.SessionCount, 0, "finished runs -3, now 0" },
        { "negative booster", () => PreferenceHandler.BoosterLevel = -1, () => PreferenceHandler.BoosterLevel, 0, "booster level -1, now 0" },
        { "negative chests", () => PreferenceHandler.EnvironmentChest = -2, () => PreferenceHandler.EnvironmentChest, 0, "chests left -2, now 0" },
        { "music too loud", () => PreferenceHandler.SaveMusic(4f), () => PreferenceHandler.LoadMusic(), 1f, "music volume 4, now 1" },
        { "sound not a number", () => PreferenceHandler.SaveSFX(float.NaN), () => PreferenceHandler.LoadSFX(), 0.75f, "sound volume NaN, now 0.75" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_reported_and_brought_into_range_on_disk(string label, Action store, Func<object> read, object expected, string report)
    {
        store();
        Prefs.Flush();
        _sandbox.KillAndRestart();

        SavedRange.CheckFixedKeys();
        Prefs.Flush();
        // The second restart makes the read depend on what was flushed, so a repair held only in
        // memory would fail.
        _sandbox.KillAndRestart();

        Assert.Equal(expected, read());
        Assert.True(Assert.Single(StorageNotices.Texts).Contains(report, StringComparison.Ordinal), $"{label}: {string.Join(" | ", StorageNotices.Texts)}");
    }

    [Fact]
    public void Values_in_range_are_left_alone_and_reported_by_nobody()
    {
        // 0 coins and volume 1 sit on the limits, which count as in range.
        PreferenceHandler.SaveTotalPrice(0);
        PreferenceHandler.SaveMusic(1f);

        SavedRange.CheckFixedKeys();

        Assert.Empty(StorageNotices.Texts);
        Assert.Equal(0, PreferenceHandler.LoadTotalPrice());
    }

    [Fact]
    public void A_saved_upgrade_level_below_1_starts_at_1_and_says_so()
    {
        PreferenceHandler.SaveAbilityLevel("Income", -4);

        var meta = DataAsset.Create<PowerupMeta>("Income", m => m.powerupName = "Income");

        Assert.Equal(1, meta.currentLevel);
        Assert.Equal(1, PreferenceHandler.LoadAbilityLevel("Income"));
        Assert.Contains("Income level -4, now 1", Assert.Single(StorageNotices.Texts));
    }
}
