/*
 * Checks the preference store through its public calls: values are set, saved, and read back
 * through a second store opened on the same folder, so a pass means the value went through the
 * file and not just through memory. Save hands the write to a background thread while Flush has it
 * done on return, so tests that look at the file itself call Flush first. The type tests run on
 * one shared key, "k", through the small helpers at the end, which pair each type name with a
 * stored value and a different default.
 */
using System.Text.Json;

namespace Skyfling.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no case sees a
    /// file left by another.
    /// </summary>
    private readonly StoreDirectory _dir = new();

    /// <summary>
    /// Waits for the writer thread to go idle before the folder is deleted; a late save would
    /// otherwise create files in it again.
    /// </summary>
    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_of_each_type_survive_a_reopen()
    {
        var store = _dir.Open();
        store.SetInt("Coins", 1234);
        store.SetInt("Debt", int.MinValue);
        store.SetFloat("Volume", 0.75f);
        store.SetString("Name", "Ace");
        store.Save();

        var reopened = _dir.Open();

        Assert.Equal(1234, reopened.GetInt("Coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("Debt"));
        Assert.Equal(0.75f, reopened.GetFloat("Volume"));
        Assert.Equal("Ace", reopened.GetString("Name"));
    }

    /// <summary>
    /// The values are ones a text format easily loses: negative zero, subnormals, the extremes,
    /// 16777217, which a float cannot hold and rounds to 16777216, and NaN and the infinities,
    /// which plain JSON numbers cannot express.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(1e-40f)]
    [InlineData(1.17549435e-38f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(123456.789f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_a_reopen_bit_for_bit(float value)
    {
        var store = _dir.Open();
        store.SetFloat("f", value);
        store.Save();

        // The default of 42 is none of the test values, so a float that was dropped or unreadable
        // cannot pass for a stored one.
        var read = _dir.Open().GetFloat("f", 42f);

        // Bits are compared because ordinary float equality treats -0 and 0 as the same and would
        // let a lost sign through.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("quote \" backslash \\ slash /")]
    [InlineData("line\nbreak\ttab\r")]
    [InlineData("nul \0 bell \a")]
    [InlineData("ünïcödé ✈ 飛行機")]
    [InlineData("emoji 😀 pair")]
    [InlineData("<script>&amp;</script>")]
    public void Strings_and_keys_survive_a_reopen(string text)
    {
        var store = _dir.Open();
        store.SetString("s", text);
        // The same text serves as a key too, since property names need escaping in JSON just as
        // values do.
        store.SetInt(text, 7);
        store.Save();

        var reopened = _dir.Open();

        Assert.Equal(text, reopened.GetString("s", "missing"));
        Assert.Equal(7, reopened.GetInt(text));
    }

    /// <summary>
    /// Covers each ordered pair of different types. With "int" stored and "float" read, GetFloat
    /// must give its default -1.5 and not 7 converted to a float.
    /// </summary>
    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void A_getter_of_another_type_gives_its_default(string stored, string read)
    {
        var store = _dir.Open();
        SetAs(store, stored);
        store.Save();

        // The store that made the change and a reopened one must agree, so the type has to be kept
        // in memory and in the file alike.
        foreach (var current in new[] { store, _dir.Open() })
        {
            Assert.Equal(DefaultOf(read), GetAs(current, read));
            // A read with the wrong getter must leave the entry alone: the right getter still
            // finds the value and the key still exists.
            Assert.Equal(ValueOf(stored), GetAs(current, stored));
            Assert.True(current.HasKey("k"));
        }
    }

    /// <summary>
    /// A key has one value of one type, not one per type: after SetString the earlier 5 is gone and
    /// GetInt falls back to -1.
    /// </summary>
    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        var store = _dir.Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");

        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("five", store.GetString("k"));
    }

    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        var store = _dir.Open();

        Assert.False(store.HasKey("Coins"));
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(9, store.GetInt("Coins", 9));
        Assert.Equal(0f, store.GetFloat("Volume"));
        Assert.Equal(0.5f, store.GetFloat("Volume", 0.5f));
        Assert.Equal("", store.GetString("Name"));
        Assert.Equal("none", store.GetString("Name", "none"));
    }

    [Fact]
    public void DeleteKey_removes_one_key_and_the_removal_is_saved()
    {
        var store = _dir.Open();
        store.SetInt("Coins", 5);
        store.SetString("Name", "Ace");
        store.Save();

        // The key is already on disk here, so the second Save has to write a file without it; a
        // removal made only in memory would come back on reopening.
        store.DeleteKey("Coins");
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(0, store.GetInt("Coins"));
        store.Save();

        var reopened = _dir.Open();
        Assert.False(reopened.HasKey("Coins"));
        Assert.Equal("Ace", reopened.GetString("Name"));
    }

    [Fact]
    public void DeleteAll_removes_every_key_and_the_removal_is_saved()
    {
        var store = _dir.Open();
        store.SetInt("Coins", 5);
        store.SetFloat("Volume", 1f);
        store.SetString("Name", "Ace");
        store.Save();

        store.DeleteAll();
        Assert.False(store.HasKey("Coins"));
        store.Save();

        var reopened = _dir.Open();
        Assert.False(reopened.HasKey("Coins"));
        Assert.False(reopened.HasKey("Volume"));
        Assert.False(reopened.HasKey("Name"));
    }

    [Fact]
    public void Save_and_Flush_write_only_after_a_change()
    {
        // Nothing has been set yet, so neither call may create the file.
        var store = _dir.Open();
        store.Save();
        store.Flush();
        Assert.False(File.Exists(_dir.PrefsPath));

        store.SetInt("Coins", 5);
        store.Flush();
        // Stands in for the saved file, so any rewrite shows.
        const string Stand = "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":99}}}";
        // The store still holds 5 in memory while the file now says 99, so a needless write would
        // turn the 99 back into 5.
        File.WriteAllText(_dir.PrefsPath, Stand);
        store.Save();
        // Deleting a key that does not exist is no change, so the Flush after it must not write.
        store.DeleteKey("absent");
        store.Flush();
        // Loading a file does not count as a change either: a newly opened store has nothing to
        // flush.
        _dir.Open().Flush();
        Assert.Equal(Stand, File.ReadAllText(_dir.PrefsPath));

        // Setting a key counts as a change even when the value is the one already held: the store
        // has 5, yet the file must go from 99 to 5.
        store.SetInt("Coins", 5);
        store.Save();
        Assert.Equal(5, _dir.Open().GetInt("Coins"));
    }

    [Fact]
    public void The_file_holds_typed_values_and_no_temp_file_is_left()
    {
        var store = _dir.Open();
        store.SetInt("Coins", 5);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Name", "Ace");
        store.Flush();

        // Reads the raw file to pin down its layout, a version beside a map of keys to type and
        // value. A change of layout fails here even if the store can still read its own files.
        using var json = JsonDocument.Parse(File.ReadAllBytes(_dir.PrefsPath));
        var root = json.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        var values = root.GetProperty("values");
        AssertEntry(values, "Coins", "int", v => Assert.Equal(5, v.GetInt32()));
        AssertEntry(values, "Volume", "float", v => Assert.Equal(0.5f, v.GetSingle()));
        AssertEntry(values, "Name", "string", v => Assert.Equal("Ace", v.GetString()));
        // The folder may hold nothing but the preferences file, so the temp file used for writing
        // must be gone once Flush returns.
        Assert.Equal(new[] { _dir.PrefsPath }, Directory.GetFiles(_dir.Path));
    }

    /// <summary>
    /// A missing key or property makes GetProperty throw, which fails the test before the value is
    /// looked at.
    /// </summary>
    private static void AssertEntry(JsonElement values, string key, string type, Action<JsonElement> assertValue)
    {
        var entry = values.GetProperty(key);
        Assert.Equal(type, entry.GetProperty("type").GetString());
        assertValue(entry.GetProperty("value"));
    }

    private static void SetAs(PreferenceStore store, string type)
    {
        switch (type)
        {
            case "int": store.SetInt("k", 7); break;
            case "float": store.SetFloat("k", 7.5f); break;
            default: store.SetString("k", "seven"); break;
        }
    }

    /// <summary>
    /// The defaults differ from what SetAs stores, so a default is never mistaken for a hit. The
    /// arms have no common type because of the string, so each result is boxed as its own type and
    /// an int is compared as an int.
    /// </summary>
    private static object GetAs(PreferenceStore store, string type) => type switch
    {
        "int" => store.GetInt("k", -1),
        "float" => store.GetFloat("k", -1.5f),
        _ => store.GetString("k", "none"),
    };

    private static object ValueOf(string type) => type switch { "int" => 7, "float" => 7.5f, _ => "seven" };

    private static object DefaultOf(string type) => type switch { "int" => -1, "float" => -1.5f, _ => "none" };
}
