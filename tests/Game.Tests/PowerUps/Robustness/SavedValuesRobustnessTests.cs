/*
 * Covers the two ways bad data could harm the saved upgrade values: stored text that cannot be
 * read, and a new value that cannot be stored. In both, the text already in the preference store
 * must survive and the log must say what happened.
 */
namespace Skyfling.Game.Tests.PowerUps.Robustness;

public sealed class SavedValuesRobustnessTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// The cases are cut-off JSON, an array, a string where a number belongs, and a misspelled
    /// member. The last differs from a merely absent member, which is readable and gives zero.
    /// </summary>
    [Theory]
    [InlineData("{\"slingshotForce\":")]
    [InlineData("[58, 49]")]
    [InlineData("{\"slingshotForce\":\"fast\"}")]
    [InlineData("{\"slingshotForse\":58}")]
    public void Unreadable_saved_values_give_the_defaults_with_a_warning_and_stay_stored(string saved)
    {
        Prefs.SetString(PlaneUpgradeData.PreferenceStoreKey, saved);

        var data = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");

        Assert.Equal(56f, data.slingshotForce);
        Assert.Equal(1f, data.incomeMultiplier);
        Assert.Contains(_sandbox.Harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read") && e.Message.Contains("\"PlaneUpgradeData\""));
        Assert.Equal(saved, Prefs.GetString(PlaneUpgradeData.PreferenceStoreKey));
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_not_saved_over_the_stored_ones()
    {
        var data = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        // Puts real text in the store, with slingshotForce at 60, so the NaN upgrade has something
        // it could overwrite.
        data.ApplyUpgrade(4f, 0f, 0f, 0f, 0f);
        string stored = Prefs.GetString(PlaneUpgradeData.PreferenceStoreKey);

        data.ApplyUpgrade(float.NaN, 0f, 0f, 0f, 0f);

        Assert.Equal(stored, Prefs.GetString(PlaneUpgradeData.PreferenceStoreKey));
        Assert.Contains(_sandbox.Harness.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Upgrade values were not saved"));
    }
}
