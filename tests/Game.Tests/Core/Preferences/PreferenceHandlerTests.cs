/*
 * Checks the stored player preferences against one table, Accessors, which gives each accessor's
 * key, delegates, default, sample value and whether writing it flushes to disk. The theories run
 * once per table name: first reading an untouched store, then writing, reading back and simulating
 * a kill. Further tests cover the flags kept as ints and the levels kept per ability. Values are
 * also read straight from Prefs through Stored, so that an accessor with a wrong key cannot hide
 * by reading its own mistake back.
 */
using System.Reflection;

namespace Skyfling.Game.Tests.Core.Preferences;

public sealed class PreferenceHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// sandbox and disposes it afterwards.
    /// </summary>
    private readonly PrefsSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>Every accessor: its key, how to read and write it, its default, a sample value and whether a write flushes.</summary>
    private static readonly Dictionary<string, (string Key, Func<object> Read, Action<object> Write, object Default, object Sample, bool Flushes)> Accessors = new()
    {
        ["TotalPrice"] = ("TotalPrice", () => PreferenceHandler.LoadTotalPrice(), v => PreferenceHandler.SaveTotalPrice((int)v), 300, 1250, true),
        ["Music"] = ("MusicVolume", () => PreferenceHandler.LoadMusic(), v => PreferenceHandler.SaveMusic((float)v), 0.5f, 0.2f, true),
        ["SFX"] = ("SFXVolume", () => PreferenceHandler.LoadSFX(), v => PreferenceHandler.SaveSFX((float)v), 0.75f, 0f, true),
        ["Haptic"] = ("Haptic", () => PreferenceHandler.LoadHaptic(), v => PreferenceHandler.SaveHaptic((int)v), 1, 0, true),
        ["AbilityLevel"] = ("Speed_Level", () => PreferenceHandler.LoadAbilityLevel("Speed"), v => PreferenceHandler.SaveAbilityLevel("Speed", (int)v), 1, 4, true),
        ["LastLogOutTime"] = ("lastLogoutTime", () => PreferenceHandler.LastLogOutTime, v => PreferenceHandler.LastLogOutTime = (string)v, "", "01/02/2026 10:30:00", true),
        ["PlaneUpgrade"] = ("planeUpgrade", () => PreferenceHandler.PlaneUpgrade, v => PreferenceHandler.PlaneUpgrade = (int)v, 0, 2, false),
        ["PlaneUpgradePlaneTwo"] = ("planeUpgradeTwo", () => PreferenceHandler.PlaneUpgradePlaneTwo, v => PreferenceHandler.PlaneUpgradePlaneTwo = (int)v, 0, 3, false),
        ["PlaneUpgradePlaneThree"] = ("planeUpgradeThree", () => PreferenceHandler.PlaneUpgradePlaneThree, v => PreferenceHandler.PlaneUpgradePlaneThree = (int)v, 0, 1, false),
        ["SlingshotUpgrade"] = ("slingshotUpgrade", () => PreferenceHandler.SlingshotUpgrade, v => PreferenceHandler.SlingshotUpgrade = (int)v, 0, 2, false),
        ["BoosterLevel"] = ("boosterLevel", () => PreferenceHandler.BoosterLevel, v => PreferenceHandler.BoosterLevel = (int)v, 0, 5, false),
        ["BoosterTime"] = ("boosterTime", () => PreferenceHandler.BoosterTime, v => PreferenceHandler.BoosterTime = (float)v, 1.5f, 2.25f, false),
        ["BoosterForce"] = ("boosterForce", () => PreferenceHandler.BoosterForce, v => PreferenceHandler.BoosterForce = (float)v, 6f, 7.5f, false),
        ["SessionCount"] = ("SessionCount", () => PreferenceHandler.SessionCount, v => PreferenceHandler.SessionCount = (int)v, 0, 5, false),
        ["FirstTimeUser"] = ("FirstTimeUser", () => PreferenceHandler.FirstTimeUser, v => PreferenceHandler.FirstTimeUser = (int)v, 0, 1, false),
        ["AdsDelay"] = ("AdsDelay", () => PreferenceHandler.AdsDelay, v => PreferenceHandler.AdsDelay = (int)v, 60, 45, false),
        ["RecursiveIadReq"] = ("RecursiveIadReq", () => PreferenceHandler.RecursiveIadReq, v => PreferenceHandler.RecursiveIadReq = (int)v, 0, 1, false),
        ["JoystickHoldFirstTime"] = ("JoystickHoldFirstTime", () => PreferenceHandler.JoystickHoldFirstTime, v => PreferenceHandler.JoystickHoldFirstTime = (int)v, 0, 1, false),
        ["PowerupTutorial"] = ("PowerupTutorial", () => PreferenceHandler.PowerupTutorial, v => PreferenceHandler.PowerupTutorial = (int)v, 1, 4, false),
        ["JoystickTutorial"] = ("JoystickTutorial", () => PreferenceHandler.JoystickTutorial, v => PreferenceHandler.JoystickTutorial = (int)v, 0, 1, false),
        ["PlaneType"] = ("PlaneType", () => PreferenceHandler.PlaneType, v => PreferenceHandler.PlaneType = (int)v, 1, 3, false),
        ["NewPlaneUnlock"] = ("NewPlaneUnlock", () => PreferenceHandler.NewPlaneUnlock, v => PreferenceHandler.NewPlaneUnlock = (int)v, 0, 1, false),
        ["PlaneOnAd"] = ("planeOnAd", () => PreferenceHandler.PlaneOnAd, v => PreferenceHandler.PlaneOnAd = (bool)v, false, true, false),
        ["RateUsButtonPressed"] = ("RateUsButtonPressed", () => PreferenceHandler.RateUsButtonPressed, v => PreferenceHandler.RateUsButtonPressed = (bool)v, false, true, false),
        ["ShowChest"] = ("ShowChest", () => PreferenceHandler.ShowChest, v => PreferenceHandler.ShowChest = (int)v, 0, 1, false),
        ["EnvironmentChest"] = ("EnvironmentChest", () => PreferenceHandler.EnvironmentChest, v => PreferenceHandler.EnvironmentChest = (int)v, 3, 2, false),
        ["LoseChest"] = ("LoseChest", () => PreferenceHandler.LoseChest, v => PreferenceHandler.LoseChest = (int)v, 0, 1, false),
    };

    /// <summary>
    /// Passes just the names; each theory looks its row up in Accessors, where the delegates are.
    /// </summary>
    public static TheoryData<string> Names => new(Accessors.Keys);

    [Fact]
    public void The_table_covers_every_accessor()
    {
        // Each table name stands for a property or for a Save and Load pair: Music covers
        // SaveMusic and LoadMusic, PlaneType covers the property of that name.
        var covered = Accessors.Keys.SelectMany(name => new[] { name, "Save" + name, "Load" + name }).ToHashSet();
        const BindingFlags publicStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

        var properties = typeof(PreferenceHandler).GetProperties(publicStatic).Select(p => p.Name);
        // Property getters and setters are methods too, named get_ and set_, and IsSpecialName
        // drops them here because the property list already covers them.
        var operations = typeof(PreferenceHandler).GetMethods(publicStatic).Where(m => !m.IsSpecialName).Select(m => m.Name);

        Assert.All(properties.Concat(operations), name => Assert.Contains(name, covered));
        // The check above runs from the class to the table, so it would miss a row left over with
        // no member behind it. The count guards that side and has to change whenever a row is
        // added or removed.
        Assert.Equal(27, Accessors.Count);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_fresh_install_reads_the_default(string name)
    {
        var accessor = Accessors[name];

        Assert.Equal(accessor.Default, accessor.Read());
        // Reading must not store the default as a side effect, so the key has to be absent still
        // after the read above.
        Assert.False(Prefs.HasKey(accessor.Key));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_write_is_read_back_from_its_key_with_its_type_and_only_the_flushing_ones_survive_a_kill(string name)
    {
        var accessor = Accessors[name];

        // The delegates unbox with an exact cast, so a sample must have the accessor's own type:
        // an int 0 in place of 0f for SFX would throw InvalidCastException.
        accessor.Write(accessor.Sample);

        Assert.Equal(accessor.Sample, accessor.Read());
        // Reads the store without the accessor. A missing key comes back as int.MinValue, NaN, -1
        // or a marker text, and none of these equals a sample.
        Assert.Equal(accessor.Sample, Stored(accessor.Key, accessor.Sample));
        _sandbox.KillAndRestart();
        // A flushed value outlives the kill and an unflushed one falls back to its default:
        // TotalPrice stays at 1250, while AdsDelay goes from 45 back to 60. This tells the two
        // apart because each sample in the table differs from its default, which new rows must
        // keep to.
        Assert.Equal(accessor.Flushes ? accessor.Sample : accessor.Default, accessor.Read());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Flags_read_true_only_when_the_stored_int_is_exactly_one(int stored, bool expected)
    {
        // The ints are written past the accessors, because values such as 2 and -1 are not what
        // the setters store. They must read as false, so a test for non-zero in the getter would
        // break this rule.
        Prefs.SetInt("planeOnAd", stored);
        Prefs.SetInt("RateUsButtonPressed", stored);

        Assert.Equal((expected, expected), (PreferenceHandler.PlaneOnAd, PreferenceHandler.RateUsButtonPressed));
    }

    [Fact]
    public void Flags_are_stored_as_one_and_zero()
    {
        PreferenceHandler.PlaneOnAd = true;
        PreferenceHandler.RateUsButtonPressed = true;
        // Setting true and then false shows that false is stored as 0 and not by removing the key,
        // for an absent key would come back as the fallback -1 below.
        PreferenceHandler.RateUsButtonPressed = false;

        Assert.Equal((1, 0), (Prefs.GetInt("planeOnAd", -1), Prefs.GetInt("RateUsButtonPressed", -1)));
    }

    [Fact]
    public void Ability_levels_are_kept_per_name()
    {
        // The name is part of the key, as in Speed_Level in the table. Writing Speed therefore
        // leaves Income unset, and it still reads the default of 1.
        PreferenceHandler.SaveAbilityLevel("Speed", 4);

        Assert.Equal((4, 1), (PreferenceHandler.LoadAbilityLevel("Speed"), PreferenceHandler.LoadAbilityLevel("Income")));
    }

    /// <summary>What the store holds under <paramref name="key"/>, read with the type a value like <paramref name="like"/> is stored as.</summary>
    private static object Stored(string key, object like) => like switch
    {
        int => Prefs.GetInt(key, int.MinValue),
        float => Prefs.GetFloat(key, float.NaN),
        bool => Prefs.GetInt(key, -1) switch { 1 => true, 0 => false, var other => other },
        _ => Prefs.GetString(key, "<absent>"),
    };
}
