using Material = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib.World;

/// <summary>The world's shader programs, one per <see cref="ShaderKind"/> with and without a texture, all compiled up front.</summary>
internal sealed class WorldShaders : IDisposable
{
    private readonly WorldShader[] _programs;

    public WorldShaders()
    {
        var kinds = Enum.GetValues<ShaderKind>();
        _programs = new WorldShader[kinds.Length * 2];
        foreach (var kind in kinds)
        {
            _programs[Index(kind, textured: false)] = new WorldShader(kind, textured: false);
            _programs[Index(kind, textured: true)] = new WorldShader(kind, textured: true);
        }
    }

    public void SetScene(in SceneLight light, Vector3 viewPosition)
    {
        foreach (var program in _programs) program.SetScene(light, viewPosition);
    }

    /// <summary>The program for <paramref name="material"/>, its material uniforms set; <paramref name="baked"/> when the mesh carries its light.</summary>
    public WorldShader For(Material material, bool baked)
    {
        var kind = material.shading switch
        {
            ShadingMode.Unlit => ShaderKind.Unlit,
            ShadingMode.SelfIlluminated => ShaderKind.Glow,
            _ => baked ? ShaderKind.Baked : ShaderKind.Lit,
        };
        var program = _programs[Index(kind, material.mainTexture != null)];
        program.SetMaterial(material);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }

    private static int Index(ShaderKind kind, bool textured) => (int)kind * 2 + (textured ? 1 : 0);
}
