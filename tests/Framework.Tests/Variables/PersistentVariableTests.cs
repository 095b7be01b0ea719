/*
 * Checks how variables backed by the preference store load, save, flush and raise their events. A
 * variable reads its key when it is enabled, so a test that needs stored data writes it before
 * creating the variable. KillAndRestart drops what was not flushed, which separates a change that
 * was merely saved from one that survives. The kinds and changes under test sit in dictionaries of
 * delegates that run only inside the test, once the sandbox is in place.
 */
using BaseArchitecture.Events;
using BaseArchitecture.Variables;

namespace Skyfling.Framework.Tests.Variables;

public sealed class PersistentVariableTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void An_int_starts_from_its_default_then_from_what_was_saved()
    {
        Assert.Equal(7, BestDistance().GetValue());

        // BestDistance builds a new object on each call, so the 3 can reach the last one only
        // through the store.
        BestDistance().SetValue(3);
        _sandbox.KillAndRestart();

        Assert.Equal(3, BestDistance().GetValue());
    }

    /// <summary>Each kind created with key K and a non-zero default, as it reads on enable.</summary>
    private static readonly Dictionary<string, (Func<bool, object?> Enable, object? Def, object? Zero)> Kinds = new()
    {
        ["DBBool"] = (reset => DataAsset.Create<DBBool>("K", v => { v.Key = "K"; v.DefaultValue = true; v.ResetToDefaultOnPlay = reset; }).Value, true, false),
        ["DBInt"] = (reset => DataAsset.Create<DBInt>("K", v => { v.Key = "K"; v.DefaultValue = 7; v.ResetToDefaultOnPlay = reset; }).Value, 7, 0),
        ["DBFloat"] = (reset => DataAsset.Create<DBFloat>("K", v => { v.Key = "K"; v.DefaultValue = 1.5f; v.ResetToDefaultOnPlay = reset; }).Value, 1.5f, 0f),
        ["DBString"] = (reset => DataAsset.Create<DBString>("K", v => { v.Key = "K"; v.DefaultValue = "Ace"; v.ResetToDefaultOnPlay = reset; }).Value, "Ace", ""),
    };

    [Theory]
    [InlineData("DBBool")]
    [InlineData("DBInt")]
    [InlineData("DBFloat")]
    [InlineData("DBString")]
    public void With_nothing_stored_reset_chooses_between_the_default_and_the_zero_value(string kind)
    {
        // Attribute arguments must be constants, so the row carries a name and the delegates are
        // looked up by it.
        var (enable, def, zero) = Kinds[kind];

        Assert.Equal(def, enable(true));
        Assert.Equal(zero, enable(false));
        // Loading must not write: a default saved by the first enable would also change what the
        // second one reads.
        Assert.False(Prefs.HasKey("K"));
    }

    /// <summary>Each kind changed once: what the store then holds under K, and whether it is flushed at once.</summary>
    private static readonly Dictionary<string, (Action Change, Func<object> Stored, object Expected, bool Flushed)> Changes = new()
    {
        ["DBInt.SetValue"] = (() => Create<DBInt>().SetValue(3), () => Prefs.GetInt("K", -1), 3, true),
        ["DBInt.ApplyChange"] = (() => Create<DBInt>(v => v.DefaultValue = 3).ApplyChange(4), () => Prefs.GetInt("K", -1), 7, true),
        ["DBBool.SetValue(true)"] = (() => Create<DBBool>().SetValue(true), () => Prefs.GetInt("K", -1), 1, true),
        ["DBBool.SetValue(false)"] = (() => Create<DBBool>(v => v.DefaultValue = true).SetValue(false), () => Prefs.GetInt("K", -1), 0, true),
        ["DBFloat.SetValue"] = (() => Create<DBFloat>().SetValue(2.5f), () => Prefs.GetFloat("K", -1f), 2.5f, false),
        ["DBFloat.ApplyChange"] = (() => Create<DBFloat>(v => v.DefaultValue = 1f).ApplyChange(0.25f), () => Prefs.GetFloat("K", -1f), 1.25f, false),
        ["DBString.SetValue"] = (() => Create<DBString>().SetValue("Ace"), () => Prefs.GetString("K", "?"), "Ace", false),
        ["DBString.SetValue(null)"] = (() => Create<DBString>(v => v.DefaultValue = "Ace").SetValue((string?)null), () => Prefs.GetString("K", "?"), "", false),
    };

    [Theory]
    [InlineData("DBInt.SetValue")]
    [InlineData("DBInt.ApplyChange")]
    [InlineData("DBBool.SetValue(true)")]
    [InlineData("DBBool.SetValue(false)")]
    [InlineData("DBFloat.SetValue")]
    [InlineData("DBFloat.ApplyChange")]
    [InlineData("DBString.SetValue")]
    [InlineData("DBString.SetValue(null)")]
    public void Every_change_is_saved_ints_and_bools_survive_a_kill_floats_and_texts_wait_for_a_flush(string change)
    {
        // The stored readers fall back on -1 or "?", values no row expects, so a missing key
        // cannot pass for a stored 0 or empty text. The ApplyChange rows start from the default: 3
        // + 4 = 7 and 1 + 0.25 = 1.25.
        var (apply, stored, expected, flushed) = Changes[change];

        apply();
        Assert.Equal(expected, stored());
        // The export must list the key even for kinds whose change has not been flushed.
        Assert.Contains("\"K\"", DBManager.GetJsonData());

        _sandbox.KillAndRestart();
        // Ints and bools still have their key after the kill; floats and texts have lost it.
        Assert.Equal(flushed, Prefs.HasKey("K"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_bool_reads_true_only_for_exactly_one(int stored, bool expected)
    {
        Prefs.SetInt("K", stored);

        // The default is the opposite of the expected value, so falling back on it would fail. A
        // stored 2, for instance, must read false although the default is true.
        Assert.Equal(expected, Create<DBBool>(v => v.DefaultValue = !expected).Value);
    }

    [Fact]
    public void Variants_with_events_raise_after_saving_on_every_change_and_not_on_load()
    {
        var changed = DataAsset.Create<GameEvent>("Changed");
        var seen = new List<object>();
        // Reads the store, not the variable, so a raise before the save would record the previous
        // number.
        changed.Handler += () => seen.Add(Prefs.GetInt("K", -1));
        Prefs.SetInt("K", 1);

        var flag = Create<DBBoolWithEvent>(v => v.ValueChanged = changed);
        // The stored 1 has been loaded by now, and loading raised nothing.
        Assert.Empty(seen);
        flag.SetValue(false);
        flag.SetValue(false);

        // Uses the same key and event as the flag. Its changes add 5, then 5 + 2 = 7, then 7 + 1 =
        // 8, the last from another variable that holds its default of 1.
        var level = Create<DBIntWithEvent>(v => v.ValueChanged = changed);
        level.SetValue(5);
        level.ApplyChange(2);
        level.ApplyChange(Create<DBInt>(v => { v.Key = "Other"; v.DefaultValue = 1; }));

        Assert.Equal([0, 0, 5, 7, 8], seen);
    }

    [Fact]
    public void Listeners_of_the_event_variants_can_be_added_and_removed()
    {
        var calls = 0;
        GameEventHandler listener = () => calls++;
        var flag = Create<DBBoolWithEvent>(v => v.ValueChanged = DataAsset.Create<GameEvent>("FlagChanged"));
        // A key and an event of its own keep the level apart from the flag; with one shared event,
        // a single set would call both registrations.
        var level = Create<DBIntWithEvent>(v => { v.Key = "L"; v.ValueChanged = DataAsset.Create<GameEvent>("LevelChanged"); });
        flag.AddListener(listener);
        level.AddListener(listener);
        flag.SetValue(true);
        level.SetValue(2);

        flag.RemoveListener(listener);
        level.RemoveListener(listener);
        flag.SetValue(true);
        level.SetValue(3);

        // One call from each variable before removal, and none from the two sets after it.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void SetKey_moves_an_int_to_another_key_and_Refresh_loads_from_it()
    {
        Prefs.SetInt("Other", 42);
        var level = Create<DBInt>(v => v.DefaultValue = 7);

        level.SetKey("Other");
        // SetKey changes only where the variable looks: the value stays 7 until Refresh reads the
        // 42.
        Assert.Equal((7, "Other", "Other"), (level.GetValue(), level.GetKey(), level.PreferenceStoreKey));
        level.Refresh();

        Assert.Equal(42, level.GetValue());
        Assert.False(Prefs.HasKey("K"));
    }

    [Fact]
    public void Refresh_of_a_text_loads_what_the_store_holds_now()
    {
        var name = Create<DBString>(v => v.DefaultValue = "Guest");
        // Written behind the variable's back, so it still holds Guest until it is refreshed.
        Prefs.SetString("K", "Ace");

        name.Refresh();

        Assert.Equal("Ace", name.GetValue());
    }

    [Fact]
    public void A_variable_without_a_key_keeps_its_value_in_memory_and_writes_nothing()
    {
        // Created directly because the Create helper would give it the key K.
        var level = DataAsset.Create<DBInt>("Keyless", v => v.DefaultValue = 2);

        level.SetValue(5);

        Assert.Equal(5, level.GetValue());
        Assert.False(Prefs.HasKey(""));
        // Spaces and line breaks are removed so that the layout of an empty export does not
        // matter.
        Assert.Equal("{}", DBManager.GetJsonData().Replace(" ", "").Replace("\n", ""));
        Assert.Contains(_sandbox.Harness.Log.Lines, line => line.StartsWith("Not saving Keyless") && line.EndsWith("it has no key."));
    }

    private static DBInt BestDistance() => DataAsset.Create<DBInt>("BestDistance", v => { v.Key = "BestDistance"; v.DefaultValue = 7; });

    /// <summary>
    /// Sets the key before the configure callback runs, so a test can replace it, as those using
    /// "Other" and "L" do.
    /// </summary>
    private static T Create<T>(Action<T>? configure = null) where T : DataAsset, IDBVariable, new() =>
        DataAsset.Create<T>("K", v =>
        {
            // The key is set by reflection, since T is known here only through its constraints.
            // GetField finds public fields only, so a type without a public field named Key fails
            // on this line with a NullReferenceException.
            typeof(T).GetField("Key")!.SetValue(v, "K");
            configure?.Invoke(v);
        });
}
