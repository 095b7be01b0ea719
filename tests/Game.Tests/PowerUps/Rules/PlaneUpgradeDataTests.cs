/*
 * Follows PlaneUpgradeData through its life in the preference store: defaults when nothing is
 * saved, additive upgrades that are written at once, a reset, and reading back. Creating the asset
 * is what reads the store, so a second Load in a test shows what was saved, not what is in memory.
 * KillAndRestart goes further and shows that the values outlive the session.
 */
namespace Skyfling.Game.Tests.PowerUps.Rules;

public sealed class PlaneUpgradeDataTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private static PlaneUpgradeData Load() => DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");

    /// <summary>
    /// Fixes the order used by the expected arrays. The first five match the arguments of
    /// ApplyUpgrade; incomeMultiplier comes last and is set through its own member.
    /// </summary>
    private static float[] Values(PlaneUpgradeData d) =>
        [d.slingshotForce, d.planeRotation, d.horizontalTilt, d.verticalTilt, d.yRotationThreshold, d.incomeMultiplier];

    [Fact]
    public void A_fresh_install_reads_the_defaults_says_so_without_a_warning_and_saves_nothing()
    {
        var data = Load();

        Assert.Equal([56f, 48f, 12f, 0f, 0.08f, 1f], Values(data));
        // A first start is normal: the line is information, not a warning.
        Assert.Contains((LogLevel.Info, "No save data found; using default values."), _sandbox.Harness.Log.Entries);
        Assert.DoesNotContain(_sandbox.Harness.Log.Entries, e => e.Level == LogLevel.Warning);
        // Reading the defaults must not write them, or the next start would find saved data.
        Assert.False(Prefs.HasKey(PlaneUpgradeData.PreferenceStoreKey));
    }

    [Fact]
    public void An_upgrade_adds_to_the_defaults_and_writes_all_six_values_in_order()
    {
        var data = Load();

        data.ApplyUpgrade(2f, 1f, 0.5f, 0f, 0f);

        Assert.Equal([58f, 49f, 12.5f, 0f, 0.08f, 1f], Values(data));
        Assert.Equal(
            """{"slingshotForce":58,"planeRotation":49,"horizontalTilt":12.5,"verticalTilt":0,"yRotationThreshold":0.08,"incomeMultiplier":1}""",
            Prefs.GetString(PlaneUpgradeData.PreferenceStoreKey));
    }

    [Fact]
    public void Every_change_is_flushed_and_comes_back_after_a_restart()
    {
        var data = Load();
        // Set before ApplyUpgrade, whose save writes all six values and so carries the multiplier
        // along.
        data.incomeMultiplier = 2.5f;
        data.ApplyUpgrade(10f, 3f, 1.25f, 0f, 0.02f);

        _sandbox.KillAndRestart();
        var reloaded = Load();

        Assert.Equal(Values(data), Values(reloaded));
        Assert.Contains(_sandbox.Harness.Log.Entries, e => e.Level == LogLevel.Info && e.Message.StartsWith("Upgrade values loaded"));
    }

    /// <summary>
    /// From force 96, rotation 56 and the rest, the reset returns five values to their defaults,
    /// while the multiplier stays at 3.1. Loading after the restart proves that the reset was saved
    /// too.
    /// </summary>
    [Fact]
    public void Defaults_reset_the_handling_and_keep_the_income_multiplier()
    {
        var data = Load();
        data.incomeMultiplier = 3.1f;
        data.ApplyUpgrade(40f, 8f, 4f, 1f, 0.1f);

        data.ApplyDefaultValues();
        _sandbox.KillAndRestart();

        Assert.Equal([56f, 48f, 12f, 0f, 0.08f, 3.1f], Values(Load()));
    }

    /// <summary>
    /// Limits are not applied on saving: 56 + 300 is stored as 356, though the table rules speak of
    /// a clamp at 250, and 12 - 20 is stored as -8.
    /// </summary>
    [Fact]
    public void Values_are_stored_unclamped()
    {
        var data = Load();

        data.ApplyUpgrade(300f, 60f, -20f, 0f, 1f);

        Assert.Equal([356f, 108f, -8f, 0f, 1.08f, 1f], Values(Load()));
    }

    /// <summary>
    /// Once a saved text exists, defaults no longer fill its gaps: "{}" gives six zeros, where a
    /// fresh install gives 56, 48, 12 and so on. The last case swaps the order, since members are
    /// matched by name.
    /// </summary>
    public static TheoryData<string, float[]> SavedTexts => new()
    {
        { """{"slingshotForce":90,"planeRotation":50,"horizontalTilt":13,"verticalTilt":0,"yRotationThreshold":0.1,"incomeMultiplier":1.5}""", [90f, 50f, 13f, 0f, 0.1f, 1.5f] },
        { """{"slingshotForce":90,"incomeMultiplier":2}""", [90f, 0f, 0f, 0f, 0f, 2f] },
        { "{}", [0f, 0f, 0f, 0f, 0f, 0f] },
        { """{"incomeMultiplier":1.1,"slingshotForce":60}""", [60f, 0f, 0f, 0f, 0f, 1.1f] },
    };

    [Theory]
    [MemberData(nameof(SavedTexts))]
    public void A_member_missing_from_the_saved_text_reads_as_zero(string saved, float[] expected)
    {
        Prefs.SetString(PlaneUpgradeData.PreferenceStoreKey, saved);

        Assert.Equal(expected, Values(Load()));
    }
}
