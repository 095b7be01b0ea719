namespace Skyfling.Backend.Raylib.Space;

/// <summary>
/// The one crossing from the engine's left-handed space (x right, y up, z forward) into raylib's
/// right-handed one: z is mirrored. Mirroring turns clockwise front faces into the
/// counter-clockwise ones OpenGL expects once the triangle winding is reversed as well.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Position(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Directions and normals mirror like positions.</summary>
    public static Vector3 Direction(Vector3 engine) => Position(engine);

    /// <summary>The rotation that acts on mirrored vectors as <paramref name="engine"/> acts on the originals.</summary>
    public static Quaternion Rotation(Quaternion engine) => new(-engine.X, -engine.Y, engine.Z, engine.W);

    /// <summary>
    /// An engine object-to-world matrix (row vectors: world = local·M) as the matrix raylib
    /// applies to mirrored vertices, in raylib's layout (column vectors, so transposed).
    /// </summary>
    public static Matrix4x4 Matrix(in Matrix4x4 engine)
    {
        // S·M·S with S = diag(1, 1, −1, 1): every entry with exactly one z index changes sign.
        var m = engine;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>
    /// Writes a triangle list with its winding reversed, so faces that were clockwise in the
    /// engine stay front-facing after the mirror.
    /// </summary>
    public static void ReverseWinding(ReadOnlySpan<int> engineIndices, Span<ushort> raylibIndices)
    {
        int count = engineIndices.Length - engineIndices.Length % 3;
        for (int i = 0; i < count; i += 3)
        {
            raylibIndices[i] = (ushort)engineIndices[i];
            raylibIndices[i + 1] = (ushort)engineIndices[i + 2];
            raylibIndices[i + 2] = (ushort)engineIndices[i + 1];
        }
    }
}
