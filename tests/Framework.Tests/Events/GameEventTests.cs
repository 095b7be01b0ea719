/*
 * Pins down the rules of the event assets: the order of handlers, removal, changes during a raise,
 * failures, arguments and return values. Tests attach handlers to an asset, raise it and compare
 * the log those handlers wrote, mostly through the shared probe. Plain events pass a handler's
 * exception on, while the vector event answers null instead. xUnit creates the class anew for each
 * test, so handlers don't carry over.
 */
using BaseArchitecture.Events;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Events;

public sealed class GameEventTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly GameEvent _event = DataAsset.Create<GameEvent>("Event");
    private readonly HandlerProbe _probe = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Removal searches from the end: taking A from ABAB drops the third entry and leaves ABB.
    /// Removing a handler that isn't there, as C from AB, changes nothing.
    /// </summary>
    public static TheoryData<string, string, string> Lists => new()
    {
        // added, removed (in order), calls of one raise
        { "ABC", "", "ABC" },
        { "AA", "", "AA" },
        { "AA", "A", "A" },
        { "ABA", "A", "AB" },
        { "ABAB", "A", "ABB" },
        { "AB", "C", "AB" },
        { "A", "A", "" },
        { "ABA", "AA", "B" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Handlers_run_in_order_and_removal_takes_the_last_equal_one(string added, string removed, string calls)
    {
        foreach (var name in added) _event.Handler += Handler(name);
        // Handler builds a new delegate on each call, so removal has to match by equal target and
        // method, not by reference.
        foreach (var name in removed) _event.Handler -= Handler(name);

        _event.Invoke();

        Assert.Equal(calls, string.Concat(_probe.Calls));
    }

    [Fact]
    public void A_raise_calls_the_handlers_it_began_with_even_when_they_change_during_it()
    {
        // The lambda below refers to its own variable, which C# requires to be assigned before the
        // lambda can capture it.
        GameEventHandler removesItself = null!;
        removesItself = () => { _probe.Calls.Add("self"); _event.Handler -= removesItself; };
        GameEventHandler addsC = () => { _probe.Calls.Add("adder"); _event.Handler += _probe.C; };
        _event.Handler += removesItself;
        _event.Handler += addsC;
        _event.Handler += _probe.B;

        // Self leaves and C joins during this raise, yet it still runs its starting list: self,
        // adder, B.
        _event.Invoke();
        // Without this, the second raise would log adder again and add another C; now it runs B
        // and then C.
        _event.Handler -= addsC;
        _event.Invoke();

        Assert.Equal(["self", "adder", "B", "B", "C"], _probe.Calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_raise_and_the_failure_reaches_the_raiser()
    {
        _event.Handler += _probe.A;
        _event.Handler += _probe.Fail;
        _event.Handler += _probe.B;

        var error = Assert.Throws<InvalidOperationException>(_event.Invoke);

        Assert.Equal("handler failed", error.Message);
        // The probe logs Fail before it throws, and B is missing because the raise ended there.
        Assert.Equal(["A", "Fail"], _probe.Calls);
    }

    [Fact]
    public void Events_with_parameters_pass_the_arguments_to_every_handler_in_order()
    {
        var reason = DataAsset.Create<GameEventWithInt>("Closed");
        var overlay = DataAsset.Create<GameEventWithIntStringBool>("Overlay");
        var seen = new List<string>();
        // Raising with no handlers attached must pass quietly, and these arguments must not reach
        // handlers added later.
        reason.Raise(1);
        overlay.Raise(1, "none", false);
        reason.Handler += r => seen.Add($"first {r}");
        reason.Handler += r => seen.Add($"second {r}");
        overlay.Handler += (i, s, b) => seen.Add($"{i} {s} {b}");

        reason.Raise(4);
        overlay.Raise(2, "Loading", true);

        Assert.Equal(["first 4", "second 4", "2 Loading True"], seen);
    }

    [Fact]
    public void An_event_with_a_return_runs_every_handler_and_answers_with_the_last()
    {
        var ask = DataAsset.Create<GameEventWithReturn<int>>("Ask");
        ask.Handler += () => { _probe.A(); return 1; };
        ask.Handler += () => { _probe.B(); return 2; };

        // Both handlers run, but the 1 from the first is dropped in favour of the last answer.
        Assert.Equal(2, ask.Raise());
        Assert.Equal(["A", "B"], _probe.Calls);
    }

    [Fact]
    public void An_event_with_a_return_and_no_handler_fails_with_its_name()
    {
        var ask = DataAsset.Create<GameEventWithReturn<int>>("AskLevel");

        var error = Assert.Throws<InvalidOperationException>(() => ask.Raise());

        Assert.Contains("AskLevel", error.Message);
    }

    [Fact]
    public void The_vector_event_answers_no_vector_instead_of_failing()
    {
        var ask = DataAsset.Create<GameEventReturnsVector3>("AskPosition");
        // With no handler the answer is null, where the general event with a return throws.
        Assert.Null(ask.Raise());

        ask.Handler += () => { _probe.A(); return Vector3.One; };
        ask.Handler += () => { _probe.B(); return new Vector3(1, 2, 3); };
        Assert.Equal(new Vector3(1, 2, 3), ask.Raise());

        // Fail throws before its return is reached. A and B have run again by then, but B's vector
        // is not used as a fallback: the whole answer becomes null.
        ask.Handler += () => { _probe.Fail(); return Vector3.Zero; };
        Assert.Null(ask.Raise());
        Assert.Equal(["A", "B", "A", "B", "Fail"], _probe.Calls);
    }

    /// <summary>
    /// Letters other than A and B give C, so the table needs no further names.
    /// </summary>
    private GameEventHandler Handler(char name) => name switch
    {
        'A' => _probe.A,
        'B' => _probe.B,
        _ => _probe.C,
    };
}
