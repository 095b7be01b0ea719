/*
 * Checks the in-place list shuffle and the get-or-add component helper on a headless engine. Each
 * test builds a harness seeded with 7, and the shuffle draws from the shared Rng, so calling
 * Rng.Seed(7) later replays the same draws. The comparisons hold only while nothing else draws
 * between the seeding and the shuffle.
 */
using BaseArchitecture.EngineExtensions;
using BaseArchitecture.LanguageExtensions;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Variables;

public sealed class UtilityOperationTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(seed: 7);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Shuffle_permutes_in_place_and_follows_the_game_seed()
    {
        var first = Enumerable.Range(0, 20).ToList();
        first.Shuffle();
        Rng.Seed(7);
        var again = Enumerable.Range(0, 20).ToList();
        again.Shuffle();

        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, again);
    }

    [Fact]
    public void Shuffle_reaches_every_order_of_three_items()
    {
        var orders = new HashSet<string>();
        // Three items have 3! = 6 orders. With uniform shuffles the chance that 200 tries miss one
        // is about 1 in 10^15, and the fixed seed makes the outcome repeatable anyway.
        for (var i = 0; i < 200; i++)
        {
            var items = new List<char> { 'a', 'b', 'c' };
            items.Shuffle();
            orders.Add(new string(items.ToArray()));
        }

        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Shuffle_leaves_short_lists_and_the_generator_alone()
    {
        var one = new List<int> { 5 };
        one.Shuffle();
        new List<int>().Shuffle();
        // Had either shuffle used up a draw, this would be a later number of the seed 7 sequence
        // and not match the first one drawn after reseeding.
        var next = Rng.Range(0, 1000);
        Rng.Seed(7);

        Assert.Equal([5], one);
        Assert.Equal(Rng.Range(0, 1000), next);
    }

    [Fact]
    public void GetOrAddComponent_returns_the_present_component_or_adds_one()
    {
        var go = _harness.Create("Holder");

        var added = go.GetOrAddComponent<Probe>();
        var found = go.GetOrAddComponent<Probe>();

        Assert.Same(added, found);
        Assert.Single(go.GetComponents<Probe>());
    }

    private sealed class Probe : Behaviour;
}
