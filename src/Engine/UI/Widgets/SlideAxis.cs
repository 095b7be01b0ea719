namespace Skyfling.Engine.UI.Widgets;

/// <summary>The geometry sliders and scrollbars share: their axis, the reversed directions, pointer to fraction.</summary>
internal static class SlideAxis
{
    /// <summary>0 for horizontal, 1 for vertical.</summary>
    public static int Of(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    public static bool IsReversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    /// <summary>
    /// Where along <paramref name="container"/> a screen point lies, 0…1 in the value's direction,
    /// after taking <paramref name="grabOffset"/> (local units) off; null when it cannot be told.
    /// </summary>
    public static float? FractionAt(RectTransform container, Vector2 screen, Vector2 grabOffset, SlideDirection direction, float shrink = 0f)
    {
        if (!container.ScreenPointToLocal(screen, out var local)) return null;
        var rect = container.rect;
        int axis = Of(direction);
        float length = Get(rect.size, axis) * (1f - shrink);
        if (length <= 0f) return null;
        float start = Get(new Vector2(rect.xMin, rect.yMin), axis) + Get(rect.size, axis) * shrink / 2f;
        float fraction = Mathf.Clamp01((Get(local - grabOffset, axis) - start) / length);
        return IsReversed(direction) ? 1f - fraction : fraction;
    }

    /// <summary>Places a rectangle's anchors along the axis to span <paramref name="from"/>…<paramref name="to"/> of the value's direction.</summary>
    public static void SetSpan(RectTransform rt, SlideDirection direction, float from, float to)
    {
        int axis = Of(direction);
        if (IsReversed(direction)) (from, to) = (1f - to, 1f - from);
        rt.anchorMin = With(rt.anchorMin, axis, from);
        rt.anchorMax = With(rt.anchorMax, axis, to);
    }

    /// <summary>The point's offset from the rectangle's centre in <paramref name="container"/>'s local units, when it is inside the rectangle.</summary>
    public static Vector2? GrabOffset(RectTransform? handle, RectTransform container, Vector2 screen)
    {
        if (handle == null || !handle.ContainsScreenPoint(screen)) return null;
        if (!container.ScreenPointToLocal(screen, out var pointer)) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        handle.GetWorldCorners(corners);
        var centerScreen = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        if (!container.ScreenPointToLocal(centerScreen, out var center)) return null;
        return pointer - center;
    }
}
