/*
 * Compiles the GLSL program that shades world meshes and keeps its own uniforms up to date. The
 * constructor builds the program and looks up each uniform's location once. SetScene sends light,
 * fog and eye position for one camera and clears the cached material values. SetMaterial then runs
 * before each draw and sends just what differs from the last call. The matrices, colDiffuse and
 * texture0 are filled in by raylib's DrawMesh.
 */
using System.Numerics;
using Raylib_cs;
using Skyfling.Engine;
using Skyfling.Engine.Rendering;
using Color = Skyfling.Engine.Color;
using Material = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib;

/// <summary>
/// The world's one shader: a directional sun, ambient light and linear fog, texture × material
/// colour × vertex colour. Uniforms are in raylib's space.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Lit per vertex: the props are faceted (flat normals per face) and a software rasteriser
    // pays for every instruction per pixel, so the fragment stage only tints and fogs.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 emissionColor;
        uniform vec3 viewPosition;
        uniform vec3 fogRange;
        uniform int shadingMode; // 0 lit, 1 unlit, 2 self-illuminated
        uniform int doubleSided;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragAdd;
        out float fragFog;
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 base = colDiffuse * vertexColor;
            vec3 light = vec3(1.0);
            if (shadingMode != 1)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                float facing = dot(n, -sunDirection);
                // Seen from behind, a double-sided face is lit as its back would be.
                light = ambientColor + sunColor * (doubleSided != 0 ? abs(facing) : max(facing, 0.0));
            }
            fragColor = vec4(base.rgb * light, base.a);
            fragAdd = shadingMode == 2 ? emissionColor : vec3(0.0);
            float d = length(world - viewPosition);
            fragFog = shadingMode == 2 || fogRange.z < 0.5 ? 0.0 : clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Emission is added after the texture is applied, so the texture does not tint it, and fog is
    /// mixed in last over the sum. Fog leaves alpha alone, so a fogged transparent surface stays as
    /// transparent as it was.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragAdd;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 rgb = texel.rgb * fragColor.rgb + fragAdd;
            finalColor = vec4(mix(rgb, fogColor, fragFog), texel.a * fragColor.a);
        }
        """;

    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _emissionColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _shadingMode;
    private readonly int _doubleSided;
    /// <summary>
    /// Last material values sent to the program; null means unknown. Null compares unequal to any
    /// real value, so the next SetMaterial sends it.
    /// </summary>
    private ShadingMode? _currentMode;
    private bool? _currentDoubleSided;
    private Color? _currentEmission;

    public LitShader()
    {
        Shader = RaylibApi.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!RaylibApi.IsShaderValid(Shader)) throw new InvalidOperationException("The world shader did not compile; see the log for the driver's message.");
        // The names must match the uniforms in the two sources above. raylib answers -1 for a name
        // it cannot find and ignores later writes to that location, so a misspelling shows up as
        // wrong shading, not as an exception.
        _sunDirection = RaylibApi.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RaylibApi.GetShaderLocation(Shader, "sunColor");
        _ambientColor = RaylibApi.GetShaderLocation(Shader, "ambientColor");
        _emissionColor = RaylibApi.GetShaderLocation(Shader, "emissionColor");
        _viewPosition = RaylibApi.GetShaderLocation(Shader, "viewPosition");
        _fogColor = RaylibApi.GetShaderLocation(Shader, "fogColor");
        _fogRange = RaylibApi.GetShaderLocation(Shader, "fogRange");
        _shadingMode = RaylibApi.GetShaderLocation(Shader, "shadingMode");
        _doubleSided = RaylibApi.GetShaderLocation(Shader, "doubleSided");
    }

    public Shader Shader { get; }

    /// <summary>The frame's light and fog, and where the camera is (all in raylib's space).</summary>
    public void SetScene(Vector3 viewPosition)
    {
        var sun = Light.sun;
        // This is the way the light travels; the vertex stage negates it to compare with the
        // normal. Without a sun, straight down keeps the vector at unit length, and the black sun
        // colour leaves ambient light alone.
        Vector3 direction = sun != null ? Vector3.Normalize(RaylibSpace.Direction(sun.direction)) : -Vector3.UnitY;
        Vector3 sunColor = sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero;
        Set(_sunDirection, direction);
        Set(_sunColor, sunColor);
        Set(_ambientColor, Rgb(RenderSettings.ambientLight));
        Set(_viewPosition, viewPosition);
        Set(_fogColor, Rgb(RenderSettings.fogColor));
        // Packs start, end and an on/off flag, which the vertex stage tests against 0.5. With
        // start 10 and end 50, a vertex 30 away gets (30 - 10) / 40 = 0.5, an even mix with the
        // fog colour.
        Set(_fogRange, new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fog ? 1f : 0f));
        _currentMode = null;
        _currentEmission = null;
        _currentDoubleSided = null;
    }

    /// <summary>The material's own uniforms; unchanged values are not sent again.</summary>
    public void SetMaterial(Material material)
    {
        if (_currentMode != material.shading)
        {
            _currentMode = material.shading;
            // These numbers must agree with the shadingMode tests in VertexSource; a mode not
            // listed here is drawn as lit.
            int mode = material.shading switch
            {
                ShadingMode.Unlit => 1,
                ShadingMode.SelfIlluminated => 2,
                _ => 0,
            };
            RaylibApi.SetShaderValue(Shader, _shadingMode, &mode, ShaderUniformDataType.Int);
        }
        if (_currentDoubleSided != material.doubleSided)
        {
            _currentDoubleSided = material.doubleSided;
            int twoSided = material.doubleSided ? 1 : 0;
            RaylibApi.SetShaderValue(Shader, _doubleSided, &twoSided, ShaderUniformDataType.Int);
        }
        // Sent in whatever mode, though the vertex stage adds it just for mode 2.
        if (_currentEmission != material.emission)
        {
            _currentEmission = material.emission;
            Set(_emissionColor, Rgb(material.emission));
        }
    }

    public void Dispose() => RaylibApi.UnloadShader(Shader);

    /// <summary>
    /// The parameter is a copy on the stack, so its address can be taken without pinning and stays
    /// valid for the call.
    /// </summary>
    private void Set(int location, Vector3 value) => RaylibApi.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
