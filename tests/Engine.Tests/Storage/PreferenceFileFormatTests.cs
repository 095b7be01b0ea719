/*
 * Pins the exact text of the preference file in both directions. SetFixtureValues fills a store
 * whose flushed bytes must equal Expected, and the same text must load and save back unchanged. A
 * third test makes random changes and compares the saved key order with an ordinal sorted set.
 * Each test works in its own StoreDirectory, and reads the file only after Flush, which waits for
 * the write.
 */
using System.Text;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// The bytes of <c>prefs.json</c> are a contract with every file already on players' disks: the
/// writer must keep producing exactly this text, and such a file must load and save back unchanged.
/// </summary>
public sealed class PreferenceFileFormatTests : IDisposable
{
    /// <summary>What the store wrote for <see cref="SetFixtureValues"/> before saving moved to the background.</summary>
    private const string Expected = """
{
  "version": 1,
  "values": {
    "-Inf": {
      "type": "float",
      "value": "-Infinity"
    },
    "B": {
      "type": "int",
      "value": 3
    },
    "Big": {
      "type": "float",
      "value": 16777216
    },
    "Coins": {
      "type": "int",
      "value": 1234
    },
    "Debt": {
      "type": "int",
      "value": -2147483648
    },
    "Empty": {
      "type": "string",
      "value": ""
    },
    "Escapes": {
      "type": "string",
      "value": "quote \u0022 backslash \\ slash / line\nbreak\ttab\r nul \u0000"
    },
    "Html": {
      "type": "string",
      "value": "\u003Cscript\u003E\u0026amp;\u003C/script\u003E\u0027"
    },
    "Inf": {
      "type": "float",
      "value": "Infinity"
    },
    "Lone": {
      "type": "string",
      "value": "a\uFFFDb"
    },
    "Max": {
      "type": "float",
      "value": 3.4028235E+38
    },
    "NaN": {
      "type": "float",
      "value": "NaN"
    },
    "Name": {
      "type": "string",
      "value": "Ace"
    },
    "NegZero": {
      "type": "float",
      "value": -0
    },
    "PlaneUpgradeData": {
      "type": "string",
      "value": "{\u0022force\u0022:56,\u0022incomeMultiplier\u0022:1.1}"
    },
    "Third": {
      "type": "float",
      "value": 0.33333334
    },
    "Tiny": {
      "type": "float",
      "value": 1E-40
    },
    "Unicode": {
      "type": "string",
      "value": "\u00FCn\u00EFc\u00F6d\u00E9 \u2708 \u98DB\u884C\u6A5F \uD83D\uDE00"
    },
    "Volume": {
      "type": "float",
      "value": 0.1
    },
    "_under": {
      "type": "int",
      "value": 1
    },
    "a": {
      "type": "int",
      "value": 2
    },
    "key \u0022q\u0022": {
      "type": "int",
      "value": 5
    },
    "zero": {
      "type": "int",
      "value": 0
    },
    "\u00C4rger": {
      "type": "int",
      "value": 4
    }
  }
}
""";

    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_file_is_written_byte_for_byte_as_before()
    {
        var store = _dir.Open();
        SetFixtureValues(store);

        store.Flush();

        // Comparing bytes rather than parsed values also catches a byte order mark, a final
        // newline or a different escape.
        Assert.Equal(Encoding.UTF8.GetBytes(Expected), File.ReadAllBytes(_dir.PrefsPath));
    }

    [Fact]
    public void A_file_in_that_form_loads_and_saves_back_unchanged()
    {
        // The file must be in place before the store opens, since opening is what loads it.
        File.WriteAllBytes(_dir.PrefsPath, Encoding.UTF8.GetBytes(Expected));

        var store = _dir.Open();
        Assert.Equal(-2147483648, store.GetInt("Debt"));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("-Inf"));
        Assert.Equal("a\uFFFDb", store.GetString("Lone"));
        Assert.Equal("\u00fcn\u00efc\u00f6d\u00e9 \u2708 \u98db\u884c\u6a5f \U0001F600", store.GetString("Unicode"));
        // Coins gets the value it already has, so the save follows a set call while the expected
        // text stays the same.
        store.SetInt("Coins", store.GetInt("Coins"));
        store.Flush();

