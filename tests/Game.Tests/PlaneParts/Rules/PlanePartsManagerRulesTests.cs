/*
 * Pins how PlanePartsManager turns part numbers into shown and hidden objects and how it counts
 * added parts. CheckWing applies one number, CheckPartsToEnable applies all numbers up to a limit,
 * and AddPart applies one number and raises the stored counter. A waking model rebuilds its look
 * from that counter, where a count of n stands for parts 0 to n - 1. Wake makes the model and
 * records its pieces by name, and Shown reads back which of them are active.
 */
using BaseArchitecture.Variables;

namespace Skyfling.Game.Tests.PlaneParts.Rules;

/// <summary>
/// The parts manager on a model with parts P0 … P7, wings W0 … W2, a fuselage "Base" and a tail
/// wing "Back", every part its own object. Unbuilt, W0, Base and Back show.
/// </summary>
public sealed class PlanePartsManagerRulesTests : IDisposable
{
    private const string Key = "ModelParts";
    /// <summary>
    /// Kept in ordinal order, because it is compared with the sorted result of Shown as it stands.
    /// </summary>
    private static readonly string[] Unbuilt = ["Back", "Base", "W0"];

    private readonly PrefsSandbox _prefs = new();
    private readonly Dictionary<string, GameObject> _objects = new();
    private PlanePartsManager _manager = null!;

    public void Dispose() => _prefs.Dispose();

    private DBInt Counter() => DataAsset.Create<DBInt>("PlaneParts", v => v.Key = Key);

    /// <summary>A fresh model woken with a counter loaded from the store.</summary>
    private void Wake(int partCount = 8, int wingCount = 3)
    {
        // After a restart the old model may already be gone, hence the check. The names are
        // cleared as well, so that Shown does not read pieces of the previous model.
        if (_manager is { IsDestroyed: false }) EngineObject.DestroyImmediate(_manager.gameObject);
        _objects.Clear();
        var counter = Counter();
        _prefs.Harness.Create("Model", go =>
        {
            GameObject Piece(string name, bool shown = false)
            {
                var piece = new GameObject(name, go.transform);
                piece.SetActive(shown);
                _objects[name] = piece;
                return piece;
            }
            // The fields are filled inside this callback because the manager needs its pieces and
            // counter when it wakes and shows the parts counted so far.
            var manager = go.AddComponent<PlanePartsManager>();
            manager.parts = [.. Enumerable.Range(0, partCount).Select(n => Piece($"P{n}"))];
            manager.wings = [.. Enumerable.Range(0, wingCount).Select(n => Piece($"W{n}", shown: n == 0))];
            manager.basePlane = Piece("Base", shown: true);
            manager.backWing = Piece("Back", shown: true);
            manager.v_PlaneParts = counter;
            _manager = manager;
        });
    }

    private string[] Shown() => [.. _objects.Where(o => o.Value.activeSelf).Select(o => o.Key).Order(StringComparer.Ordinal)];

    private static string[] Sorted(params string[] names) => [.. names.Order(StringComparer.Ordinal)];

    [Theory]
    [InlineData(0, new[] { "Back", "Base", "P0", "W0" })]
    [InlineData(1, new[] { "Back", "Base", "P0", "W1" })]
    [InlineData(2, new[] { "Base", "P2", "W0" })]
    [InlineData(3, new[] { "Back", "Base", "P0", "P3", "W0" })]
    [InlineData(4, new[] { "Back", "Base", "P0", "W2" })]
    [InlineData(5, new[] { "Back", "Base", "P0", "P5", "W0" })]
    [InlineData(6, new[] { "Back", "P0", "P6", "W0" })]
    [InlineData(7, new[] { "Back", "Base", "P0", "P7", "W0" })]
    public void Each_number_shows_its_part_with_what_it_replaces_hidden(int number, string[] shown)
    {
        Wake();
        // P0 and W1 are switched on first so that hiding them can be seen: number 2 hides P0, and
        // number 4 hides W1.
        _objects["P0"].SetActive(true);
        _objects["W1"].SetActive(true);

        _manager.CheckWing(number);

        // W1 was shown too, to see part 4 hide it; every other number leaves it as it was.
        var expected = number is 1 or 4 ? shown : Sorted([.. shown, "W1"]);
        Assert.Equal(Sorted(expected), Shown());
    }

