namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>
/// The tree's table of potential pairs is kept small (every step walks all its slots), grows when
/// more pairs come than it was sized for, and shrinks again once they go; no pair is lost either way.
/// </summary>
public class PairTableTests
{
    private static (int Slots, int Pairs) Table => PhysicsWorld.Instance.Native.DynamicTree.HashSetInfo;

    [Fact]
    public void A_world_with_few_pairs_walks_the_smallest_table()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 2f, 0f));
        scene.Harness.StepSeconds(1f);

        Assert.True(PairTable.Resizable, "this Jitter2 no longer offers the pair table's resize: the table stays at 16,384 slots");
        Assert.Equal(PairTable.MinimumSlots, Table.Slots);
        Assert.InRange(ball.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void More_pairs_than_the_small_table_holds_all_meet_and_the_table_shrinks_once_they_go()
    {
        using var scene = new PhysicsScene();
        scene.Ground(width: 40f);
        // Each ball pairs with the ground: far more pairs than half of the smallest table.
        var balls = new List<Rigidbody>();
        for (int x = 0; x < 25; x++)
        {
            for (int z = 0; z < 24; z++) balls.Add(scene.Ball(new Vector3(-18f + 1.5f * x, 0.8f, -18f + 1.5f * z)));
        }
        scene.Harness.StepSeconds(0.5f);

        Assert.True(Table.Pairs > PairTable.MinimumSlots / 2);
        Assert.True(Table.Slots >= 2 * Table.Pairs);
        Assert.True(Table.Slots <= 2 * PairTable.SlotsFor(Table.Pairs), $"{Table.Slots} slots for {Table.Pairs} pairs");
        Assert.All(balls, b => Assert.InRange(b.position.Y, 0.45f, 0.55f));

        foreach (var ball in balls.Skip(3)) EngineObject.Destroy(ball.gameObject);
        var dropped = scene.Ball(new Vector3(5f, 3f, 5f));
        scene.Harness.StepSeconds(1f);

        Assert.Equal(PairTable.MinimumSlots, Table.Slots);
        Assert.All(balls.Take(3).Append(dropped), b => Assert.InRange(b.position.Y, 0.45f, 0.55f));
    }

    [Theory]
    [InlineData(0, PairTable.MinimumSlots)]
    [InlineData(256, PairTable.MinimumSlots)]
    [InlineData(257, 2048)]
    [InlineData(5000, 32768)]
    public void A_table_is_brought_to_four_slots_a_pair_and_never_below_the_smallest(int pairs, int slots) =>
        Assert.Equal(slots, PairTable.SlotsFor(pairs));
}
