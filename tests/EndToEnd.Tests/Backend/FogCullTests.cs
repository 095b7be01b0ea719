using Skyfling.Backend.Raylib.World;
using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>What the fog hides whole is skipped; anything that could leave a pixel of its own is drawn.</summary>
public sealed class FogCullTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private static readonly Vector3 Eye = new(0f, 30f, 0f);
    private static readonly Color Horizon = new(0.8f, 0.88f, 0.95f);

    public FogCullTests()
    {
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 100f;
        RenderSettings.fogEndDistance = 400f;
        RenderSettings.fogColor = Horizon;
        RenderSettings.skyHorizon = Horizon;
    }

    /// <summary>Bounds placed with their centre near the given point: 20 m cubes, and tiles 100 m wide and 10 m tall.</summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, bool> Boxes => new()
    {
        { "a cube wholly past the fog's end, below the eye", new(-10f, -10f, -10f), new(10f, 10f, 10f), new(0f, 0f, 450f), true },
        { "its nearest face just short of the end", new(-10f, -10f, -10f), new(10f, 10f, 10f), new(0f, 0f, 405f), false },
        { "its top above the eye, against the sky's fade", new(-10f, -10f, -10f), new(10f, 10f, 10f), new(0f, 25f, 450f), false },
        // centre 440 m off, but the near edge of the wide tile 390 m
        { "a wide tile reaching into the fog", new(-50f, 0f, -50f), new(50f, 10f, 50f), new(0f, 0f, 440f), false },
        // its near edge 410 m off, though its bounding sphere reaches to 389 m
        { "the same tile 20 m further", new(-50f, 0f, -50f), new(50f, 10f, 50f), new(0f, 0f, 460f), true },
        { "beside the eye, past the end sideways", new(-10f, -10f, -10f), new(10f, 10f, 10f), new(-430f, 0f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_meshes_wholly_past_the_fog_and_below_the_eye_are_hidden(string because, Vector3 boundsMin, Vector3 boundsMax, Vector3 at, bool hidden)
    {
        var material = new Material("Ground", Color.white);

        Assert.True(hidden == FogCull.Hides(Eye, boundsMin, boundsMax, Matrix4x4.CreateTranslation(at), material), because);
    }

    [Fact]
    public void The_placement_scales_and_turns_the_bounds()
    {
        var material = new Material("Ground", Color.white);
        Vector3 min = new(-5f, 0f, -5f), max = new(5f, 1f, 5f);
        var far = Matrix4x4.CreateTranslation(0f, 0f, 430f);

        Assert.True(FogCull.Hides(Eye, min, max, far, material));
        // Eight times the size reaches 35 m nearer, inside the fog's end.
        Assert.False(FogCull.Hides(Eye, min, max, Matrix4x4.CreateScale(8f) * far, material));
        // Stood on its side at eight times the size, its 80 m face rises 40 m, above the eye.
        Assert.False(FogCull.Hides(Eye, min, max, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateScale(8f) * Matrix4x4.CreateTranslation(0f, 0f, 500f), material));
    }

    public static TheoryData<string, Action<Material>> Exceptions => new()
    {
        { "the fog off", _ => RenderSettings.fog = false },
        { "a fog not of the horizon's colour", _ => RenderSettings.fogColor = new Color(0.5f, 0.5f, 0.5f) },
        { "an additive mesh adds the fog's colour over what is behind", m => m.additive = true },
        { "a glowing mesh ignores the fog", m => m.shading = ShadingMode.SelfIlluminated },
    };

    [Theory]
    [MemberData(nameof(Exceptions))]
    public void Nothing_is_hidden_when_its_pixels_could_show(string because, Action<Material> change)
    {
        var material = new Material("Glow", Color.white);
        var far = Matrix4x4.CreateTranslation(0f, 0f, 600f);
        Assert.True(FogCull.Hides(Eye, -Vector3.One, Vector3.One, far, material));

        change(material);

        Assert.False(FogCull.Hides(Eye, -Vector3.One, Vector3.One, far, material), because);
    }

    public void Dispose() => _harness.Dispose();
}
