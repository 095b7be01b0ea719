using Color = Skyfling.Engine.Maths.Color;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The light the world is drawn in this frame, in the engine's space: the sun's direction and
/// colour and the ambient colour. Equal values light a mesh the same, so a mesh lit once stays
/// right while they hold.
/// </summary>
internal readonly record struct SceneLight(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient)
{
    public static SceneLight Current()
    {
        var sun = Light.sun;
        Vector3 direction = sun != null ? Vector3.Normalize(sun.direction) : -Vector3.UnitY;
        Vector3 color = sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero;
        return new SceneLight(direction, color, Rgb(RenderSettings.ambientLight));
    }

    /// <summary>
    /// The light falling on a surface whose normal points along <paramref name="worldNormal"/>
    /// (unit length), as the lit shader computes it per vertex: seen from behind, a double-sided
    /// face is lit as its back would be.
    /// </summary>
    public Vector3 On(Vector3 worldNormal, bool doubleSided)
    {
        float facing = Vector3.Dot(worldNormal, -SunDirection);
        return Ambient + SunColor * (doubleSided ? MathF.Abs(facing) : MathF.Max(facing, 0f));
    }

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
