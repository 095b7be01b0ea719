namespace Skyfling.Backend.Raylib;

/// <summary>What one frame cost the GPU side: draw submissions and triangles (world, UI and text).</summary>
public struct RenderStats
{
    /// <summary>Meshes drawn plus UI and text batches submitted.</summary>
    public int DrawCalls;

    public int Triangles;

    /// <summary>Renderers skipped because no camera could see them.</summary>
    public int Culled;

    public void Add(int drawCalls, int triangles)
    {
        DrawCalls += drawCalls;
        Triangles += triangles;
    }
}
