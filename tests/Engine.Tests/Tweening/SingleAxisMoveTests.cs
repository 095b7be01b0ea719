/*
 * Checks that each single-axis move animates one component, in world or local space, and leaves
 * the other two to whoever else writes them. Start maps a Move to its tween method and Read picks
 * the space to compare in; the test data pairs each Move with its axis index and space.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class SingleAxisMoveTests
{
    public enum Move { X, Y, Z, LocalX, LocalY, LocalZ }

    private static Tweener<float> Start(Transform t, Move move, float end) => move switch
    {
        Move.X => t.DOMoveX(end, 1f),
        Move.Y => t.DOMoveY(end, 1f),
        Move.Z => t.DOMoveZ(end, 1f),
        Move.LocalX => t.DOLocalMoveX(end, 1f),
        Move.LocalY => t.DOLocalMoveY(end, 1f),
        _ => t.DOLocalMoveZ(end, 1f),
    };

    private static Vector3 Read(Transform t, bool local) => local ? t.localPosition : t.position;

    [Theory]
    [InlineData(Move.X, 0, false)]
    [InlineData(Move.Y, 1, false)]
    [InlineData(Move.Z, 2, false)]
    [InlineData(Move.LocalX, 0, true)]
    [InlineData(Move.LocalY, 1, true)]
    [InlineData(Move.LocalZ, 2, true)]
    public void AnAxisMoveWritesOnlyItsAxisInItsSpace(Move move, int axis, bool local)
    {
        using var kit = new TweenKit();
        var parent = kit.Harness.Create("parent").transform;
        // The offset parent makes the spaces differ: X starts at 1 locally but at 101 in the
        // world, so halfway to 9 is 5 or 55.
        parent.position = new Vector3(100f, 200f, 300f);
        var moved = kit.Harness.Create("moved", parent: parent).transform;
        moved.localPosition = new Vector3(1f, 2f, 3f);
        Vector3 start = Read(moved, local);
        Start(moved, move, 9f).SetEase(Ease.Linear);

        kit.Step(2);
        Vector3 half = start;
        half[axis] = (start[axis] + 9f) / 2f;
        TweenKit.Near(half, Read(moved, local));

        // Something else moves the object on every axis; the tween keeps only its own.
        moved.localPosition += new Vector3(0.5f, 0.5f, 0.5f);
        kit.Step(2);
        // The parent is neither turned nor scaled, so the nudge is 0.5 in both spaces. The other
        // axes must keep it, while the tween overwrites its own with 9.
        Vector3 end = start + new Vector3(0.5f, 0.5f, 0.5f);
        end[axis] = 9f;
        TweenKit.Near(end, Read(moved, local));
    }
}
