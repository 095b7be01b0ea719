/*
 * Exercises the rules UpgradeTableLoader applies to increment tables, first for one file through
 * Load and then for the shipped set through LoadShipped. Text builds a valid table, lets the
 * caller change it and serializes it; Write puts it in a temporary folder unique to the test
 * instance. Load checks a table by itself, while LoadShipped also checks that all files are
 * present and that each plane's force still fits together with the slingshot's.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.PowerUps.Rules;

/// <summary>Each case breaks one rule of an otherwise valid table; the error names the file and the entry.</summary>
public sealed class TableValidationTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyfling-tables", Guid.NewGuid().ToString("N"));

    public TableValidationTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _harness.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Limits are checked on the running sum, default included, and the entry that first passes the
    /// limit is named. Rotation at entry 40: 48 + 39 × 0.5 + 13 = 80.5. Slingshot force at entry
    /// 21: 56 + 20 × 9 + 19 = 255. Threshold at entry 44: 0.08 + 43 × 0.004 + 0.1 = 0.352. The
    /// Replace cases alter many entries, but entry 0 holds zeros and does not match, so entry 1 is
    /// the first one reported. Cutting three characters removes the closing brackets.
    /// </summary>
    public static TheoryData<string, UpgradeTableKind, string> BrokenTables => new()
    {
        { Text(UpgradeTableKind.Plane, t => t.RemoveAt(44)), UpgradeTableKind.Plane, "it has 44 entries; a plane table needs 45." },
        { Text(UpgradeTableKind.Slingshot, t => t.Add(new RewardsMeta())), UpgradeTableKind.Slingshot, "it has 25 entries; the slingshot table needs 24." },
        { Text(UpgradeTableKind.Plane, t => t[5].planeRotation = -1f), UpgradeTableKind.Plane, "entry 5 (level 6): planeRotation is -1; an increment cannot be negative." },
        { Text(UpgradeTableKind.Plane, t => t[7].incomeMultiplier = 2f), UpgradeTableKind.Plane, "entry 7 (level 8): incomeMultiplier is 2; a plane table raises only slingshotForce, planeRotation, horizontalTilt, yRotationThreshold." },
        { Text(UpgradeTableKind.Plane, t => t[3].verticalTilt = 1f), UpgradeTableKind.Plane, "entry 3 (level 4): verticalTilt is 1; a plane table raises only slingshotForce, planeRotation, horizontalTilt, yRotationThreshold." },
        { Text(UpgradeTableKind.Plane, t => t[30].slingshotForce = 195f), UpgradeTableKind.Plane, "entry 30 (level 31): slingshotForce reaches 251 from its default 56, above 250, where the game clamps it." },
        { Text(UpgradeTableKind.Slingshot, t => t[2].incomeMultiplier = 0.1f), UpgradeTableKind.Slingshot, "entry 2 (level 3): incomeMultiplier is 0.1; the slingshot table raises only slingshotForce." },
        { Text(UpgradeTableKind.Plane, t => t[0].horizontalTilt = 0.25f), UpgradeTableKind.Plane, "entry 0 (level 1): horizontalTilt is 0.25; every level starts at level 1, whose entry must add nothing." },
        { Text(UpgradeTableKind.Slingshot, t => t[22].slingshotForce = 1f), UpgradeTableKind.Slingshot, "entry 22 (level 23): slingshotForce is 1; choosing a plane adds back only the first 22 slingshot entries, so later ones must add nothing." },
        { Text(UpgradeTableKind.Slingshot, t => t[21].slingshotForce = 19f), UpgradeTableKind.Slingshot, "entry 21 (level 22): slingshotForce reaches 255 from its default 56, above 250, where the game clamps it." },
        { Text(UpgradeTableKind.Plane, t => t[40].planeRotation = 13f), UpgradeTableKind.Plane, "entry 40 (level 41): planeRotation reaches 80.5 from its default 48, above 80, where the game clamps it." },
        { Text(UpgradeTableKind.Plane, t => t[44].yRotationThreshold = 0.1f), UpgradeTableKind.Plane, "entry 44 (level 45): yRotationThreshold reaches 0.352 from its default 0.08, above 0.3, where the game clamps it." },
        { Text(UpgradeTableKind.Plane, _ => { }).Replace("\"planeRotation\":0.5", "\"planeRotaton\":0.5"), UpgradeTableKind.Plane, "entry 1 (level 2): unknown member \"planeRotaton\"" },
        { Text(UpgradeTableKind.Plane, _ => { }).Replace("\"horizontalTilt\":0.25", "\"horizontalTilt\":\"a lot\""), UpgradeTableKind.Plane, "entry 1 (level 2): \"horizontalTilt\" is \"a lot\", not a finite number." },
        { Text(UpgradeTableKind.Plane, _ => { })[..^3], UpgradeTableKind.Plane, "not valid JSON: " },
        { "[]", UpgradeTableKind.Plane, "the text is a JSON array, not an object with a \"rewardsMeta\" list." },
        { """{"rewardsMeta":{}}""", UpgradeTableKind.Plane, "\"rewardsMeta\" is a JSON object; it must be a list of entries." },
        { """{"entries":[]}""", UpgradeTableKind.Slingshot, "unknown member \"entries\" (a table holds only \"rewardsMeta\")." },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_fails_with_its_path_and_what_is_wrong(string text, UpgradeTableKind kind, string problem)
    {
        string path = Write("broken.json", text);

        var error = Assert.Throws<InvalidDataException>(() => UpgradeTableLoader.Load(path, kind));

        // Only the start is compared, because some expected problems, such as "not valid JSON: ",
        // are followed by details from the parser.
        Assert.StartsWith(path + ": " + problem, error.Message);
    }

    [Theory]
    [InlineData(UpgradeTableKind.Plane, 45)]
    [InlineData(UpgradeTableKind.Slingshot, 24)]
    public void A_valid_table_loads_whole_with_its_text(UpgradeTableKind kind, int entries)
    {
        string text = Text(kind, _ => { });
        string path = Write("good.json", text);

        var table = UpgradeTableLoader.Load(path, kind);

        Assert.Equal(entries, table.rewardsMeta.Count);
        Assert.Equal(text, table.jsonInput);
        // The name is made from the file name without its extension; the folder here is a
        // temporary one and plays no part in it.
        Assert.Equal("upgrades/good", table.name);
    }

    /// <summary>
    /// In exact arithmetic the sum is 250, but adding floats one by one ends slightly above. The
    /// limit check therefore needs a small tolerance, narrow enough that 251 is still refused.
    /// </summary>
    [Fact]
    public void A_table_that_lands_exactly_on_the_limit_is_valid()
    {
        // 21 steps of 194/21 from 56 add up to 250.00006 in single precision.
        string path = Write("edge.json", Text(UpgradeTableKind.Slingshot, t =>
        {
            // Touches entries 1 to 21 only. Entry 0 and those from 22 on must stay at zero, or a
            // different rule would refuse the table.
            for (int i = 1; i <= 21; i++) t[i].slingshotForce = 194f / 21f;
        }));

        Assert.Equal(24, UpgradeTableLoader.Load(path, UpgradeTableKind.Slingshot).rewardsMeta.Count);
    }

    [Fact]
    public void A_missing_file_fails_with_its_path()
    {
        string path = Path.Combine(_folder, "plane-9.json");

        var error = Assert.Throws<InvalidDataException>(() => UpgradeTableLoader.Load(path, UpgradeTableKind.Plane));

        Assert.StartsWith(path + ": the increment table cannot be read: ", error.Message);
    }

    /// <summary>
    /// The slingshot and first plane tables are present, so plane 2 is the first gap and the one
    /// the error must name. No partial set is returned.
    /// </summary>
    [Fact]
    public void A_missing_shipped_table_stops_the_whole_load_naming_it()
    {
        // Write does not create directories, so the subfolder has to exist before names that
        // contain it are used.
        Directory.CreateDirectory(Path.Combine(_folder, UpgradeTableLoader.FolderName));
        Write(Path.Combine(UpgradeTableLoader.FolderName, UpgradeTableLoader.SlingshotFileName), Text(UpgradeTableKind.Slingshot, _ => { }));
        Write(Path.Combine(UpgradeTableLoader.FolderName, UpgradeTableLoader.PlaneFileName(1)), Text(UpgradeTableKind.Plane, _ => { }));

        var error = Assert.Throws<InvalidDataException>(() => UpgradeTableLoader.LoadShipped(_folder));

        Assert.StartsWith(Path.Combine(_folder, UpgradeTableLoader.FolderName, "plane-2.json") + ": ", error.Message);
    }

    /// <summary>
    /// With 5 the total is 56 + 189 + 5 = 250, exactly on the limit; with 6 it is 251. Either plane
    /// table is valid alone, as 56 + 6 is only 62, so this error can come only from adding the two
    /// tables. A null problem marks the case that must load.
    /// </summary>
    [Theory]
    [InlineData(5f, null)]
    [InlineData(6f, "slingshotForce of the slingshot's table and this one together reaches 251 from its default 56, above 250, where the game clamps it.")]
    public void A_plane_whose_force_with_the_slingshot_passes_the_clamp_stops_the_load_naming_it(float planeForce, string? problem)
    {
        // The slingshot's table adds 189 to the default 56; the second plane adds its own on top.
        string tables = UpgradeTableLoader.FolderName;
        Directory.CreateDirectory(Path.Combine(_folder, tables));
        Write(Path.Combine(tables, UpgradeTableLoader.SlingshotFileName), Text(UpgradeTableKind.Slingshot, _ => { }));
        for (int n = 1; n <= UpgradeTableLoader.PlaneCount; n++)
        {
            // Entry 4 is used because entry 0 may not add anything. The other planes get 1, for a
            // total of 246, so plane 2 is the only one that can fail.
            Write(Path.Combine(tables, UpgradeTableLoader.PlaneFileName(n)), Text(UpgradeTableKind.Plane, t => t[4].slingshotForce = n == 2 ? planeForce : 1f));
        }

        if (problem == null)
        {
            // Compared to three decimals, since the sum is made of floats.
            Assert.Equal(250f, 56f + UpgradeTableLoader.LoadShipped(_folder).Plane(2).rewardsMeta.Sum(m => m.slingshotForce) + 189f, 3);
            return;
        }
        var error = Assert.Throws<InvalidDataException>(() => UpgradeTableLoader.LoadShipped(_folder));
        Assert.Equal(Path.Combine(_folder, tables, UpgradeTableLoader.PlaneFileName(2)) + ": " + problem, error.Message);
    }

    /// <summary>
    /// TableText makes new lists and entries on each call, so a change made for one case cannot
    /// leak into another.
    /// </summary>
    private static string Text(UpgradeTableKind kind, Action<List<RewardsMeta>> change)
    {
        var table = kind == UpgradeTableKind.Plane ? TableText.Plane() : TableText.Slingshot();
        change(table);
        return TableText.Of(table);
    }

    private string Write(string name, string text)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
