/*
 * Checks the order in which the flag stores and raises, and that loading stays silent. The flags
 * made by Create share the _changed event, and listeners write to _seen, so the list records both
 * how often the event fired and what was stored at that moment.
 */
using BaseArchitecture.Events;
using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Variables;

public sealed class BoolWithEventTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly GameEvent _changed = DataAsset.Create<GameEvent>("Changed");
    private readonly List<bool> _seen = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Every_set_raises_after_storing_also_when_unchanged()
    {
        var flag = Create(v => v.DefaultValue = false);
        // Reads the flag during the call, so a raise before the store would record the old value.
        flag.AddListener(() => _seen.Add(flag.Value));

        flag.SetValue(true);
        flag.SetValue(true);
        // The source flag uses the same event, yet adds no entry, since creating a flag does not
        // raise.
        flag.SetValue(Create(v => v.DefaultValue = false));

        Assert.Equal([true, true, false], _seen);
    }

    [Fact]
    public void A_removed_listener_is_not_called_again()
    {
        var flag = Create();
        // Held in a variable because removal needs an equal delegate; a second lambda with the
        // same body would not match.
        GameEventHandler listener = () => _seen.Add(flag.Value);
        flag.AddListener(listener);
        flag.SetValue(true);

        flag.RemoveListener(listener);
        flag.SetValue(false);

        Assert.Equal([true], _seen);
    }

    [Fact]
    public void Enabling_resets_without_raising()
    {
        // Attached to the asset before the flag exists, so a raise during enabling would be
        // caught.
        _changed.Handler += () => _seen.Add(true);

        var flag = Create(v => { v.Value = true; v.DefaultValue = false; });

        Assert.False(flag.Value);
        Assert.Empty(_seen);
    }

    [Fact]
    public void Without_an_event_asset_the_value_is_stored_and_the_error_names_the_field()
    {
        var flag = DataAsset.Create<BoolWithEvent>("Muted");

        var error = Assert.Throws<InvalidOperationException>(() => flag.SetValue(true));

        // The store comes before the failing raise, so the new value stays despite the exception.
        Assert.True(flag.Value);
        Assert.Contains("Muted", error.Message);
        Assert.Contains(nameof(BoolWithEvent.ValueChanged), error.Message);
    }

    private BoolWithEvent Create(Action<BoolWithEvent>? configure = null) =>
        DataAsset.Create<BoolWithEvent>("Flag", v =>
        {
            v.ValueChanged = _changed;
            configure?.Invoke(v);
        });
}
