namespace Skyfling.Engine.UI.Layout;

/// <summary>Small geometry shared by layout, drawing and hit-testing (screen pixels, y up).</summary>
internal static class UIMath
{
    public static Rect Bounds(ReadOnlySpan<Vector3> corners)
    {
        float minX = corners[0].X, maxX = minX, minY = corners[0].Y, maxY = minY;
        for (int i = 1; i < corners.Length; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            maxX = MathF.Max(maxX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The screen bounds of a local rectangle under a local-to-world (= screen) matrix.</summary>
    public static Rect ScreenBounds(in Matrix4x4 m, Rect local)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(new Vector3(local.xMin, local.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(local.xMin, local.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(local.xMax, local.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(local.xMax, local.yMin, 0f), m);
        return Bounds(corners);
    }

    public static Vector2 ToScreen(in Matrix4x4 m, Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Screen point into the local plane of a UI element; false for a degenerate (zero-scale) transform.</summary>
    public static bool ScreenToLocal(in Matrix4x4 localToWorld, Vector2 screen, out Vector2 local)
    {
        if (!Matrix4x4.Invert(localToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screen, 0f), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        float xMax = MathF.Min(a.xMax, b.xMax), yMax = MathF.Min(a.yMax, b.yMax);
        return new Rect(xMin, yMin, MathF.Max(0f, xMax - xMin), MathF.Max(0f, yMax - yMin));
    }

    public static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>The vertical scale of a matrix: how many screen pixels one local unit spans upwards.</summary>
    public static float VerticalScale(in Matrix4x4 m) => new Vector2(m.M21, m.M22).Length();
}
