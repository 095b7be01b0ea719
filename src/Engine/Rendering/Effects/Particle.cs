namespace Skyfling.Engine.Rendering.Effects;

/// <summary>One live particle, in the system's simulation space.</summary>
internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    /// <summary>Degrees about the view axis, and degrees per second.</summary>
    public float rotation;
    public float spin;
    public Color color;
}
