using Material = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The world's shader programs, one per <see cref="ShaderKind"/> with and without a texture, each
/// smooth and flat (for meshes laid out by <see cref="Gpu.FacetWeld"/>), all compiled up front.
/// </summary>
internal sealed class WorldShaders : IDisposable
{
    private readonly WorldShader[] _programs;

    public WorldShaders()
    {
        var kinds = Enum.GetValues<ShaderKind>();
        _programs = new WorldShader[kinds.Length * 4];
        foreach (var kind in kinds)
        {
            foreach (bool textured in (ReadOnlySpan<bool>)[false, true])
            {
                foreach (bool flat in (ReadOnlySpan<bool>)[false, true]) _programs[Index(kind, textured, flat)] = new WorldShader(kind, textured, flat);
            }
        }
    }

    public void SetScene(in SceneLight light, Vector3 viewPosition)
    {
        foreach (var program in _programs) program.SetScene(light, viewPosition);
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
        return _programs[Index(kind, material.mainTexture != null, flat)];
    }

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }

    private static int Index(ShaderKind kind, bool textured, bool flat) => (int)kind * 4 + (textured ? 2 : 0) + (flat ? 1 : 0);
}
