using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Mass and inertia of a body from its solid (non-trigger, convex) colliders: their volumes place
/// the centre of mass and shape the inertia, which is then scaled to the body's mass. Triangle
/// colliders add no volume; a body without solid colliders gets a unit inertia times its mass.
/// </summary>
internal static class MassProperties
{
    /// <summary>Sets the body's mass and inertia; returns the centre of mass in the transform's frame.</summary>
    /// <param name="currentShift">The centre of mass the shapes are placed around now.</param>
    public static Vector3 Apply(JitterBody body, List<Collider> colliders, float mass, Vector3 currentShift)
    {
        float volume = 0f;
        JVector moment = JVector.Zero;
        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger) continue;
            foreach (var shape in collider.Shapes)
            {
                if (shape is not ColliderShape solid) continue;
                solid.CalculateMassInertia(out var shapeInertia, out var shapeCenter, out var shapeVolume);
                volume += shapeVolume;
                moment += shapeCenter * shapeVolume;
                inertia = JSymmetricMatrix.Add(in inertia, in shapeInertia);
            }
        }

        JSymmetricMatrix identity = JSymmetricMatrix.Identity;
        JSymmetricMatrix result = JSymmetricMatrix.Multiply(in identity, mass);
        Vector3 center = Vector3.Zero;
        if (volume > 0f)
        {
            JVector c = moment * (1f / volume);
            // Parallel axis: from the frame's origin to the centre of mass.
            var outer = JSymmetricMatrix.Outer(in c);
            var square = JSymmetricMatrix.Multiply(in identity, c.LengthSquared());
            var offset = JSymmetricMatrix.Subtract(in square, in outer);
            offset = JSymmetricMatrix.Multiply(in offset, volume);
            var aboutCenter = JSymmetricMatrix.Subtract(in inertia, in offset);
            aboutCenter = JSymmetricMatrix.Multiply(in aboutCenter, mass / volume);
            // Flat or degenerate solids keep the unit inertia rather than an uninvertible one.
            if (aboutCenter.Determinant() > 1e-12f) result = aboutCenter;
            center = c.ToNumerics() + currentShift;
        }
        body.SetMassInertia(in result, mass, false);
        return center;
    }
}
