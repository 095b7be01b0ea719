using System.Numerics;
using System.Reflection;
using Jitter2.Collision;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Keeps the Jitter2 tree's table of potential pairs as small as its pairs allow. Jitter2 2.13
/// never lets that open-addressed table shrink below 16,384 slots and walks every slot each step:
/// about 30 µs a step on this game's machines, most of a step, even with no pair in it. The
/// table's own resize (a rehash of what it holds) is reached by reflection, since Jitter2 offers
/// no capacity setting; the table still grows by itself when pairs come (Jitter2 doubles it to at
/// least 16,384 once it is half full) and is brought back here once they go. Which pairs are in
/// the table and how they are looked up stay as Jitter2 made them; only the slot count changes.
/// Should a later Jitter2 lose the members, nothing breaks: the table keeps its own size.
/// </summary>
internal sealed class PairTable(DynamicTree tree)
{
    /// <summary>
    /// The fewest slots kept. Jitter2 prunes stale pairs from 1/128 of the table a step, so a
    /// table under 128 slots would never prune; at 1,024 a walk costs about 2 µs.
    /// </summary>
    public const int MinimumSlots = 1024;

    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly FieldInfo? PairsField = typeof(DynamicTree).GetField("potentialPairs", Private);
    private static readonly MethodInfo? ResizeMethod = PairsField?.FieldType.GetMethod("Resize", Private, [typeof(int)]);

    private object? _pairs;
    private Action<int>? _resize;

    /// <summary>Whether this Jitter2 lets the table be resized (false: it keeps Jitter2's own size).</summary>
    public static bool Resizable => ResizeMethod != null;

    /// <summary>The slots a table holding <paramref name="pairs"/> pairs is brought to: a quarter full at most.</summary>
    public static int SlotsFor(int pairs) => Math.Max(MinimumSlots, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, pairs) * 4u));

    /// <summary>
    /// Shrinks the table when it holds four times the slots its pairs need (so a table that just
    /// grew, or just shrank, is left alone until its pairs change a lot). Between steps only.
    /// </summary>
    public void Fit()
    {
        if (!Resizable) return;
        var (slots, pairs) = tree.HashSetInfo;
        int wanted = SlotsFor(pairs);
        if (slots < wanted * 4) return;
        Resizer()(wanted);
    }

    private Action<int> Resizer()
    {
        // The tree makes a new table when its filter changes: bind to the one it holds now.
        object pairs = PairsField!.GetValue(tree)!;
        if (!ReferenceEquals(pairs, _pairs))
        {
            _pairs = pairs;
            _resize = ResizeMethod!.CreateDelegate<Action<int>>(pairs);
        }
        return _resize!;
    }
}
