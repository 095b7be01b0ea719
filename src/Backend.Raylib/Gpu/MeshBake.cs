namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>What a mesh's baked light was computed for: its object's rotation and scale (<see cref="Turn"/>, no translation), the scene's light and whether its faces are lit from both sides.</summary>
internal readonly record struct MeshBake(Matrix4x4 Turn, SceneLight Light, bool DoubleSided)
{
    /// <summary>Turns normals as <see cref="Turn"/> turns faces: the inverse transpose, so a scaled object's normals stay at right angles to its faces.</summary>
    public Matrix4x4 NormalTurn() => Matrix4x4.Invert(Turn, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    /// <summary>The light on a vertex whose mesh normal is <paramref name="localNormal"/>; <paramref name="normalTurn"/> is <see cref="NormalTurn"/>.</summary>
    public Vector3 LightOn(Vector3 localNormal, in Matrix4x4 normalTurn)
    {
        var world = Vector3.TransformNormal(localNormal, normalTurn);
        return Light.On(world.LengthSquared() > 1e-20f ? Vector3.Normalize(world) : Vector3.UnitY, DoubleSided);
    }
}
