/// <summary>
/// A per-level table of upgrade increments: entry k is what reaching level k + 1 adds. Only the
/// first five members of an entry are ever applied; <c>incomeMultiplier</c> is ignored. The
/// shipped tables come from <see cref="UpgradeTableLoader"/>.
/// </summary>
public sealed class PlaneRewardsMeta : DataAsset
{
    /// <summary>Authoring text in the shape of <see cref="RewardsMetaWrapper"/>.</summary>
    public string jsonInput = "";

    public List<RewardsMeta> rewardsMeta = new();

    /// <summary>Replaces the table with the one in <see cref="jsonInput"/>; text that does not read as a table leaves it unchanged.</summary>
    public void LoadFromJson()
    {
        if (string.IsNullOrEmpty(jsonInput))
        {
            Log.Warning("JSON input is empty. Please enter valid JSON data.");
            return;
        }
        try
        {
            rewardsMeta = RewardsMetaJson.ReadTable(jsonInput);
        }
        catch (FormatException ex)
        {
            Log.Warning($"Increment table \"{name}\" is left unchanged: its JSON input has {ex.Message}.");
        }
    }
}
