using Material = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The world's shader programs, one per <see cref="ShaderKind"/> with and without a texture, each
/// smooth and flat (for meshes laid out by <see cref="Gpu.FacetWeld"/>). A program is compiled the
/// first time a material asks for it: the driver keeps about 1 MB for each linked program, and the
/// game's content draws with 10 of the 16.
/// </summary>
internal sealed class WorldShaders : IDisposable
{
    private readonly WorldShader?[] _programs = new WorldShader?[Enum.GetValues<ShaderKind>().Length * 4];
    private readonly ShaderCompilerIdle _compiler = ShaderCompilerIdle.ForRaylib();
    private SceneLight _light;
    private Vector3 _viewPosition;

    /// <summary>Once a frame, before its draws.</summary>
    public void SetScene(in SceneLight light, Vector3 viewPosition)
    {
        _compiler.FrameDrawn();
        _light = light;
        _viewPosition = viewPosition;
        foreach (var program in _programs) program?.SetScene(light, viewPosition);
    }

    /// <summary>
    /// The program for <paramref name="material"/>; <paramref name="baked"/> when the mesh carries
    /// its light, <paramref name="flat"/> when each triangle takes its last corner's colour.
    /// </summary>
    public WorldShader For(Material material, bool baked, bool flat)
    {
        var kind = material.shading switch
        {
            ShadingMode.Unlit => ShaderKind.Unlit,
            ShadingMode.SelfIlluminated => ShaderKind.Glow,
            _ => baked ? ShaderKind.Baked : ShaderKind.Lit,
        };
        bool textured = material.mainTexture != null;
        ref var program = ref _programs[(int)kind * 4 + (textured ? 2 : 0) + (flat ? 1 : 0)];
        if (program == null)
        {
            program = new WorldShader(kind, textured, flat);
            _compiler.Compiled();
            program.SetScene(_light, _viewPosition);
        }
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs) program?.Dispose();
        Array.Clear(_programs);
    }
}
