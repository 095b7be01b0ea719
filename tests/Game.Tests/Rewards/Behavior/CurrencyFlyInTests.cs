/*
 * Runs CurrencyAnimationHandler over a pile of 20 icons and samples scales, positions, sounds and
 * completion events at chosen moments. The constructor builds the canvas, pile and handler and
 * subscribes to a static completion event; Dispose undoes that subscription. Most timing checks
 * step to just before and just after a moment, so a changed delay or duration fails them. Several
 * tests start a second fly-in over a running one, because both share the same icons.
 */
using Skyfling.Engine.Testing;
using Skyfling.Game.Tests.UI;

namespace Skyfling.Game.Tests.Rewards.Behavior;

/// <summary>The coin fly-in over a pile of 20 icons: how many fly, where they go, and what it announces.</summary>
public sealed class CurrencyFlyInTests : IDisposable
{
    private static readonly Vector3 Spawn = new(300f, 400f, 0f);
    private static readonly Vector3 Target = new(700f, 1500f, 0f);

    private readonly PrefsSandbox _sandbox = new();
    private readonly SoundRecorder _sounds = new();
    private int _completions;

    public CurrencyFlyInTests()
    {
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            Coins = new CoinPile(go.transform, 20);
            Handler = go.AddComponent<CurrencyAnimationHandler>();
            // The handler looks a currency up in this list. Only the coins are added, which the
            // missing-settings test relies on.
            Handler.currencySettingsList.Add(Coins.Settings);
        });
        GameEvents.OnCoinAnimationCompleted += CountCompletion;
    }

    private HeadlessHarness Harness => _sandbox.Harness;

    private CoinPile Coins { get; set; } = null!;

    private CurrencyAnimationHandler Handler { get; set; } = null!;

    public void Dispose()
    {
        // The event is static, so without this the finished test object would stay subscribed and
        // go on counting.
        GameEvents.OnCoinAnimationCompleted -= CountCompletion;
        _sounds.Dispose();
        _sandbox.Dispose();
    }

    [Fact]
    public void At_rest_every_icon_is_hidden_where_it_was_laid_out()
    {
        var state = Coins.Pile.GetComponent<CurrencyInitialState>()!;

        Assert.Equal(20, state.InitialPositions.Length);
        Assert.Equal(new Vector2(-70f, 20f), state.InitialPositions[3]);
        AssertSameRotation(Quaternion.Euler(0f, 0f, 13f), state.InitialRotations[3]);
        // Hidden means scaled to zero; the tests read an icon's scale to tell whether it is
        // showing.
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(Vector3.Zero, Coins.Icon(i).localScale));
    }

    /// <summary>
    /// The count is the amount held between 0 and the pile's 20 icons: 5000 gives 20 and -40 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(20, 20)]
    [InlineData(5000, 20)]
    [InlineData(0, 0)]
    [InlineData(-40, 0)]
    public void The_amount_bounds_how_many_icons_fly(int amount, int flown)
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, amount, true, CurrencyAnimationType.Circular);

        var shown = IconsEverShown(2f);

        // Compares indices as well as the count: icons are taken from the front of the pile, so an
        // amount of 3 uses 0, 1 and 2.
        Assert.Equal(Enumerable.Range(0, flown), shown);
    }

    [Fact]
    public void The_original_stream_flies_as_many_icons_as_the_circular_burst()
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 3, true, CurrencyAnimationType.Original);

        Assert.Equal([0, 1, 2], IconsEverShown(3f));
    }

    [Fact]
    public void A_circular_fly_in_completes_once_after_one_second_with_its_sound()
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);

        Assert.Equal(["coins"], _sounds.Played);
        // The checks at 0.95 and 1.05 seconds bracket the completion, and three more seconds show
        // that it does not repeat.
        Harness.StepSeconds(0.95f);
        Assert.Equal(0, _completions);
        Harness.StepSeconds(0.1f);
        Assert.Equal(1, _completions);
        Harness.StepSeconds(3f);
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Each_circular_fly_in_completes_once_even_when_none_of_its_icons_fly(int amount)
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, amount, true, CurrencyAnimationType.Circular);
        // The second fly-in starts while the first is still waiting to complete, so their
        // completions fall due near 1.0 and 1.4 seconds. Neither may cancel the other, and an
        // amount of 0 shows that completion does not depend on an icon arriving.
        Harness.StepSeconds(0.4f);
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, amount, false, CurrencyAnimationType.Circular);

        Harness.StepSeconds(3f);

        Assert.Equal(2, _completions);
    }

    [Fact]
    public void The_original_stream_raises_no_completion_and_plays_no_sound()
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Original);
        Harness.StepSeconds(4f);

        Assert.Equal(0, _completions);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void The_eighth_icon_is_still_flying_at_the_completion_and_lands_on_the_target()
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        // Icons leave one after another. This one has not moved at 0.6 seconds, is moving by 0.7,
        // and lands shortly after 1.05.
        var eighth = Coins.Icon(7);
        Harness.StepSeconds(0.6f);
        var waiting = eighth.position;
        Harness.StepSeconds(0.1f);
        Assert.NotEqual(waiting, eighth.position);

        // Brings the clock to about 1.02 seconds, just past the completion, with the icon still
        // more than one unit short of the target.
        Harness.StepSeconds(0.32f);
        Assert.Equal(1, _completions);
        var atCompletion = eighth.position;
        Assert.True(Vector3.Distance(atCompletion, Target) > 1f);
        Assert.Equal(Vector3.One, eighth.localScale);
        Harness.Step();
        Assert.NotEqual(atCompletion, eighth.position);

        Harness.StepSeconds(0.03f);
        Assert.True(Vector3.Distance(Target, eighth.position) < 0.01f);
    }

    [Fact]
    public void Every_icon_rests_again_once_its_flight_is_over()
    {
        var state = Coins.Pile.GetComponent<CurrencyInitialState>()!;

        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(0.5f);
        // Starts mid-flight with the ends swapped, so icons are taken over while away from their
        // resting places.
        Handler.AnimateCurrency(CurrencyType.Coins, Target, Spawn, 20, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(3f);

        AssertAtRest(state);
        // The pile itself is moved to the spawn point of the latest fly-in, here Target, and the
        // icons rest at their laid-out offsets within it.
        Assert.True(Vector3.Distance(Target, Coins.Pile.position) < 0.01f);
    }

    [Fact]
    public void An_icon_taken_by_a_new_fly_in_flies_in_it_to_the_end()
    {
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(0.8f);
        // Swapping the ends makes the two flights distinguishable: an icon still obeying the first
        // would end at Target, not at Spawn.
        Handler.AnimateCurrency(CurrencyType.Coins, Target, Spawn, 20, true, CurrencyAnimationType.Circular);

        // The first fly-in would have put the first icon back to rest at 1 s, as it shrank into the target.
        Harness.StepSeconds(0.25f);
        Assert.Equal(Vector3.One, Coins.Icon(0).localScale);
        // Now 0.65 seconds into the second flight and still at full size; at 0.75 the icon has
        // reached its end point.
        Harness.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, Coins.Icon(0).localScale);
        Harness.StepSeconds(0.1f);
        Assert.True(Vector3.Distance(Spawn, Coins.Icon(0).position) < 0.01f);
    }

    [Fact]
    public void The_original_stream_puts_each_icon_back_when_it_has_shrunk_away()
    {
        var state = Coins.Pile.GetComponent<CurrencyInitialState>()!;

        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, false, CurrencyAnimationType.Original);
        Harness.StepSeconds(3f);

        // One flight of this kind must also restore position and rotation, not just hide the
        // icons.
        AssertAtRest(state);
    }

    [Fact]
    public void The_counter_icon_pulses_from_1_2_seconds_for_a_second_and_ends_at_its_own_scale()
    {
        var icon = Coins.CounterIcon;

        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        // The checks at 1.15 and 1.25 seconds bracket the start of the pulse; the last, at 2.25,
        // falls just after its end at 2.2.
        Harness.StepSeconds(1.15f);
        Assert.Equal(Vector3.One, icon.localScale);
        Harness.StepSeconds(0.1f);
        Assert.True(icon.localScale.X > 1f);
        Harness.StepSeconds(1f);

        Assert.Equal(Vector3.One, icon.localScale);
    }

    [Fact]
    public void A_pulse_started_over_a_running_one_still_ends_at_the_icons_own_scale()
    {
        var icon = Coins.CounterIcon;

        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(0.5f);
        // The first pulse runs from 1.2 to 2.2 seconds and the second starts at 0.5 + 1.2 = 1.7,
        // inside it. Were the second to take the scale it finds as its base, the icon would end
        // enlarged.
        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(1.25f);
        Assert.True(icon.localScale.X > 1f);
        Harness.StepSeconds(2f);

        Assert.Equal(Vector3.One, icon.localScale);
    }

    [Fact]
    public void A_gain_moves_the_markers_and_flies_from_the_spawn_marker()
    {
        var spawn = UIFactory.CreateRect("Spawn", Coins.Pile.parent!);
        var target = UIFactory.CreateRect("Target", Coins.Pile.parent!);
        Coins.Settings.SpawnTransform = spawn;
        Coins.Settings.targetTransform = target;

        Handler.AnimateCurrency(CurrencyType.Coins, Spawn, Target, 5, false, CurrencyAnimationType.Circular);

        // The markers take the positions passed in the call, and the pile is moved to the spawn
        // marker at once, before any frame runs.
        Assert.True(Vector3.Distance(Spawn, spawn.position) < 0.01f);
        Assert.True(Vector3.Distance(Target, target.position) < 0.01f);
        Assert.True(Vector3.Distance(Spawn, Coins.Pile.position) < 0.01f);
    }

    [Fact]
    public void A_currency_without_settings_is_an_error_and_nothing_flies()
    {
        // The lookup fails before anything is scheduled, so there is neither a sound nor a later
        // completion.
        Handler.AnimateCurrency(CurrencyType.Gems, Spawn, Target, 20, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(2f);

        Assert.Contains(Harness.Log.Lines, line => line.Contains("Currency type Gems not found in settings."));
        Assert.Equal(0, _completions);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void Each_arriving_icon_of_an_unknown_currency_logs_it()
    {
        // The settings are given the same undefined value, so the lookup succeeds and the type is
        // found unknown only as icons arrive: three icons, three log lines.
        Coins.Settings.currencyType = (CurrencyType)7;

        Handler.AnimateCurrency((CurrencyType)7, Spawn, Target, 3, true, CurrencyAnimationType.Circular);
        Harness.StepSeconds(2f);

        Assert.Equal(3, Harness.Log.Lines.Count(line => line.Contains("Unhandled currency type: 7")));
    }

    /// <summary>
    /// At rest means scaled to zero and back at the position and rotation recorded in the initial
    /// state, so the next fly-in starts from the layout.
    /// </summary>
    private void AssertAtRest(CurrencyInitialState state)
    {
        for (int i = 0; i < Coins.IconCount; i++)
        {
            Assert.Equal(Vector3.Zero, Coins.Icon(i).localScale);
            Assert.True(Vector2.Distance(state.InitialPositions[i], Coins.Anchored(i)) < 0.01f, $"Icon {i} rests at {Coins.Anchored(i)}.");
            AssertSameRotation(state.InitialRotations[i], Coins.Icon(i).rotation);
        }
    }

    /// <summary>
    /// A quaternion and its negation are the same rotation, so the dot product may be near 1 or -1;
    /// taking its absolute value accepts both.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"Expected {expected}, got {actual}.");

    /// <summary>The icons whose scale rose above zero at some frame over <paramref name="seconds"/>.</summary>
    private List<int> IconsEverShown(float seconds)
    {
        var shown = new SortedSet<int>();
        // Rounded up so that a partial last frame is sampled too: with frames of 0.03 s, 2 s would
        // take 67.
        int frames = (int)MathF.Ceiling(seconds / Harness.FrameDelta);
        for (int f = 0; f < frames; f++)
        {
            Harness.Step();
            // Sampled after each frame because icons shrink back to zero, and a single look at the
            // end would miss them.
            for (int i = 0; i < Coins.IconCount; i++)
            {
                if (Coins.Icon(i).localScale.X > 0f) shown.Add(i);
            }
        }
        return shown.ToList();
    }

    private void CountCompletion() => _completions++;
}
