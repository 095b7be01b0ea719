/// <summary>
/// Reads the increment tables shipped in <c>content/upgrades</c> into <see cref="PlaneRewardsMeta"/>
/// assets and checks each one (<see cref="UpgradeTableRules"/>) at start-up. A file that is missing,
/// does not read or breaks a rule stops the start with its path and the offending entry.
/// </summary>
public static class UpgradeTableLoader
{
    public const string FolderName = "upgrades";
    public const string SlingshotFileName = "slingshot.json";
    public const int PlaneCount = 3;

    public static string PlaneFileName(int planeNumber) => $"plane-{planeNumber}.json";

    /// <summary>Loads every shipped table from <paramref name="contentPath"/> (the folder holding <c>upgrades</c>).</summary>
    /// <exception cref="InvalidDataException">A table is missing, unreadable or breaks a rule; the message starts with its path.</exception>
    public static UpgradeTables LoadShipped(string contentPath)
    {
        string folder = Path.Combine(contentPath, FolderName);
        var slingshot = Load(Path.Combine(folder, SlingshotFileName), UpgradeTableKind.Slingshot);
        var planes = Enumerable.Range(1, PlaneCount).Select(n =>
        {
            string path = Path.Combine(folder, PlaneFileName(n));
            var plane = Load(path, UpgradeTableKind.Plane);
            try
            {
                UpgradeTableRules.CheckForceTogether(slingshot.rewardsMeta, plane.rewardsMeta);
            }
            catch (FormatException ex)
            {
                throw new InvalidDataException($"{path}: {ex.Message}.", ex);
            }
            return plane;
        }).ToArray();
        return new UpgradeTables(slingshot, planes);
    }

    /// <summary>Loads and checks one table; the asset is named after the file ("upgrades/plane-1").</summary>
    /// <exception cref="InvalidDataException">The file is missing, unreadable or breaks a rule; the message starts with its path.</exception>
    public static PlaneRewardsMeta Load(string path, UpgradeTableKind kind)
    {
        try
        {
            string text = File.ReadAllText(path);
            var table = RewardsMetaJson.ReadTable(text);
            UpgradeTableRules.Check(table, kind);
            return DataAsset.Create<PlaneRewardsMeta>($"{FolderName}/{Path.GetFileNameWithoutExtension(path)}", asset =>
            {
                asset.jsonInput = text;
                asset.rewardsMeta = table;
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: the increment table cannot be read: {ex.Message}", ex);
        }
        catch (FormatException ex)
        {
            throw new InvalidDataException($"{path}: {ex.Message}.", ex);
        }
    }
}
