/*
 * Calls ReleaseArrays directly, then reads the mesh or hands it to a collider to see whether its
 * arrays return. Tinted makes the mesh and a recipe that repeats the same construction. Other
 * tests take the recipe away by changing the content, or swap in one that makes a different shape,
 * to see the arrays kept or the mismatch reported.
 */
namespace Skyfling.Engine.Tests.Rendering;

/// <summary>
/// A still mesh with a recipe lets its arrays go once the backend has its GPU copy and makes them
/// again, as they were, when anything reads them; a mesh given new content forgets its recipe.
/// </summary>
public sealed class MeshRecipeTests
{
    /// <summary>
    /// The recipe must repeat the construction exactly, as its result stands in for the released
    /// arrays.
    /// </summary>
    private static Mesh Tinted(float height)
    {
        var mesh = MeshBuilder.Tinted(MeshBuilder.Box(new Vector3(1f, height, 2f)), new Color(0.5f, 1f, 0.25f));
        mesh.recipe = () => MeshBuilder.Tinted(MeshBuilder.Box(new Vector3(1f, height, 2f)), new Color(0.5f, 1f, 0.25f));
        return mesh;
    }

    [Fact]
    public void Released_arrays_come_back_as_they_were_when_read()
    {
        var mesh = Tinted(3f);
        // Taken before the release, these references keep the old contents for comparison.
        var (vertices, normals, colors, triangles) = (mesh.vertices, mesh.normals, mesh.colors, mesh.triangles);
        int version = mesh.Version;

        mesh.ReleaseArrays();

        Assert.True(mesh.arraysReleased);
        Assert.Equal((24, 36, version), (mesh.vertexCount, mesh.indexCount, mesh.Version));
        Assert.Equal(new Vector3(0.5f, 1.5f, 1f), mesh.boundsMax);
        // This read runs the recipe, and one run brings back all the arrays.
        Assert.Equal(vertices, mesh.vertices);
        Assert.False(mesh.arraysReleased);
        Assert.Equal(normals, mesh.normals);
        Assert.Equal(colors, mesh.colors);
        Assert.Equal(triangles, mesh.triangles);
        // Making the arrays again is not a change of content, so the version must stay.
        Assert.Equal(version, mesh.Version);
    }

    /// <summary>
    /// Each action must leave the mesh without its recipe, whether it clears it directly or
    /// replaces or marks the content.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> NewContent => new()
    {
        { "no recipe", m => m.recipe = null },
        { "set anew", m => m.Set([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX], [0, 1, 2]) },
        { "new positions", m => m.vertices = m.vertices.Select(v => v + Vector3.UnitY).ToArray() },
        { "changed in place", m => m.MarkChanged() },
    };

    [Theory]
    [MemberData(nameof(NewContent))]
    public void A_mesh_without_a_recipe_or_with_new_content_keeps_its_arrays(string change, Action<Mesh> apply)
    {
        var mesh = Tinted(3f);
        apply(mesh);
        // Read after the change, because some of the actions replace the array.
        var vertices = mesh.vertices;

        mesh.ReleaseArrays();

        Assert.False(mesh.arraysReleased, change);
        Assert.Null(mesh.recipe);
        Assert.Same(vertices, mesh.vertices);
    }

    [Fact]
    public void A_recipe_that_makes_another_mesh_is_reported_by_name()
    {
        var mesh = Tinted(3f);
        mesh.name = "Tile 7";
        // A one-cell plane has 4 vertices and 6 indices where the released box had 24 and 36.
        mesh.recipe = () => MeshBuilder.Plane(1f, 1f);
        mesh.ReleaseArrays();

        // The release itself passes; the mismatch shows only when a read runs the recipe.
        var error = Assert.Throws<InvalidOperationException>(() => mesh.vertices);

        Assert.Contains("\"Tile 7\"", error.Message);
        Assert.Contains("4 vertices and 6 indices instead of 24 and 36", error.Message);
    }

    [Fact]
    public void A_mesh_collider_is_built_from_released_arrays_made_again()
    {
        using var scene = new Simulation.PhysicsScene();
        var mesh = Tinted(2f);
        mesh.ReleaseArrays();

        scene.Harness.Create("Block", go => go.AddComponent<MeshCollider>().sharedMesh = mesh);

        // The ray falls within the 1 by 2 footprint, and a box 2 high around the origin has its
        // top at y = 1.
        Assert.True(Physics.Raycast(new Vector3(0.2f, 10f, 0.3f), -Vector3.UnitY, out var hit));
        Assert.Equal(1f, hit.point.Y, 4);
    }
}
