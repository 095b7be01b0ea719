namespace Skyfling.Backend.Raylib.Diagnostics;

/// <summary>
/// What one frame cost the GPU side: draw submissions and triangles (world, UI and text), and the
/// wall time of each part of drawing it.
/// </summary>
public struct RenderStats
{
    /// <summary>Meshes drawn plus UI and text batches submitted.</summary>
    public int DrawCalls;

    public int Triangles;

    /// <summary>World meshes drawn with their light baked in (counted in <see cref="DrawCalls"/> too).</summary>
    public int BakedDraws;

    /// <summary>Renderers skipped because no camera could see them.</summary>
    public int Culled;

    /// <summary>The sky and the world's meshes handed to the driver (a software driver shades vertices here).</summary>
    public double WorldSeconds;

    /// <summary>The canvas and text batches built (and the debug overlay).</summary>
    public double UiSeconds;

    /// <summary>The last batch flushed and the frame swapped (a software driver fills pixels here); pacing not included.</summary>
    public double PresentSeconds;

    public void Add(int drawCalls, int triangles)
    {
        DrawCalls += drawCalls;
        Triangles += triangles;
    }
}
