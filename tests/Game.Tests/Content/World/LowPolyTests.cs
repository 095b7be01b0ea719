/*
 * Checks the two mesh operations of LowPoly on small shapes: building a flat-shaded model from
 * coloured parts, and stripping the ends from a trunk. The first test walks the vertices three at
 * a time, which works because a faceted model shares none between triangles.
 */
namespace Skyfling.Game.Tests.Content.World;

public sealed class LowPolyTests
{
    [Fact]
    public void AFacetedModelHasOneNormalPerFacePointingOutOfItsFront()
    {
        var model = LowPoly.Model("Test",
            LowPoly.Part(MeshBuilder.Sphere(1f, 8), Vector3.Zero, Color.white),
            LowPoly.Part(MeshBuilder.Cone(0.5f, 1f, 6), new Vector3(0f, 1.5f, 0f), Color.FromHex("#FF0000")));

        Assert.Equal(model.indexCount, model.vertexCount);
        for (int t = 0; t + 2 < model.vertexCount; t += 3)
        {
            Assert.Equal(model.normals[t], model.normals[t + 1]);
            Assert.Equal(model.normals[t], model.normals[t + 2]);
            Assert.Equal(model.colors[t], model.colors[t + 2]);
        }
        // The sphere's faces round the origin look away from it.
        for (int t = 0; t + 2 < 60; t += 3)
        {
            // The sphere is the first part and sits at the origin, so the centre of a face is also
            // its outward direction. The first 60 vertices make 20 of its faces.
            var centre = (model.vertices[t] + model.vertices[t + 1] + model.vertices[t + 2]) / 3f;
            Assert.True(Vector3.Dot(model.normals[t], centre) > 0f);
        }
    }

    /// <summary>
    /// A box loses two triangles per end, 12 - 4 = 8; an eight-sided cylinder loses eight per end,
    /// 32 - 16 = 16.
    /// </summary>
    [Theory]
    [InlineData("box", 12, 8)]
    [InlineData("three-sided cylinder", 12, 6)]
    [InlineData("eight-sided cylinder", 32, 16)]
    public void ATrunkKeepsItsSidesAndLosesItsEnds(string shape, int triangles, int sideTriangles)
    {
        var mesh = shape switch
        {
            "box" => MeshBuilder.Box(new Vector3(0.4f, 2f, 0.4f)),
            "three-sided cylinder" => MeshBuilder.Cylinder(0.2f, 1.2f, 3),
            _ => MeshBuilder.Cylinder(0.5f, 3f, 8),
        };

        var sides = LowPoly.Facet(LowPoly.Sides(mesh));

        Assert.Equal(triangles, mesh.indexCount / 3);
        Assert.Equal(sideTriangles, sides.indexCount / 3);
        Assert.All(sides.normals, n => Assert.True(MathF.Abs(n.Y) < 0.5f, $"A face looking along {n} is left"));
        // Seen from the side it is the same shape.
        Assert.Equal(mesh.boundsMin, sides.boundsMin);
        Assert.Equal(mesh.boundsMax, sides.boundsMax);
    }
}
