using Raylib_cs;
using Color = Skyfling.Engine.Maths.Color;
using Material = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// One world shader program: texture (when it has one) × material colour × vertex colour × the
/// light of its <see cref="ShaderKind"/>, with linear fog; flat, each triangle takes the colour of
/// its last corner (a faceted mesh's vertices are then shared). A software rasteriser pays for every
/// instruction per vertex and per pixel, so each program carries only what its kind needs.
/// Uniforms are in raylib's space; unchanged values are not sent again.
/// </summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly ShaderKind _kind;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _emissionColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _backLight;
    private readonly int _mvp;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _diffuse;
    private bool? _currentDoubleSided;
    private Color? _currentEmission;
    private Color? _currentDiffuse;
    private Matrix4x4? _currentModel;

    public WorldShader(ShaderKind kind, bool textured, bool flat)
    {
        _kind = kind;
        string color = (flat ? "flat " : "") + "{0} vec4 fragColor;";
        Shader = RaylibApi.LoadShaderFromMemory(VertexSource(kind, string.Format(color, "out")), FragmentSource(kind, textured, string.Format(color, "in")));
        if (!RaylibApi.IsShaderValid(Shader)) throw new InvalidOperationException($"The world shader ({kind}, {(flat ? "flat" : "smooth")}) did not compile; see the log for the driver's message.");
        _sunDirection = RaylibApi.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RaylibApi.GetShaderLocation(Shader, "sunColor");
        _ambientColor = RaylibApi.GetShaderLocation(Shader, "ambientColor");
        _emissionColor = RaylibApi.GetShaderLocation(Shader, "emissionColor");
        _viewPosition = RaylibApi.GetShaderLocation(Shader, "viewPosition");
        _fogColor = RaylibApi.GetShaderLocation(Shader, "fogColor");
        _fogRange = RaylibApi.GetShaderLocation(Shader, "fogRange");
        _backLight = RaylibApi.GetShaderLocation(Shader, "backLight");
        _mvp = RaylibApi.GetShaderLocation(Shader, "mvp");
        _model = RaylibApi.GetShaderLocation(Shader, "matModel");
        _normal = RaylibApi.GetShaderLocation(Shader, "matNormal");
        _diffuse = RaylibApi.GetShaderLocation(Shader, "colDiffuse");
    }

    public Shader Shader { get; }

    /// <summary>The frame's light and fog, and where the camera is (in raylib's space).</summary>
    public void SetScene(in SceneLight light, Vector3 viewPosition)
    {
        Set(_sunDirection, RaylibSpace.Direction(light.SunDirection));
        Set(_sunColor, light.SunColor);
        Set(_ambientColor, light.Ambient);
        Set(_viewPosition, viewPosition);
        Set(_fogColor, SceneLight.Rgb(RenderSettings.fogColor));
        // Fog off: a range no vertex reaches.
        Set(_fogRange, RenderSettings.fog ? new Vector3(RenderSettings.fogStartDistance, MathF.Max(RenderSettings.fogEndDistance - RenderSettings.fogStartDistance, 0.001f), 0f) : new Vector3(float.MaxValue, 1f, 0f));
        _currentDoubleSided = null;
        _currentEmission = null;
        _currentDiffuse = null;
        _currentModel = null;
    }

    /// <summary>The material's uniforms, into this program while it is the one in use.</summary>
    public void SetMaterial(Material material)
    {
        if (_backLight >= 0 && _currentDoubleSided != material.doubleSided)
        {
            _currentDoubleSided = material.doubleSided;
            float back = material.doubleSided ? 1f : 0f;
            Rlgl.SetUniform(_backLight, &back, (int)ShaderUniformDataType.Float, 1);
        }
        if (_kind == ShaderKind.Glow && _currentEmission != material.emission)
        {
            _currentEmission = material.emission;
            var emission = SceneLight.Rgb(material.emission);
            Rlgl.SetUniform(_emissionColor, &emission, (int)ShaderUniformDataType.Vec3, 1);
        }
        if (_diffuse >= 0 && _currentDiffuse != material.color)
        {
            _currentDiffuse = material.color;
            var c = material.color;
            var diffuse = new Vector4(c.r, c.g, c.b, c.a);
            Rlgl.SetUniform(_diffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>
    /// The object's matrices (raylib's layout), into this program while it is the one in use;
    /// composed as raylib composes them. Meshes placed alike (the still world, all in world space)
    /// send nothing after the first.
    /// </summary>
    public void SetModel(in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (_currentModel == model) return;
        _currentModel = model;
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
        if (_model >= 0) Rlgl.SetUniformMatrix(_model, model);
        if (_normal >= 0) Rlgl.SetUniformMatrix(_normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
    }

    public void Dispose() => RaylibApi.UnloadShader(Shader);

    private void Set(int location, Vector3 value)
    {
        if (location >= 0) RaylibApi.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    private static string VertexSource(ShaderKind kind, string colorOut)
    {
        // Faces lit from behind (backLight 1, double-sided) take the light of their back: |facing|.
        const string perVertexLight = """
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float facing = dot(n, -sunDirection);
            vec3 light = ambientColor + sunColor * (max(facing, 0.0) + backLight * max(-facing, 0.0));
        """;
        string light = kind switch
        {
            ShaderKind.Lit or ShaderKind.Glow => perVertexLight,
            ShaderKind.Baked => "vec3 light = vertexNormal;",
            _ => "vec3 light = vec3(1.0);",
        };
        string fog = kind == ShaderKind.Glow ? "" : """
            fragFog = clamp((length(vec3(matModel * vec4(vertexPosition, 1.0)) - viewPosition) - fogRange.x) / fogRange.y, 0.0, 1.0);
        """;
        return $$"""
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
            uniform float backLight;
            uniform vec3 viewPosition;
            uniform vec3 fogRange;
            out vec2 fragTexCoord;
            {{colorOut}}
            out float fragFog;
            void main()
            {
                vec4 base = colDiffuse * vertexColor;
                {{light}}
                fragColor = vec4(base.rgb * light, base.a);
                fragFog = 0.0;
                {{fog}}
                fragTexCoord = vertexTexCoord;
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
            """;
    }

    private static string FragmentSource(ShaderKind kind, bool textured, string colorIn)
    {
        string texel = textured ? "texture(texture0, fragTexCoord)" : "vec4(1.0)";
        string rgb = kind == ShaderKind.Glow ? "texel.rgb * fragColor.rgb + emissionColor" : "mix(texel.rgb * fragColor.rgb, fogColor, fragFog)";
        return $$"""
            #version 330
            in vec2 fragTexCoord;
            {{colorIn}}
            in float fragFog;
            uniform sampler2D texture0;
            uniform vec3 fogColor;
            uniform vec3 emissionColor;
            out vec4 finalColor;
            void main()
            {
                vec4 texel = {{texel}};
                finalColor = vec4({{rgb}}, texel.a * fragColor.a);
            }
            """;
    }
}
