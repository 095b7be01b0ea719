/*
 * Exercises DBManager's import and export of saved variables, and how both work with the typed DB
 * variable assets and the Prefs store. Each test runs in its own PrefsSandbox, whose harness also
 * captures the log. An import hands a value to the variable registered under its key, or writes it
 * to Prefs by its runtime type when no variable has that key. Creating a variable with a key is
 * enough to register it, so whether a test creates assets before or after the import decides which
 * path it covers.
 */
using System.Text.Json;
using BaseArchitecture.Variables;

namespace Skyfling.Framework.Tests.Variables;

public sealed class VariableDatabaseTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Wherever the import is understood, the value before is the opposite of the value after, so
    /// an import that did nothing would fail. The "yes" rows start from both values to show that
    /// the current one is kept.
    /// </summary>
    public static TheoryData<object?, bool, bool> BoolImports => new()
    {
        // imported, value before, value after
        { 1, false, true },
        { 2, true, false },
        { 0, true, false },
        { 1L, false, true },
        { 2L, true, false },
        { true, false, true },
        { false, true, false },
        { "yes", true, true }, // not understood: the current value is saved again
        { "yes", false, false },
    };

    [Theory]
    [MemberData(nameof(BoolImports))]
    public void Importing_into_a_bool_sets_true_only_for_one_or_true(object? imported, bool before, bool expected)
    {
        // The starting value is given as the default, which the variable reports as long as
        // nothing is stored under its key.
        var flag = DataAsset.Create<DBBool>("Intro", v => { v.Key = "Intro"; v.DefaultValue = before; });

        DBManager.LoadJsonData(new() { ["Intro"] = imported });

        Assert.Equal(expected, flag.GetValue());
        // The fallback of -1 tells a missing key from a saved flag, so the "yes" rows also demand
        // that the current value was written.
        Assert.Equal(StoredBool.Encode(expected), Prefs.GetInt("Intro", -1));
    }

    /// <summary>
    /// The last column is what Prefs must hold afterwards, and null there means that the key must
    /// not exist. A long is narrowed to int (6L to 6) and a double to float (0.1 to 0.1f), while an
    /// int offered to a float or text variable is ignored.
    /// </summary>
    public static TheoryData<string, object?, object?> VariableImports => new()
    {
        { "int", 5, 5 },
        { "int", 6L, 6 },
        { "int", "7", 3 }, // not understood: the current value is saved again
        { "int", null, 3 },
        { "float", 2.5f, 2.5f },
        { "float", 0.1, 0.1f },
        { "float", 4, null }, // ignored: nothing is written
        { "text", "Ace", "Ace" },
        { "text", 4, null },
    };

    [Theory]
    [MemberData(nameof(VariableImports))]
    public void Importing_into_a_registered_variable_goes_through_its_kind(string kind, object? imported, object? stored)
    {
        IDBVariable variable = kind switch
        {
            "int" => DataAsset.Create<DBInt>("V", v => { v.Key = "V"; v.DefaultValue = 3; }),
            "float" => DataAsset.Create<DBFloat>("V", v => { v.Key = "V"; v.DefaultValue = 1f; }),
            _ => DataAsset.Create<DBString>("V", v => { v.Key = "V"; v.DefaultValue = "Guest"; }),
        };

        DBManager.LoadJsonData(new() { ["V"] = imported });

        // With nothing stored, the variable must still report its default. The int rows all store
        // something, so only float and text need a fallback here.
        object? expectedValue = stored ?? (kind == "float" ? 1f : "Guest");
        Assert.Equal(expectedValue, variable.GetValue());
        Assert.Equal(stored, StoredValue("V"));
    }

    [Fact]
    public void Unregistered_keys_are_stored_directly_by_type_and_unknown_values_are_logged_and_skipped()
    {
        DBManager.LoadJsonData(new()
        {
            ["Int"] = 4,
            ["Long"] = 5L,
            ["List"] = new List<int> { 1 },
            ["Float"] = 0.5f,
            ["Double"] = 0.25,
            ["Null"] = null,
            ["Text"] = "Ace",
            ["True"] = true,
            ["False"] = false,
        });

        // Prefs gets the narrowed kinds: the long 5 comes back as an int, the double 0.25 as a
        // float, and true and false as 1 and 0.
        Assert.Equal([4, 5, 0.5f, 0.25f, "Ace", 1, 0],
            new[] { "Int", "Long", "Float", "Double", "Text", "True", "False" }.Select(StoredValue));
        Assert.False(Prefs.HasKey("List") || Prefs.HasKey("Null"));
        Assert.Equal(["[ERR][DBM] Error saving data List", "[ERR][DBM] Error saving data Null"],
            _sandbox.Harness.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_failing_entry_stops_the_import_keeps_what_came_before_and_is_logged()
    {
        var level = DataAsset.Create<DBInt>("Level", v => { v.Key = "Level"; v.DefaultValue = 1; });
        // This is 2147483648, the smallest positive value that no longer fits an int, so the
        // conversion inside the registered DBInt overflows.
        const long beyondInt = int.MaxValue + 1L;

        // The entries are taken in the order they are added here: "Before" is written, "Level"
        // throws, and "After" is never reached. Moving the entries would change what the test
        // shows.
        DBManager.LoadJsonData(new() { ["Before"] = 1, ["Level"] = beyondInt, ["After"] = 2 });

        Assert.Equal((1, 1, false), (level.GetValue(), Prefs.GetInt("Before"), Prefs.HasKey("After")));
        // The exception does not reach the caller. Its message ends up in the log behind the
        // prefix.
        Assert.True(_sandbox.Harness.Log.Contains("Error saving data : " + OverflowMessage()));
    }

    [Fact]
    public void Export_writes_every_registered_variable_under_its_key()
    {
        DataAsset.Create<DBInt>("Level", v => { v.Key = "Level"; v.DefaultValue = 12; });
        DataAsset.Create<DBBool>("Intro", v => { v.Key = "Intro"; v.DefaultValue = true; });
        DataAsset.Create<DBFloat>("Height", v => { v.Key = "Height"; v.DefaultValue = 2f; });
        // The quotes inside the name must be escaped on export, or the parse below would fail.
        DataAsset.Create<DBString>("Name", v => { v.Key = "Name"; v.DefaultValue = "Ace \"1\""; });
        // This variable has no key assigned, so the list of exported names below must not contain
        // it.
        DataAsset.Create<DBString>("Unkeyed");

        using var json = JsonDocument.Parse(DBManager.GetJsonData());

        Assert.Equal(["Level", "Intro", "Height", "Name"], json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("12", json.RootElement.GetProperty("Level").GetRawText());
        Assert.Equal("1", json.RootElement.GetProperty("Intro").GetRawText());
        Assert.Equal(2.0, json.RootElement.GetProperty("Height").GetDouble());
        Assert.Equal("Ace \"1\"", json.RootElement.GetProperty("Name").GetString());
    }

    [Fact]
    public void An_export_read_back_as_JSON_imports_every_value_with_its_kind()
    {
        var level = DataAsset.Create<DBInt>("Level", v => { v.Key = "Level"; v.DefaultValue = 12; });
        var intro = DataAsset.Create<DBBool>("Intro", v => { v.Key = "Intro"; v.DefaultValue = true; });
        var height = DataAsset.Create<DBFloat>("Height", v => { v.Key = "Height"; v.DefaultValue = 2f; });
        var name = DataAsset.Create<DBString>("Name", v => { v.Key = "Name"; v.DefaultValue = "Ace"; });
        // The export is taken before the four values are changed, so the import has to bring each
        // of them back for the final comparison to hold.
        var export = DBManager.GetJsonData();
        level.SetValue(1);
        intro.SetValue(false);
        height.SetValue(0.1f);
        name.SetValue("Bee");

        // Deserializing to object gives JsonElement values, not plain ints, floats or strings, so
        // this covers an import path that the tests with literal dictionaries do not.
        DBManager.LoadJsonData(JsonSerializer.Deserialize<Dictionary<string, object?>>(export)!);

        Assert.Equal((12, true, 2f, "Ace"), (level.GetValue(), intro.GetValue(), height.GetValue(), name.GetValue()));
        Assert.DoesNotContain(_sandbox.Harness.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_first_variable_seen_under_a_key_keeps_it()
    {
        // Creation order matters: the variable created first owns the key and receives the 9,
        // while the second stays at 0.
        var first = DataAsset.Create<DBInt>("First", v => v.Key = "Shared");
        var second = DataAsset.Create<DBInt>("Second", v => v.Key = "Shared");

        DBManager.LoadJsonData(new() { ["Shared"] = 9 });

        Assert.Equal((9, 0), (first.GetValue(), second.GetValue()));
    }

    [Fact]
    public void Imported_unregistered_values_are_what_variables_load_later()
    {
        // No variable exists yet, so both values go straight to Prefs. The variables created
        // afterwards have no defaults of their own and must pick up the stored ones.
        DBManager.LoadJsonData(new() { ["Level"] = 8, ["Name"] = "Ace" });

        var level = DataAsset.Create<DBInt>("Level", v => v.Key = "Level");
        var name = DataAsset.Create<DBString>("Name", v => v.Key = "Name");

        Assert.Equal((8, "Ace"), (level.GetValue(), name.GetValue()));
    }

    /// <summary>
    /// Reads a key without knowing its kind by trying int, then float, then string. It relies on
    /// each getter returning the fallback when the stored value is of another kind: for a stored
    /// 0.5 the int read gives int.MinValue, so the float read answers. A stored int.MinValue or NaN
    /// would be taken for a miss. Flags come back as the ints 1 and 0.
    /// </summary>
    private static object? StoredValue(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        const int noInt = int.MinValue;
        if (Prefs.GetInt(key, noInt) is var i and not noInt) return i;
        if (Prefs.GetFloat(key, float.NaN) is var f && !float.IsNaN(f)) return f;
        return Prefs.GetString(key, "?");
    }

    /// <summary>
    /// Takes the text from a real overflow, because the runtime may word or localize it differently
    /// from one machine to another.
    /// </summary>
    private static string OverflowMessage()
    {
        // This has to be a variable: the compiler rejects a checked conversion of a constant that
        // does not fit.
        var beyondInt = int.MaxValue + 1L;
        try
        {
            _ = checked((int)beyondInt);
            return "";
        }
        catch (OverflowException e)
        {
            return e.Message;
        }
    }
}
