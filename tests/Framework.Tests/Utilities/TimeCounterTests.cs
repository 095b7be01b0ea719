/*
 * Drives the counter frame by frame and checks its value, its end callback and its text. A test
 * builds a counter from a callback, a length in seconds, a start value and a real-time switch,
 * calls Start, then steps the shared harness; time moves only through Step, so the frame on which
 * a change falls can be asserted. Start(true) counts at once, while Start(false) waits for Play.
 */
using CustomUtilities;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Utilities;

/// <summary>The second counter on the routine runner, at 4 frames a second.</summary>
public sealed class TimeCounterTests : IDisposable
{
    /// <summary>
    /// 0.25 is exact in binary, so four steps add up to one second without rounding.
    /// </summary>
    private readonly HeadlessHarness _harness = new(frameDelta: 0.25f);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<TimeCounter.Format, int, float, string> Outputs => new()
    {
        // format, count, seconds added to the end value (the end is the count plus this), text
        { TimeCounter.Format.minsecs, 64, 0f, "01 : 05" },
        { TimeCounter.Format.minsecs, 59, 0f, "01 : 00" },
        { TimeCounter.Format.minsecs, 0, 0f, "00 : 01" },
        { TimeCounter.Format.minsecs, 6000, 0f, "100 : 01" },
        { TimeCounter.Format.minsecs, -6, 0f, "00 : -05" },
        { TimeCounter.Format.milisces, 12345, 0f, "012" },
        { TimeCounter.Format.milisces, 999, 0f, "000" },
        { TimeCounter.Format.milisces, 1234567, 0f, "1234" },
        { TimeCounter.Format.milesecesInverse, 0, 90f, "01 : 29" },
        { TimeCounter.Format.milesecesInverse, 10, 1f, "00 : 00" },
        { TimeCounter.Format.milesecesInverse, 10, 0.5f, "00 : 00" },
        { TimeCounter.Format.milesecesInverse, 20, -50f, "00 : -51" },
        { TimeCounter.Format.milesecesInverse, 0, 3725.5f, "62 : 04" },
        { TimeCounter.Format.secs, 7, 0f, "07" },
        { TimeCounter.Format.secs, 123, 0f, "123" },
        { TimeCounter.Format.secs, -3, 0f, "-03" },
        { (TimeCounter.Format)9, 7, 0f, "07" },
    };

    /// <summary>
    /// minsecs shows the count plus one: 64 gives 65, hence 01 : 05. milesecesInverse shows the end
    /// less the count less one, cut toward zero: 90 seconds left give 89, hence 01 : 29, and 0.5
    /// left gives -0.5, hence 00 : 00. milisces divides by 1000 and drops the rest, and the cast
    /// value 9 is written like secs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outputs))]
    public void Output_writes_the_count_in_each_format(TimeCounter.Format format, int count, float extraSeconds, string expected)
    {
        // A count with nothing left to go completes at once and holds its start value.
        var counter = new TimeCounter(null, 0f, count, false);
        counter.Start(true);
        // Matters to the milesecesInverse rows, whose text depends on the end value; the count
        // itself stays put because no frame is stepped.
        counter.Plus(extraSeconds);

        Assert.Equal(expected, counter.Output(format));
        Assert.Equal(expected, counter.resultString);
    }

    [Fact]
    public void A_count_with_no_seconds_completes_as_soon_as_it_starts()
    {
        int completed = 0;
        var counter = new TimeCounter(() => completed++, 0f, 5, false);

        counter.Start(true);

        Assert.Equal(1, completed);
        Assert.Equal(5, counter.incr);
        // The routine ends inside Start, before a single frame has run.
        Assert.True(counter.routine!.IsDone);
    }

    [Fact]
    public void A_count_moves_one_a_second_from_its_start_value_and_completes_at_the_end()
    {
        int completedAt = -1;
        var counter = new TimeCounter(() => completedAt = Time.frameCount, 3f, 10, false);

        // Three seconds from 10 are twelve frames: 11 after frame 4, still 12 after frame 11, then
        // 13 and the callback together on frame 12. The -1 means the callback has not run.
        counter.Start(true);
        _harness.Step(4);
        Assert.Equal(11, counter.incr);
        _harness.Step(7);
        Assert.Equal((12, -1), (counter.incr, completedAt));
        _harness.Step(1);

        Assert.Equal((13, 12), (counter.incr, completedAt));
    }

    [Fact]
    public void A_count_started_paused_holds_until_played()
    {
        var counter = new TimeCounter(null, 5f, 0, false);

        counter.Start(false);
        _harness.Step(20);
        Assert.Equal(0, counter.incr);

        // The play is seen after the next Update; the step's second runs from there.
        counter.Play();
        _harness.Step(5);
        Assert.Equal(1, counter.incr);

        counter.Pause();
        _harness.Step(4);
        Assert.False(counter.isPlaying);
        // Read four frames after Pause, so the test does not depend on whether a step already
        // under way still counts.
        int held = counter.incr;
        _harness.Step(20);
        Assert.Equal(held, counter.incr);
    }

    [Fact]
    public void Plus_while_running_moves_the_end_on()
    {
        bool completed = false;
        var counter = new TimeCounter(() => completed = true, 2f, 0, false);
        counter.Start(true);
        _harness.Step(4);

        // Moves the end from 2 to 4 seconds. Frame 8, the old end, must pass without the callback,
        // and frame 16 brings it.
        counter.Plus(2f);
        _harness.Step(4);
        Assert.False(completed);
        _harness.Step(8);

        Assert.True(completed);
        Assert.Equal(4, counter.incr);
    }

    [Fact]
    public void A_stopped_count_neither_moves_nor_completes()
    {
        bool completed = false;
        var counter = new TimeCounter(() => completed = true, 2f, 0, false);
        // Stopping a counter that was never started must do no harm to the Start that follows.
        counter.Stop();
        counter.Start(true);
        _harness.Step(4);

        counter.Stop();
        _harness.Step(20);

        Assert.Equal(1, counter.incr);
        Assert.False(completed);
    }

    [Fact]
    public void Starting_again_restarts_the_count_instead_of_running_two()
    {
        var counter = new TimeCounter(null, 10f, 0, false);
        counter.Start(true);
        _harness.Step(8);

        // Eight more frames from a fresh start give 2; carrying on from the earlier run would give
        // 4.
        counter.Start(true);
        _harness.Step(8);

        Assert.Equal(2, counter.incr);
    }

    [Theory]
    [InlineData(1, false, 1f, 16)]
    [InlineData(1, false, 0.5f, 32)]
    [InlineData(1, true, 0.5f, 16)]
    [InlineData(0, false, 1f, 4)]
    [InlineData(-1, false, 1f, 4)]
    [InlineData(5, false, 1f, 4)]
    public void Speed_sets_the_length_of_a_step(int speed, bool realTime, float timeScale, int framesForFour)
    {
        Time.timeScale = timeScale;
        bool completed = false;
        var counter = new TimeCounter(() => completed = true, 4f, 0, realTime);
        counter.Speed(speed);

        counter.Start(true);
        // Checks the frame just before the expected end, so a count that finishes early fails too.
        // Speed 1 takes one second a step, or 16 frames for four steps; half time scale doubles
        // that to 32 unless real time is on, and speeds 0, -1 and 5 take one frame a step.
        _harness.Step(framesForFour - 1);
        Assert.False(completed);
        _harness.Step(1);

        Assert.True(completed);
    }
}