    /// <summary>
    /// For 2, P0 shows, then W1 replaces W0, then P2 replaces P0 and hides Back, which leaves Base,
    /// P2 and W1. A limit of 40 stops at the end of the array and so includes P7, which AddPart
    /// refuses.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "Back", "Base", "W0" })]
    [InlineData(0, new[] { "Back", "Base", "P0", "W0" })]
    [InlineData(2, new[] { "Base", "P2", "W1" })]
    [InlineData(6, new[] { "P2", "P3", "P5", "P6", "W2" })]
    [InlineData(40, new[] { "P2", "P3", "P5", "P6", "P7", "W2" })]
    public void Showing_up_to_a_number_shows_each_part_up_to_it_that_the_model_has(int length, string[] shown)
    {
        Wake();

        _manager.CheckPartsToEnable(length);

        Assert.Equal(Sorted(shown), Shown());
    }

    [Theory]
    [InlineData(0, new[] { "Back", "Base", "W0" })]
    [InlineData(1, new[] { "Back", "Base", "P0", "W0" })]
    [InlineData(3, new[] { "Base", "P2", "W1" })]
    [InlineData(7, new[] { "P2", "P3", "P5", "P6", "W2" })]
    public void A_model_waking_shows_the_parts_counted_so_far(int stored, string[] shown)
    {
        // Must be stored before Wake, which loads the counter. A count of 3 gives the same look as
        // showing up to number 2.
        Prefs.SetInt(Key, stored);

        Wake();

        Assert.Equal(Sorted(shown), Shown());
    }

    /// <summary>
    /// The counter goes up by one whatever the number, so adding part 6 alone stores 1. Earlier
    /// parts are not filled in: number 3 shows P3 without P0. Number 7 is refused although the
    /// array holds a P7.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "Back", "Base", "P3", "W0" })]
    [InlineData(6, new[] { "Back", "P6", "W0" })]
    [InlineData(7, new[] { "Back", "Base", "W0" })]
    [InlineData(-1, new[] { "Back", "Base", "W0" })]
    [InlineData(int.MinValue, new[] { "Back", "Base", "W0" })]
    [InlineData(int.MaxValue, new[] { "Back", "Base", "W0" })]
    public void Only_parts_0_to_6_are_added_and_counted(int number, string[] shown)
    {
        Wake();

        _manager.AddPart(number);

        Assert.Equal(number is >= 0 and <= 6 ? 1 : 0, Prefs.GetInt(Key));
        Assert.Equal(Sorted(shown), Shown());
    }

    [Fact]
    public void A_number_beyond_a_short_array_adds_nothing_and_missing_wings_and_fuselage_are_passed_over()
    {
        // The array ends at P1. A number without a part also hides nothing, so P0 and Back stay
        // visible although part 2 would normally hide both.
        Wake(partCount: 2, wingCount: 0);
        _manager.basePlane = null;

        _manager.AddPart(2);
        _manager.CheckPartsToEnable(6);
        _manager.CheckWing(4);
        _manager.CheckWing(6);

        Assert.Equal(0, Prefs.GetInt(Key));
        // Part 1 is a wing change, and there are no wings: only part 0 shows.
        Assert.Equal(Sorted("Back", "Base", "P0"), Shown());
    }

    [Fact]
    public void A_destroyed_part_is_passed_over()
    {
        Wake();
        EngineObject.DestroyImmediate(_objects["P3"]);
        // Shown reads every recorded object, so the destroyed one is taken out. The manager's
        // array still has its slot 3, which is why the part is counted below, unlike a number past
        // the end of the array.
        _objects.Remove("P3");

        _manager.AddPart(3);

        Assert.Equal(1, Prefs.GetInt(Key));
        Assert.Equal(Unbuilt, Shown());
    }

    [Fact]
    public void Parts_added_one_after_another_look_the_same_after_a_restart()
    {
        Wake();
        for (int n = 0; n < 4; n++) _manager.AddPart(n);
        // Taken before the restart, so that the look built up by AddPart can be compared with the
        // one rebuilt from the stored count of 4.
        var live = Shown();

        _prefs.KillAndRestart();
        Wake();

        Assert.Equal(4, _manager.v_PlaneParts!.Value);
        Assert.Equal(Sorted("Base", "P2", "P3", "W1"), Shown());
        Assert.Equal(live, Shown());
    }
}
