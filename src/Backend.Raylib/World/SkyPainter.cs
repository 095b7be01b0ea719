using Raylib_cs;
using Color = Skyfling.Engine.Maths.Color;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The sky behind the world: the top colour at the top of the screen fading to the horizon
/// colour at the camera's horizon line. Below the line the screen keeps the horizon colour it
/// was cleared to, so only the sky itself is painted. With a camera it is painted after the
/// opaque world, on the far plane: the depth test leaves out every pixel the world covers, so a
/// software rasteriser shades only the sky that shows. Its program takes the vertex colour as it
/// is: no texture, no blending.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            // On the far plane, where the depth buffer was cleared to.
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader;

    public SkyPainter()
    {
        _shader = RaylibApi.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!RaylibApi.IsShaderValid(_shader)) throw new InvalidOperationException("The sky shader did not compile; see the log for the driver's message.");
    }

    /// <summary>
    /// Paints over a screen cleared to the horizon colour, behind what the depth buffer holds
    /// when the depth test is on. Positions are in normalised device coordinates, so the
    /// current matrices do not matter.
    /// </summary>
    public void Paint(Camera? camera, int height)
    {
        Color top = RenderSettings.skyTop, horizon = RenderSettings.skyHorizon;
        float horizonFromTop = camera != null ? HorizonFromTop(camera, height) : height;
        if (horizonFromTop <= 0f) return;
        Color bottom = horizon;
        float bottomFromTop = MathF.Ceiling(horizonFromTop);
        if (horizonFromTop >= height)
        {
            // The horizon is below the screen: stop the fade where the screen ends.
            bottom = Color.Lerp(top, horizon, height / horizonFromTop);
            bottomFromTop = height;
        }
        float bottomY = 1f - 2f * bottomFromTop / height;

        Rlgl.DrawRenderBatchActive();
        RaylibApi.BeginShaderMode(_shader);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        ImmediateBatch.Begin(DrawMode.Triangles, Rlgl.GetTextureIdDefault(), 6);
        Corner(top, -1f, 1f);
        Corner(bottom, -1f, bottomY);
        Corner(bottom, 1f, bottomY);
        Corner(top, -1f, 1f);
        Corner(bottom, 1f, bottomY);
        Corner(top, 1f, 1f);
        ImmediateBatch.End();
        Rlgl.DrawRenderBatchActive();
        RaylibApi.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => RaylibApi.UnloadShader(_shader);

    private static void Corner(Color color, float x, float y)
    {
        var c = ColorConvert.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>Pixels from the top of the screen to where the camera sees the horizon (may lie off screen).</summary>
    private static float HorizonFromTop(Camera camera, int height)
    {
        if (camera.orthographic) return height;
        Vector3 forward = camera.transform.forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-8f) return forward.Y > 0f ? height : 0f;
        Vector3 view = Vector3.Transform(level, Quaternion.Inverse(camera.transform.rotation));
        if (view.Z <= 1e-4f) return forward.Y > 0f ? height : 0f;
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float ndcY = view.Y / (view.Z * tanHalf);
        return (1f - ndcY) * 0.5f * height;
    }
}
