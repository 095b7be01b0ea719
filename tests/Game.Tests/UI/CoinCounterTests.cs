/*
 * Checks how the coin counter moves from the text it shows to a new total. Tests build the UI,
 * step a frame, put a known start in the counter, raise OnCoinsShow and then read or record the
 * text as time passes. Edge cases are a zero duration, a count that interrupts another, and totals
 * or shown texts that are not numbers.
 */
namespace Skyfling.Game.Tests.UI;

public sealed class CoinCounterTests : IDisposable
{
    private readonly UIFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Columns are shown text, new total, duration and the distinct texts in order. From 120 to 175
    /// the count adds 10 up to 170, and the last change lands on 175 because another full step
    /// would overshoot. Downward counts mirror this: 25 goes to 20, not 15.
    /// </summary>
    public static TheoryData<string, string, float, string[]> Counts => new()
    {
        { "120", "175", 2f, ["120", "130", "140", "150", "160", "170", "175"] },
        { "175", "20", 2f, ["175", "165", "155", "145", "135", "125", "115", "105", "95", "85", "75", "65", "55", "45", "35", "25", "20"] },
        // A gap below one step shows the start until the end.
        { "120", "127", 1f, ["120", "127"] },
        { "50", "43", 1f, ["50", "43"] },
        // A counter that does not show a number counts from 0.
        { "abc", "35", 1f, ["abc", "0", "10", "20", "30", "35"] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_new_total_counts_in_steps_of_ten_from_the_shown_value_and_ends_on_the_exact_total(string shown, string total, float duration, string[] expected)
    {
        _fixture.Build();
        _fixture.Harness.Step();
        // Set after the first frame, since the UI writes the wallet total into the counter when it
        // becomes active.
        _fixture.Coins.text = shown;

        GameEvents.OnCoinsShow(total, duration);
        // Records half a second past the duration, so a change after the total would be caught
        // too.
        var texts = _fixture.RecordCoinTexts(duration + 0.5f);

        Assert.Equal(expected, texts);
    }

    [Fact]
    public void The_count_takes_its_duration()
    {
        _fixture.Build();
        _fixture.Harness.Step();
        _fixture.Coins.text = "0";

        GameEvents.OnCoinsShow("1000", 2f);
        _fixture.Harness.StepSeconds(1.9f);
        Assert.NotEqual("1000", _fixture.Coins.text);
        _fixture.Harness.StepSeconds(0.2f);

        Assert.Equal("1000", _fixture.Coins.text);
    }

    [Fact]
    public void A_duration_of_zero_shows_the_total_at_once()
    {
        _fixture.Build();
        _fixture.Harness.Step();

        // No frame is stepped before the check, so the total must be written during the call
        // itself.
        GameEvents.OnCoinsShow("4321", 0f);

        Assert.Equal("4321", _fixture.Coins.text);
    }

    [Fact]
    public void The_counter_shows_the_wallet_total_as_soon_as_the_ui_is_active()
    {
        _fixture.Wallet.totalPrice = 845;

        _fixture.Build();

        Assert.Equal("845", _fixture.Coins.text);
    }

    [Fact]
    public void A_new_total_replaces_a_count_still_running()
    {
        _fixture.Build();
        _fixture.Harness.Step();
        _fixture.Coins.text = "0";
        GameEvents.OnCoinsShow("1000", 2f);
        _fixture.Harness.StepSeconds(1f);

        GameEvents.OnCoinsShow("300", 0.5f);
        // The first count had about 1 s left. Recording for 2 s passes its end, so a count left
        // running would show up as "1000".
        var texts = _fixture.RecordCoinTexts(2f);

        Assert.Equal("300", texts[^1]);
        Assert.DoesNotContain("1000", texts);
    }

    [Fact]
    public void A_total_that_is_not_a_number_is_refused_with_a_warning_and_the_counter_keeps_its_value()
    {
        _fixture.Wallet.totalPrice = 200;
        _fixture.Build();
        _fixture.Harness.Step();

        GameEvents.OnCoinsShow("12x", 0f);
        _fixture.Harness.Step(10);

        Assert.Equal("200", _fixture.Coins.text);
        Assert.Contains(_fixture.Harness.Log.Entries, e => e.Message.Contains("\"12x\""));
    }
}
