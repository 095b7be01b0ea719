/*
 * Pins how the text, time and device id helpers in Utilities treat normal, empty and malformed
 * input. The conversions are plain calls checked against tables. The device id tests also depend
 * on stored preferences, so each opens a PrefsSandbox before it touches them and disposes it at
 * the end.
 */
namespace Skyfling.Framework.Tests.Utilities;

using Utilities = CustomUtilities.Utilities;

public sealed class ConversionTests
{
    /// <summary>
    /// The fraction is cut, not rounded, so -12.7 gives -12. Empty text and a lone minus count as 0
    /// and do not fail.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("-", 0)]
    [InlineData("12.7", 12)]
    [InlineData("-12.7", -12)]
    [InlineData("42", 42)]
    [InlineData("7.", 7)]
    public void ToInt_reads_the_whole_number_before_the_first_dot(string text, int expected) =>
        Assert.Equal(expected, Utilities.ToInt(text));

    [Theory]
    [InlineData("", 0d)]
    [InlineData("-", 0d)]
    [InlineData("12.75", 12.75d)]
    [InlineData("-0.5", -0.5d)]
    [InlineData("1e3", 1000d)]
    public void ToDouble_and_ToFloat_read_invariant_numbers(string text, double expected)
    {
        Assert.Equal(expected, Utilities.ToDouble(text));
        Assert.Equal((float)expected, Utilities.ToFloat(text));
    }

    /// <summary>
    /// ".5" fails although empty text gives 0: the rule for empty text does not extend to an empty
    /// part before the dot.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData(".5")]
    [InlineData("1,000")]
    public void ToInt_of_text_that_is_no_whole_number_fails_with_the_parser_error(string text) =>
        Assert.Throws<FormatException>(() => Utilities.ToInt(text));

    [Theory]
    [InlineData("abc")]
    [InlineData("1.2.3")]
    [InlineData("12 cm")]
    public void ToDouble_and_ToFloat_of_text_that_is_no_number_fail_with_the_parser_error(string text)
    {
        Assert.Throws<FormatException>(() => Utilities.ToDouble(text));
        Assert.Throws<FormatException>(() => Utilities.ToFloat(text));
    }

    /// <summary>
    /// Case does not matter for "true", and anything unknown, null included, is false without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("1", true)]
    [InlineData("FALSE", false)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ToBool_takes_true_or_1_only(string? text, bool expected) => Assert.Equal(expected, Utilities.ToBool(text));

    /// <summary>
    /// Whole hours are dropped: 3725 s is 1 h 2 min 5 s and gives "02:05", while 3600 s gives
    /// "00:00".
    /// </summary>
    [Theory]
    [InlineData(3725, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "00:00")]
    [InlineData(0, "00:00")]
    public void TimeFromSeconds_writes_minutes_and_seconds_of_the_hour(int seconds, string expected) =>
        Assert.Equal(expected, Utilities.TimeFromSeconds(seconds));

    [Theory]
    [InlineData("Plane: Gold Wing", "Plane_GoldWing")]
    [InlineData("a:b:c", "a_b_c")]
    public void ParseImageName_turns_colons_into_underscores_and_drops_blanks(string text, string expected) =>
        Assert.Equal(expected, Utilities.ParseImageName(text));

    /// <summary>
    /// Only the outer blanks go; the blank after each marker stays, which gives the usual comma and
    /// space.
    /// </summary>
    [Fact]
    public void ParseDialogues_trims_and_turns_the_marker_into_commas() =>
        Assert.Equal("Hello, pilot, go", Utilities.ParseDialogues("  HelloÖ pilotÖ go \n"));

    [Theory]
    [InlineData(0, "1970-01-01T00:00:00")]
    [InlineData(1767268800, "2026-01-01T12:00:00")]
    [InlineData(-86400, "1969-12-31T00:00:00")]
    public void Unix_seconds_and_dates_convert_both_ways(int epoch, string date)
    {
        var parsed = DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture);

        // DateTime equality compares ticks and ignores Kind, so this does not check which Kind
        // comes back.
        Assert.Equal(parsed, Utilities.TryParseDateTime(epoch));
        Assert.Equal(epoch, Utilities.ConvertDateToEpoch(parsed));
    }

    [Fact]
    public void Epoch_seconds_drop_the_fraction() =>
        Assert.Equal(1767268800, Utilities.ConvertDateToEpoch(new DateTime(2026, 1, 1, 12, 0, 0, 999)));

    /// <summary>
    /// 2040-01-01 is 2208988800 s after 1970, above the int limit of 2147483647. A wrapped result
    /// would be a negative number that looks like a date before 1970.
    /// </summary>
    [Fact]
    public void A_date_past_what_32_bit_seconds_hold_is_refused_rather_than_wrapped() =>
        Assert.Throws<OverflowException>(() => Utilities.ConvertDateToEpoch(new DateTime(2040, 1, 1)));

    [Fact]
    public void The_device_id_is_fixed_at_first_use_and_survives_a_restart()
    {
        using var sandbox = new PrefsSandbox();

        string first = Utilities.GetDeviceId();
        // The second read has to find the id in the stored preferences, so the first call must
        // have saved it by now.
        sandbox.KillAndRestart();

        Assert.False(string.IsNullOrWhiteSpace(first));
        Assert.Equal(first, Utilities.GetDeviceId());
        Assert.Equal(first, Prefs.GetString(Utilities.DeviceIdKey));
    }

    [Fact]
    public void A_stored_device_id_is_used_as_it_stands()
    {
        using var sandbox = new PrefsSandbox();
        // The key is spelled out here instead of using DeviceIdKey, so changing the constant
        // breaks this test. With another key, ids that are already stored would no longer be
        // found.
        Prefs.SetString("deviceid", "pilot-7");

        Assert.Equal("pilot-7", Utilities.GetDeviceId());
    }
}
