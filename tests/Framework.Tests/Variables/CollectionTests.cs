/*
 * Checks the list and dictionary assets, and the dictionary that turns itself into two parallel
 * lists for serialization. DataAsset.Create runs the configure callback first and enables the
 * asset afterwards, so contents set in the callback show what enabling keeps or empties. The
 * serialization tests call the two hooks by hand, in place of a serializer.
 */
using BaseArchitecture.Variables;
using CustomUtilities;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Variables;

public sealed class CollectionTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Array_Add_skips_present_items_while_InsertAtIndex_does_not()
    {
        var ids = DataAsset.Create<ArrayInt>("Ids");

        Assert.True(ids.Add(4));
        Assert.True(ids.Add(6));
        Assert.False(ids.Add(4));
        // Takes the index first, then the item: [4, 6] becomes [4, 4, 6], a duplicate that Add has
        // just refused.
        ids.InsertAtIndex(1, 4);

        Assert.Equal([4, 4, 6], ids.list);
        Assert.Equal((3, 4), (ids.Count, ids[1]));
    }

    [Fact]
    public void Array_Remove_takes_the_first_equal_item_and_says_whether_it_found_one()
    {
        // Reset is turned off because enabling would otherwise empty the list before the test
        // begins.
        var ids = DataAsset.Create<ArrayInt>("Ids", v => { v.list = [2, 1, 2]; v.ResetToDefaultOnPlay = false; });

        Assert.True(ids.Remove(2));
        Assert.False(ids.Remove(9));
        // Taking the last 2 instead of the first would leave [2, 1].
        Assert.Equal([1, 2], ids.list);
        ids.Clear();
        Assert.Equal(0, ids.Count);
    }

    [Theory]
    [InlineData(true, new int[0])]
    [InlineData(false, new[] { 1, 2 })]
    public void Array_enabling_empties_the_list_only_when_reset_is_on(bool reset, int[] expected)
    {
        var ids = DataAsset.Create<ArrayInt>("Ids", v => { v.list = [1, 2]; v.ResetToDefaultOnPlay = reset; });

        Assert.Equal(expected, ids.list);
    }

    [Fact]
    public void RuntimeDictionary_Add_keeps_an_existing_value_and_AddOrUpdate_replaces_it()
    {
        var counts = DataAsset.Create<RuntimeDictionaryIntInt>("Counts", v => v.KeyValuePairs[1] = 5);
        // The pair put in by the callback is gone after enabling, so the Add below meets no
        // existing key.
        Assert.Empty(counts.KeyValuePairs);

        Assert.True(counts.Add(1, 10));
        Assert.False(counts.Add(1, 20));
        Assert.Equal(10, counts[1]);
        counts.AddOrUpdate(1, 30);
        counts.AddOrUpdate(2, 40);
        Assert.Equal((30, 40), (counts[1], counts[2]));

        Assert.True(counts.Remove(1));
        Assert.False(counts.Remove(1));
        counts.Clear();
        Assert.Empty(counts.KeyValuePairs);
    }

    [Fact]
    public void ListSerializedDictionary_writes_its_entries_as_two_lists_in_order()
    {
        var parts = new ListSerializedDictionary<string, int> { ["Wing"] = 2, ["Tail"] = 1 };
        // Left over from an earlier pass, as it were; writing must replace the lists, not append
        // to them.
        parts.keyData.Add("stale");

        parts.OnBeforeSerialize();

        Assert.Equal(["Wing", "Tail"], parts.keyData);
        Assert.Equal([2, 1], parts.valueData);
    }

    [Fact]
    public void ListSerializedDictionary_reads_the_pairs_both_lists_have_and_later_keys_win()
    {
        var parts = new ListSerializedDictionary<string, int> { ["stale"] = 0 };
        // Four keys meet three values: Glass has no partner and is dropped, while Wing is read as
        // 1 and then overwritten with 3. The entry already in the dictionary must vanish as well.
        parts.keyData = ["Wing", "Tail", "Wing", "Glass"];
        parts.valueData = [1, 2, 3];

        // The opposite mismatch: the surplus value 2 has no key and is ignored.
        var wing = new ListSerializedDictionary<string, int> { keyData = ["Wing"], valueData = [1, 2] };

        parts.OnAfterDeserialize();
        wing.OnAfterDeserialize();

        Assert.Equal(new Dictionary<string, int> { ["Wing"] = 3, ["Tail"] = 2 }, parts);
        Assert.Equal(new Dictionary<string, int> { ["Wing"] = 1 }, wing);
    }
}
