/*
 * Checks the components that connect a GameEvent asset to game objects: one runs responses when
 * the event is raised, the others raise it on a call or on becoming enabled. xUnit makes a new
 * instance of the class for each test, so harness, event and probe start fresh. Components get
 * their event inside the harness's creation callback, and the probe's list of calls shows what ran
 * and in which order.
 */
using BaseArchitecture.Events;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Events;

public sealed class BridgeComponentTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly GameEvent _event = DataAsset.Create<GameEvent>("Event");
    private readonly HandlerProbe _probe = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_listener_runs_its_responses_in_order_exactly_while_it_is_active()
    {
        var go = _harness.Create("Listener", g =>
        {
            var listener = g.AddComponent<GameEventListener>();
            listener.GameEvent = _event;
            listener.OnGameEventEvent += _probe.A;
            listener.OnGameEventEvent += _probe.B;
        });
        _event.Invoke();

        go.SetActive(false);
        // This raise falls while the object is inactive and adds nothing, so three raises leave
        // two pairs of calls.
        _event.Invoke();
        go.SetActive(true);
        _event.Invoke();

        Assert.Equal(["A", "B", "A", "B"], _probe.Calls);
    }

    [Fact]
    public void A_destroyed_listener_leaves_no_handler_behind()
    {
        var go = _harness.Create("Listener", g =>
        {
            var listener = g.AddComponent<GameEventListener>();
            listener.GameEvent = _event;
            listener.OnGameEventEvent += _probe.A;
        });
        // B hangs on the asset itself, so its call proves that the raise took place and that just
        // the destroyed listener's response is gone.
        _event.Handler += _probe.B;

        EngineObject.DestroyImmediate(go);
        _event.Invoke();

        Assert.Equal(["B"], _probe.Calls);
    }

    [Fact]
    public void A_listener_without_an_event_asset_fails_naming_its_object_and_field()
    {
        // The failure comes out of Create itself, so a missing event shows up as the object is
        // made, not at the first raise.
        var error = Assert.Throws<InvalidOperationException>(() =>
            _harness.Create("Orphan", g => g.AddComponent<GameEventListener>()));

        Assert.Contains("Orphan", error.Message);
        Assert.Contains(nameof(GameEventListener.GameEvent), error.Message);
    }

    [Fact]
    public void A_raiser_raises_once_per_call()
    {
        _event.Handler += _probe.A;
        var raiser = _harness.Create("Button", g => g.AddComponent<GameEventRaiser>().GameEvent = _event).GetComponent<GameEventRaiser>()!;
        // Creating the raiser must not raise the event by itself.
        Assert.Empty(_probe.Calls);

        raiser.InvokeEvent();
        raiser.InvokeEvent();

        Assert.Equal(["A", "A"], _probe.Calls);
    }

    [Fact]
    public void A_raiser_on_enable_raises_each_time_it_becomes_active()
    {
        _event.Handler += _probe.A;
        var go = _harness.Create("Panel", g => g.AddComponent<GameEventRaiserOnEnable>().GameEvent = _event);
        // The event is assigned in the callback and has already been raised here, so enabling
        // comes after that assignment.
        Assert.Equal(["A"], _probe.Calls);

        go.SetActive(false);
        go.SetActive(true);
        // Toggling the component counts like toggling its object: creation, reactivation and this
        // re-enabling make three raises, and switching off adds none.
        go.GetComponent<GameEventRaiserOnEnable>()!.enabled = false;
        go.GetComponent<GameEventRaiserOnEnable>()!.enabled = true;

        Assert.Equal(["A", "A", "A"], _probe.Calls);
    }
}
