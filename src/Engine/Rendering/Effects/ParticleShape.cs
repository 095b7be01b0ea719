namespace Skyfling.Engine.Rendering.Effects;

/// <summary>Where new particles appear and which way they fly, in the system's own space.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in every direction.</summary>
    Point,
    /// <summary>Inside a ball of the shape radius, flying outward.</summary>
    Sphere,
    /// <summary>On a disc of the shape radius facing forward (+z), flying within the shape angle of forward.</summary>
    Cone,
    /// <summary>Inside a box of the shape box size, flying forward (+z).</summary>
    Box,
}
