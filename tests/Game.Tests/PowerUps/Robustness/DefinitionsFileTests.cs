/*
 * Checks how PowerupDefinitionsLoader turns a JSON file into powerup definitions bound to the
 * increment tables and the shared upgrade values. One test loads the shipped file. The others
 * write a file into a folder unique to the test instance, or leave it absent, and expect an
 * InvalidDataException whose message starts with the path or names the faulty entry. The real
 * tables and a fresh PlaneUpgradeData are passed in throughout, so the definitions file is the one
 * input that varies.
 */
namespace Skyfling.Game.Tests.PowerUps.Robustness;

public sealed class DefinitionsFileTests : IDisposable
{
    /// <summary>
    /// Stays the first field: initializers run in textual order, and creating _values further down
    /// reads the preference store, which the sandbox has to have set up by then.
    /// </summary>
    private readonly PrefsSandbox _sandbox = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyfling-powerups", Guid.NewGuid().ToString("N"));
    private readonly UpgradeTables _tables = UpgradeTableLoader.LoadShipped(ShippedContent.Directory);
    private readonly PlaneUpgradeData _values = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");

    public DefinitionsFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _sandbox.Dispose();
    }

    [Fact]
    public void The_shipped_definitions_load_wired_to_the_values_and_tables_with_their_saved_levels()
    {
        // Saved before the load because a definition picks up its level while loading. Plane two
        // must come out at 9 while its neighbours, with nothing saved, start at 1.
        PreferenceHandler.SaveAbilityLevel("PlaneTwo", 9);

        var definitions = PowerupDefinitionsLoader.LoadShipped(ShippedContent.Directory, _tables, _values);

        Assert.Equal(("Slingshot", CurrencyPlacement.LaunchpadUpgrade), (definitions.Slingshot.powerupName, definitions.Slingshot.placement));
        Assert.Equal(("IncomeMultiplier", CurrencyPlacement.IncomeUpgrade), (definitions.IncomeMultiplier.powerupName, definitions.IncomeMultiplier.placement));
        Assert.Equal(["PlaneOne", "PlaneTwo", "PlaneThree"], definitions.Planes.Select(p => p.powerupName));
        Assert.All(definitions.Planes, p => Assert.Equal(CurrencyPlacement.PlaneUpgrade, p.placement));
        // Assert.Same demands the very table instance that was passed in; an equal copy would
        // fail.
        Assert.Same(_tables.Slingshot, definitions.Slingshot.GetSlingshotRewardsMeta());
        Assert.Equal(_tables.Planes, definitions.Planes.Select(p => p.rewardsMeta));
        Assert.All(definitions.Planes.Append<PowerupMeta>(definitions.Slingshot).Append(definitions.IncomeMultiplier), d => Assert.Same(_values, d.reward));
        Assert.Equal([1, 9, 1], definitions.Planes.Select(p => p.currentLevel));
        // Plane takes a number counted from 1, while Planes is indexed from 0, so plane 2 is
        // Planes[1].
        Assert.Same(definitions.Planes[1], definitions.Plane(2));
    }

    /// <summary>
    /// The cases cover missing, surplus, misspelled and wrongly typed entries, then text that is
    /// cut short. The placements "LaunchpadUpgrade, PlaneUpgrade" and "1" are there because .NET's
    /// Enum.Parse accepts both a comma list and a number in a string; the loader has to insist on a
    /// single name. Several cases break off after the slingshot entry, so the expected message also
    /// shows that the slingshot fault is reported although later members are missing too.
    /// </summary>
    [Theory]
    [InlineData("""{"slingshot":{"powerupName":"S","placement":"LaunchpadUpgrade"}}""", "\"incomeMultiplier\" is missing")]
    [InlineData("""{"slingshot":{"powerupName":"S","placement":"LaunchpadUpgrade"},"incomeMultiplier":{"powerupName":"I","placement":"IncomeUpgrade"},"planes":[{"powerupName":"P","placement":"PlaneUpgrade"}]}""", "lists 1 planes; the game has 3")]
    [InlineData("""{"slingshot":{"powerupName":"Main:Menu","placement":"LaunchpadUpgrade"}}""", "\"slingshot.powerupName\" is \"Main:Menu\"")]
    [InlineData("""{"slingshot":{"powerupName":"","placement":"LaunchpadUpgrade"}}""", "\"slingshot.powerupName\" is \"\"")]
    [InlineData("""{"slingshot":{"powerupName":"S","placement":"Launchpad"}}""", "\"slingshot.placement\" is \"Launchpad\"; it must be one of LaunchpadUpgrade")]
    [InlineData("""{"slingshot":{"powerupName":"S","placement":"LaunchpadUpgrade, PlaneUpgrade"}}""", "\"slingshot.placement\" is")]
    [InlineData("""{"slingshot":{"powerupName":"S","placement":"1"}}""", "\"slingshot.placement\" is \"1\"")]
    [InlineData("""{"slingshot":{"powerupName":"S"},"incomeMultiplier":{}}""", "\"slingshot.placement\" is missing")]
    [InlineData("""{"slingshot":{"powerupName":"S","placement":"LaunchpadUpgrade","price":5}}""", "\"slingshot\": unknown member \"price\"")]
    [InlineData("""{"slingshots":{}}""", "unknown member \"slingshots\"")]
    [InlineData("""{"planes":{}}""", "\"planes\" must be a list")]
    [InlineData("""[]""", "the top level must be an object")]
    [InlineData("""{"slingshot":""", "not valid JSON")]
    public void A_broken_file_is_refused_with_its_path_and_the_entry(string json, string message)
    {
        string path = Write(json);

        var error = Assert.Throws<InvalidDataException>(() => PowerupDefinitionsLoader.Load(path, _tables, _values));

        // Assert.Throws accepts exactly InvalidDataException, not a subclass or a raw JSON
        // exception, so parser errors have to be translated by the loader before they get here.
        Assert.StartsWith(path + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A level is stored under the powerup's name plus "_Level". With the slingshot and the first
    /// plane both called "Plane", upgrading one would raise the other through the key
    /// "Plane_Level".
    /// </summary>
    [Fact]
    public void Two_powerups_may_not_share_a_name_for_they_would_share_a_level()
    {
        string path = Write("""
            {"slingshot":{"powerupName":"Plane","placement":"LaunchpadUpgrade"},
             "incomeMultiplier":{"powerupName":"Income","placement":"IncomeUpgrade"},
             "planes":[{"powerupName":"Plane","placement":"PlaneUpgrade"},{"powerupName":"P2","placement":"PlaneUpgrade"},{"powerupName":"P3","placement":"PlaneUpgrade"}]}
            """);

        var error = Assert.Throws<InvalidDataException>(() => PowerupDefinitionsLoader.Load(path, _tables, _values));

        Assert.Contains("the name \"Plane\" is given to more than one powerup", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // The folder exists but nothing was written to it, so the read itself fails, and that
        // failure must also arrive as InvalidDataException.
        string path = Path.Combine(_folder, "powerups.json");

        var error = Assert.Throws<InvalidDataException>(() => PowerupDefinitionsLoader.Load(path, _tables, _values));

        Assert.StartsWith(path + ": the powerup definitions cannot be read", error.Message, StringComparison.Ordinal);
    }

    private string Write(string json)
    {
        string path = Path.Combine(_folder, "powerups.json");
        File.WriteAllText(path, json);
        return path;
    }
}
