namespace Skyfling.Engine.UI;

/// <summary>
/// The UI's two places in the frame: <see cref="ProcessInput"/> in the input phase (pointer
/// events) and <see cref="BuildDrawList"/> in the render phase (the backend draws the list
/// after the 3D world). Both bring the layout up to date for the current screen size first.
/// </summary>
public static class CanvasSystem
{
    /// <summary>Clears <paramref name="list"/> and fills it with every active canvas, in sorting order, back to front.</summary>
    public static void BuildDrawList(UIDrawList list)
    {
        UpdateLayout();
        DrawListBuilder.Build(list);
    }

    /// <summary>The input phase: sends this frame's pointer events to the UI.</summary>
    public static void ProcessInput()
    {
        UpdateLayout();
        PointerDispatcher.Process();
    }

    /// <summary>Forgets every canvas and the pointer's state (a fresh engine).</summary>
    public static void Reset()
    {
        Canvas.ResetAll();
        SortingLayers.Reset();
        UIInput.Reset();
    }

    /// <summary>Root canvases cover the current screen; every rectangle is placed against its parent.</summary>
    internal static void UpdateLayout()
    {
        var canvases = Canvas.Enabled;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isRootCanvas) continue;
            canvas.ApplyScreen();
            canvas.rectTransform.SyncSubtree(Vector2.Zero);
        }
    }
}
