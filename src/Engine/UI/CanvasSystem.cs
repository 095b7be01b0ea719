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
        _walkedLayoutVersion = -1;
    }

    private static int _walkedLayoutVersion = -1;

    /// <summary>
    /// Root canvases cover the current screen; every rectangle is placed against its parent. The
    /// walk over the rectangles is skipped when no layout changed since the last one (a change of
    /// a rectangle's own layout places its subtree at once).
    /// </summary>
    internal static void UpdateLayout()
    {
        var canvases = Canvas.Enabled;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isRootCanvas) canvases[i].ApplyScreen();
        }
        if (RectTransform.LayoutVersion == _walkedLayoutVersion) return;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isRootCanvas) canvases[i].rectTransform.SyncSubtree(Vector2.Zero);
        }
        // Read after the walk: placing rectangles may itself have raised it.
        _walkedLayoutVersion = RectTransform.LayoutVersion;
    }
}
