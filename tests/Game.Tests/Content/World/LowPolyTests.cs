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
            var centre = (model.vertices[t] + model.vertices[t + 1] + model.vertices[t + 2]) / 3f;
            Assert.True(Vector3.Dot(model.normals[t], centre) > 0f);
        }
    }
}
