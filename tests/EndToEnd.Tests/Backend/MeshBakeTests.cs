/*
 * Reaches the light on a face by two routes and expects the same colour. MeshBake turns the face's
 * local normal with the matrix from NormalTurn and lights it, while the test places the corners in
 * the world, takes the normal from them and asks SceneLight.On. The second theory pins down
 * SceneLight itself with numbers that can be checked by hand, since the first relies on it for the
 * expected value.
 */
namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>Light baked into a still mesh equals what the lit shader computes per vertex for the same face in the world.</summary>
public sealed class MeshBakeTests
{
    private static readonly SceneLight Light = new(Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f)), new Vector3(0.8f, 0.76f, 0.68f), new Vector3(0.45f, 0.5f, 0.6f));

    /// <summary>
    /// Uneven scales matter most here: under (3, 1, 0.25) a slanted face's normal no longer turns
    /// the way its edges do, so moving it like an ordinary direction would give the wrong light.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Poses => new()
    {
        // Euler angles, scale, double-sided
        { Vector3.Zero, Vector3.One, false },
        { new Vector3(0, 90, 0), new Vector3(2f), false },
        { new Vector3(30, -45, 10), new Vector3(3f, 1f, 0.25f), false },
        { new Vector3(-80, 170, -35), new Vector3(1f, 4f, 1f), true },
        { new Vector3(180, 0, 0), Vector3.One, true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Baked_light_is_the_light_on_the_face_as_placed_in_the_world(Vector3 euler, Vector3 scale, bool doubleSided)
    {
        // Vectors are rows in System.Numerics, so the left factor acts first: scale, then
        // rotation.
        var turn = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler));
        var bake = new MeshBake(turn, Light, doubleSided);
        var normalTurn = bake.NormalTurn();
        // A slanted triangle, and its mirror facing the other way.
        Vector3[][] faces = [[new(0, 0, 0), new(1, 0.5f, 0), new(0, 0.2f, 1)], [new(0, 0, 0), new(0, 0.2f, 1), new(1, 0.5f, 0)]];
        foreach (var face in faces)
        {
            var local = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
            var a = Vector3.Transform(face[0], turn);
            var b = Vector3.Transform(face[1], turn);
            var c = Vector3.Transform(face[2], turn);
            // Taken from the placed corners, so it needs no normal matrix. It points to the same
            // side as the local normal because the scales are all positive.
            var world = Vector3.Normalize(Vector3.Cross(b - a, c - a));

            var baked = bake.LightOn(local, normalTurn);
            var expected = Light.On(world, doubleSided);

            Assert.True(Vector3.Distance(expected, baked) < 1e-4f, $"Baked {baked}, the face in the world gets {expected}.");
        }
    }

    /// <summary>
    /// The light travels straight down and the face looks down, so the cosine is -1. Single-sided
    /// that counts as 0 and leaves the ambient red, 0.45; double-sided it counts as 1 and gives
    /// 0.45 + 0.8 = 1.25, which is not cut off at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.45f)]
    [InlineData(true, 0.45f + 0.8f)]
    public void A_face_turned_from_the_sun_gets_ambient_only_unless_double_sided(bool doubleSided, float red)
    {
        var light = new SceneLight(-Vector3.UnitY, new Vector3(0.8f), new Vector3(0.45f, 0.5f, 0.6f));

        var underside = light.On(-Vector3.UnitY, doubleSided);

        Assert.Equal(red, underside.X, 4);
        // A face turned to the sun gets the full light whether or not it is double-sided.
        Assert.Equal(new Vector3(0.45f + 0.8f, 0.5f + 0.8f, 0.6f + 0.8f), light.On(Vector3.UnitY, doubleSided));
    }
}
