using System.Reflection;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Takes room in a Jitter2 body's own list of shapes before they come, so that adding them later
/// (the ground's blocks joining in flight) does not double the list in a played frame. Jitter2
/// 2.13 keeps the list in an internal field and offers no capacity setting, so it is reached by
/// reflection. Should a later Jitter2 lose the field, nothing breaks: the list grows as Jitter2
/// grows it.
/// </summary>
internal static class BodyShapeRoom
{
    private static readonly FieldInfo? ShapesField =
        typeof(JitterBody).GetField("InternalShapes", BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Whether this Jitter2 lets the room be taken (false: its list grows by itself).</summary>
    public static bool Available => ShapesField?.FieldType == typeof(List<RigidBodyShape>);

    /// <summary>Makes the body's list hold <paramref name="more"/> shapes beyond those it has without growing.</summary>
    public static void Reserve(JitterBody body, int more)
    {
        if (!Available || ShapesField!.GetValue(body) is not List<RigidBodyShape> shapes) return;
        shapes.EnsureCapacity(shapes.Count + more);
    }
}
