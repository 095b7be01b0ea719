/*
 * Checks RaylibSpace by computing each result along two routes: transform in engine space and then
 * convert, or convert first and let the converted matrix or rotation do the work. Both routes must
 * meet within a small tolerance. Triangle winding is checked apart, through the direction of a
 * face normal before and after conversion.
 */
using Raylib_cs;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>The crossing into raylib's right-handed space: what raylib does to mirrored data equals the mirror of what the engine meant.</summary>
public sealed class RaylibSpaceTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        // position, Euler angles, scale, a local point
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), Vector3.One, new Vector3(1, 2, 3) },
        { new Vector3(5, -2, 12), new Vector3(0, 90, 0), Vector3.One, new Vector3(0, 0, 1) },
        { new Vector3(-3, 4, 7), new Vector3(30, -45, 10), new Vector3(2, 1, 0.5f), new Vector3(0.5f, -1, 2) },
        { new Vector3(1, 1, -9), new Vector3(-80, 170, -35), new Vector3(1, 3, 1), new Vector3(-2, 0.25f, 4) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_converted_matrix_moves_converted_points_where_the_engine_would(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // Vectors are rows here, so the product applies scale first, then rotation, then
        // translation; another order would move the offset or skew the scaled axes.
        var engine = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler)) * Matrix4x4.CreateTranslation(position);

        var byRaylib = Raymath.Vector3Transform(RaylibSpace.Position(local), RaylibSpace.Matrix(engine));

        AssertNear(RaylibSpace.Position(Vector3.Transform(local, engine)), byRaylib);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_converted_rotation_turns_converted_vectors_as_the_engine_would(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // Position and scale come along only because both theories share Poses; a pure rotation
        // has no use for them.
        _ = position;
        _ = scale;
        var rotation = Quaternion.Euler(euler);

        var turned = Vector3.Transform(RaylibSpace.Direction(local), RaylibSpace.Rotation(rotation));

        AssertNear(RaylibSpace.Direction(Vector3.Transform(local, rotation)), turned);
    }

    [Fact]
    public void A_front_face_stays_a_front_face_for_the_mirrored_viewer()
    {
        // Clockwise as seen by a viewer on −z looking along +z: the engine's front face.
        Vector3[] corners = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        var viewer = new Vector3(0.3f, 0.3f, -5f);
        // The edges (0,1,0) and (1,0,0) give the normal (0,0,-1), and its dot product with the
        // viewer at z = -5 is 5, so the face looks at the viewer.
        var engineNormal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        Assert.True(Vector3.Dot(engineNormal, viewer - corners[0]) > 0, "The fixture is not a front face in the engine.");

        // Mirroring the points alone would flip the sign of that dot product, so the index order
        // has to be reversed as well to keep the face in front.
        var indices = new ushort[3];
        RaylibSpace.ReverseWinding([0, 1, 2], indices);
        var a = RaylibSpace.Position(corners[indices[0]]);
        var b = RaylibSpace.Position(corners[indices[1]]);
        var c = RaylibSpace.Position(corners[indices[2]]);

        // OpenGL's front faces run counter-clockwise, whose right-handed normal faces the viewer.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), RaylibSpace.Position(viewer) - a) > 0);
    }

    /// <summary>
    /// The limit applies to the distance between the points, not to each component, and leaves room
    /// for float rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
