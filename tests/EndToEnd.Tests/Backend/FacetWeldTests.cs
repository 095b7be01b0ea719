/*
 * Checks that FacetWeld turns a flat-shaded mesh into an index list over fewer vertices without
 * changing a face. After a TryWeld that returns true, Indices names welded vertices, PositionFrom
 * gives the source vertex for a welded vertex's position and texture coordinates, and FaceFrom the
 * source vertex for its normal and colour. The tests compare these with the source triangle by
 * triangle, expect false for meshes whose faces are not flat, and weld twice with one instance to
 * see that the results and buffers hold up. Make supplies the sample meshes by name.
 */
using Skyfling.Backend.Raylib.Gpu;
using Skyfling.Game.Content.World;
using Skyfling.Game.Content.World.Land;
using Skyfling.Game.Content.World.Look;
using Skyfling.Game.Content.World.Scenery;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>
/// Faceted meshes welded for the flat programs draw the same faces: the same corners in OpenGL's
/// winding, each face's normal and colour on a last corner of its own, texture coordinates kept.
/// </summary>
public sealed class FacetWeldTests
{
    /// <summary>
    /// The names must match the cases in Make, whose default arm builds the launch-site model.
    /// </summary>
    public static TheoryData<string> Meshes => new() { "terrain tile", "pine", "cloud", "box", "launch-site model" };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_welded_mesh_has_the_same_faces_on_far_fewer_vertices(string name)
    {
        var mesh = Make(name);
        var weld = new FacetWeld();

        Assert.True(weld.TryWeld(mesh, mesh.indexCount));

        var indices = weld.Indices.ToArray();
        var positionFrom = weld.PositionFrom.ToArray();
        var faceFrom = weld.FaceFrom.ToArray();
        Assert.Equal(mesh.indexCount, indices.Length);
        // Flat shading takes a face's normal and colour from its last corner, so each triangle
        // needs a last vertex that no other triangle ends on.
        var endsOn = new HashSet<int>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = mesh.triangles[t], b = mesh.triangles[t + 1], c = mesh.triangles[t + 2];
            // OpenGL's winding is the engine's reversed; a triangle turned round is the same face.
            int[] expected = [a, c, b];
            // Finds which welded corner lies where the source's first corner does. For a welded
            // triangle (b, a, c) turn is 1, and reading corners 1, 2, 0 gives a, c, b as expected.
            // Positions are compared, not indices, since a shared corner may come from another
            // triangle's vertex. With no match turn is 0, and the first comparison below fails.
            int turn = Enumerable.Range(0, 3).FirstOrDefault(k => mesh.vertices[positionFrom[indices[t + k]]] == mesh.vertices[a]);
            for (int k = 0; k < 3; k++)
            {
                int corner = positionFrom[indices[t + (turn + k) % 3]];
                Assert.Equal(mesh.vertices[expected[k]], mesh.vertices[corner]);
                Assert.Equal(mesh.uv[expected[k]], mesh.uv[corner]);
            }
            int last = indices[t + 2];
            Assert.True(endsOn.Add(last), $"Two triangles end on vertex {last}: one of them would take the other's colour.");
            // Corner a can speak for the whole source face, because a mesh that welds has one
            // normal and one colour per face. FaceFrom is read only at the last corner, the one
            // that decides the face's look.
            Assert.Equal(mesh.normals[a], mesh.normals[faceFrom[last]]);
            if (mesh.colors.Length > 0) Assert.Equal(mesh.colors[a], mesh.colors[faceFrom[last]]);
        }
        // A vertex per face plus a few: about a third of three corners a face.
        Assert.True(weld.VertexCount <= 0.6f * mesh.vertexCount, $"{weld.VertexCount} welded vertices of {mesh.vertexCount}");
    }

    /// <summary>
    /// On a sphere with smooth normals the corners of a triangle differ, so no single corner could
    /// carry the face's normal.
    /// </summary>
    [Fact]
    public void A_mesh_with_smooth_normals_is_not_welded()
    {
        var sphere = MeshBuilder.Sphere(1f, 8);

        Assert.False(new FacetWeld().TryWeld(sphere, sphere.indexCount));
    }

    [Fact]
    public void A_faceted_mesh_with_one_smooth_coloured_face_is_not_welded()
    {
        var pine = LowPoly.Facet(PropMeshes.pine);
        var colors = pine.colors.ToArray();
        // With three vertices to a face, index 4 is the middle corner of the second face; changing
        // it alone gives that face two colours while its normals stay flat.
        colors[4] = new Color(0.1f, 0.2f, 0.3f);
        pine.colors = colors;

        Assert.False(new FacetWeld().TryWeld(pine, pine.indexCount));
    }

    [Fact]
    public void One_weld_after_another_reuses_nothing_of_the_first()
    {
        var weld = new FacetWeld();
        var big = Make("terrain tile");
        var small = Make("box");
        // The big mesh goes first so that anything left over from it would show, as too many
        // indices or as source vertices beyond the small mesh's range.
        Assert.True(weld.TryWeld(big, big.indexCount));

        Assert.True(weld.TryWeld(small, small.indexCount));

        Assert.Equal(small.indexCount, weld.Indices.Length);
        Assert.All(weld.PositionFrom.ToArray(), i => Assert.InRange(i, 0, small.vertexCount - 1));
        Assert.All(weld.Indices.ToArray(), i => Assert.InRange(i, 0, weld.VertexCount - 1));
    }

    [Fact]
    public void The_mesh_caches_weld_the_lands_largest_tile_after_small_meshes_without_allocating()
    {
        // Whichever tile comes into view first in flight, the biggest coming later grows nothing.
        var land = GeneratedLand.For(WorldLayout.DefaultSeed);
        // A tile may lack its near or far mesh; OfType drops those nulls.
        var scenery = land.sceneryMeshes.SelectMany(group => group.Tiles).SelectMany(tile => new[] { tile.near, tile.far }).OfType<Mesh>();
        var largest = Copy(land.terrainTiles.Concat(scenery).MaxBy(tile => tile.vertexCount)!);
        // The lower bound keeps the case a demanding one, and the upper bound makes sure the mesh
        // fits the room the weld is given below.
        Assert.InRange(largest.vertexCount, 4000, MeshUploadRoom.Room);
        var small = Make("box");
        // A weld by a throwaway instance first, so that one-time costs of running this path are
        // not counted in the measurement.
        Assert.True(new FacetWeld().TryWeld(largest, largest.indexCount));
        var weld = new FacetWeld(MeshUploadRoom.Room);
        Assert.True(weld.TryWeld(small, small.indexCount));

        // The counter covers this thread only. The result is kept in a local and asserted after
        // the second reading, because the assertions may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool welded = weld.TryWeld(largest, largest.indexCount);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(welded);
        Assert.Equal(0, bytes);
    }

    /// <summary>A tile's content in a mesh of its own: the land's are shared, and other tests' uploads let their arrays go.</summary>
    private static Mesh Copy(Mesh tile)
    {
        var copy = new Mesh { name = tile.name };
        // Texture coordinates and colours are optional: an empty array is handed on as null.
        copy.Set(tile.vertices.ToArray(), tile.triangles.ToArray(), tile.normals.ToArray(), tile.uv.Length > 0 ? tile.uv.ToArray() : null, tile.colors.Length > 0 ? tile.colors.ToArray() : null);
        return copy;
    }

    private static Mesh Make(string name) => name switch
    {
        "terrain tile" => TerrainGrid.Sample(new Rect(0f, 0f, 96f, 96f), 12f, GroundShape.Height).BuildMeshes(GroundBuilder.palette, 8)[0],
        "pine" => PropMeshes.pine,
        "cloud" => PropMeshes.cloud,
        "box" => LowPoly.Facet(MeshBuilder.Box(1f)),
        _ => LowPoly.Model(name, LowPoly.Cube(new Vector3(2f, 1f, 3f), Vector3.Zero, Color.white), LowPoly.Part(MeshBuilder.Cone(1f, 2f, 8), new Vector3(0f, 1.5f, 0f), Color.FromHex("#C0392B"))),
    };
}