        Assert.Equal(Encoding.UTF8.GetBytes(Expected), File.ReadAllBytes(_dir.PrefsPath));
    }

    [Fact]
    public void Keys_stay_in_ordinal_order_as_they_come_and_go()
    {
        var store = _dir.Open();
        var expected = new SortedSet<string>(StringComparer.Ordinal);
        // The fixed seed repeats the same series of keys on every run, so a failure can be
        // reproduced.
        var random = new Random(7);
        for (var i = 0; i < 400; i++)
        {
            // The first character runs from 'A' to '|', which takes in both letter cases and the
            // signs between and after them, and the number makes A10 sort before A2. Such keys
            // tell ordinal order from a cultural or numeric one.
            var key = ((char)('A' + random.Next(0, 60))).ToString() + random.Next(0, 12);
            if (random.Next(0, 3) == 0)
            {
                // The key may not exist at this point; deleting it must then do nothing, as with
                // the set.
                store.DeleteKey(key);
                expected.Remove(key);
            }
            else
            {
                store.SetInt(key, i);
                expected.Add(key);
            }
        }

        store.Flush();

        var saved = _dir.ReadFile();
        // The sequences are compared in order, so a missing, extra or misplaced key fails.
        Assert.Equal(expected, Enumerable.Range(0, saved.Count).Select(saved.KeyAt));
    }

    /// <summary>
    /// Values are set in a different order from the file: Coins comes first here but fourth in
    /// Expected, so the store has to sort.
    /// </summary>
    private static void SetFixtureValues(PreferenceStore store)
    {
        store.SetInt("Coins", 1234);
        store.SetInt("Debt", int.MinValue);
        store.SetInt("zero", 0);
        store.SetFloat("Volume", 0.1f);
        store.SetFloat("Third", 1f / 3f);
        // Negative zero must keep its sign and is written as -0.
        store.SetFloat("NegZero", -0f);
        store.SetFloat("Tiny", 1e-40f);
        store.SetFloat("Max", float.MaxValue);
        // A float cannot hold 16777217, which is 2^24 + 1, so it already rounds to the 16777216
        // seen in the file.
        store.SetFloat("Big", 16777217f);
        // JSON has no number for NaN or the infinities, so these three are stored as text under
        // the float type.
        store.SetFloat("NaN", float.NaN);
        store.SetFloat("Inf", float.PositiveInfinity);
        store.SetFloat("-Inf", float.NegativeInfinity);
        store.SetString("Name", "Ace");
        store.SetString("Empty", "");
        store.SetString("Escapes", "quote \" backslash \\ slash / line\nbreak\ttab\r nul \0");
        store.SetString("Unicode", "\u00fcn\u00efc\u00f6d\u00e9 \u2708 \u98db\u884c\u6a5f \U0001F600");
        store.SetString("Html", "<script>&amp;</script>'");
        // Half a surrogate pair has no UTF-8 form, so it is saved as the replacement character
        // U+FFFD and loads as that.
        store.SetString("Lone", "a\ud800b");
        store.SetInt("_under", 1);
        store.SetInt("a", 2);
        store.SetInt("B", 3);
        // Ordinal order compares code units, so this key comes after every ASCII one, at the end
        // of the file.
        store.SetInt("\u00c4rger", 4);
        store.SetInt("key \"q\"", 5);
        store.SetString("PlaneUpgradeData", "{\"force\":56,\"incomeMultiplier\":1.1}");
        // Replacing a value and removing a key leave no trace in the file.
        store.SetString("Coins", "first");
        // The key changes from string to int, so its type must be replaced along with its value.
        store.SetInt("Coins", 1234);
        store.SetInt("Removed", 9);
        store.DeleteKey("Removed");
    }
}
