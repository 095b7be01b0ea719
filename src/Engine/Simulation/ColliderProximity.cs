/*
 * Tests two colliders shape by shape, first gathering candidates from the world's dynamic tree by
 * bounding box, then measuring the exact distance to those that belong to the other collider, and
 * stops at the first pair close enough.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfling.Engine.Simulation;

/// <summary>Whether two colliders in the world are within a gap of each other (between steps, main thread).</summary>
internal static class ColliderProximity
{
    /// <summary>
    /// Shared by all calls and cleared for each shape, hence the main-thread rule.
    /// </summary>
    private static readonly List<IDynamicTreeProxy> Candidates = new();

    public static bool Within(PhysicsWorld world, Collider a, Collider b, float gap)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == null || bodyB == null) return false;
        // Search from the collider with fewer shapes (a ball, not the terrain).
        if (a.Shapes.Count > b.Shapes.Count) (a, b, bodyA, bodyB) = (b, a, bodyB, bodyA);
        var tree = world.Native.DynamicTree;
        var margin = new JVector(gap);
        foreach (var shape in a.Shapes)
        {
            // Grown by the gap on every side, or the tree would miss shapes that are near but
            // whose boxes do not touch.
            var box = shape.WorldBoundingBox;
            box.Min -= margin;
            box.Max += margin;
            Candidates.Clear();
            tree.Query(Candidates, in box);
            foreach (var proxy in Candidates)
            {
                if (proxy is not RigidBodyShape other || proxy is not IColliderShape { Collider: var owner } || owner != b) continue;
                JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
                JVector positionA = bodyA.Position, positionB = bodyB.Position;
                bool apart = NarrowPhase.Distance(in shape, in other, in orientationA, in orientationB, in positionA, in positionB, out _, out _, out _, out float distance);
                // Overlapping shapes yield no distance and count as within; a distance equal to
                // the gap does too.
                if (!apart || distance <= gap) return true;
            }
        }
        return false;
    }
}
