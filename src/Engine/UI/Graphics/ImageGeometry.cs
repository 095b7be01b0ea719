/*
 * Cuts an image into quads or a triangle fan on the draw list when stretching it whole is not
 * enough. Image.Draw calls Sliced for bordered sprites and Filled for partial ones; Filled adds
 * bars as one quad and leaves other methods to Radial. Positions are in the rectangle's local
 * space with y up, and each piece takes the matching part of the picture, so a fill reveals the
 * image instead of squeezing it.
 */
namespace Skyfling.Engine.UI.Graphics;

/// <summary>The triangles of sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Nine quads: borders keep their size (sprite pixels ÷ <paramref name="spriteScale"/>) and
    /// shrink together when the rectangle is smaller than both borders.
    /// </summary>
    public static void Sliced(UIDrawList list, in GraphicDrawContext ctx, Sprite sprite, Rect rect, float spriteScale, bool fillCenter, Color color)
    {
        // The border holds left, bottom, right and top in X, Y, Z and W. A 20 pixel border at a
        // scale of 2 becomes 10 units.
        var border = sprite.border;
        float left = border.X / spriteScale, bottom = border.Y / spriteScale, right = border.Z / spriteScale, top = border.W / spriteScale;
        // Runs before the cuts are placed, since borders wider than the rectangle would make them
        // cross: left 20 and right 40 in a width of 30 become 10 and 20.
        Shrink(ref left, ref right, rect.width);
        Shrink(ref bottom, ref top, rect.height);

        Span<float> xs = [rect.xMin, rect.xMin + left, rect.xMax - right, rect.xMax];
        Span<float> ys = [rect.yMin, rect.yMin + bottom, rect.yMax - top, rect.yMax];
        float w = sprite.rect.width, h = sprite.rect.height;
        // Texture cuts use the unscaled borders, so a shrunk corner still shows its whole picture,
        // only smaller.
        Span<float> px = [0f, border.X, w - border.Z, w];
        Span<float> py = [0f, border.Y, h - border.W, h];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                var local = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var uv = sprite.UvOf(px[i], py[j], px[i + 1] - px[i], py[j + 1] - py[j]);
                UIMesh.AddQuad(list, sprite.texture, ctx, local, uv, color);
            }
        }
    }

    public static void Filled(UIDrawList list, Texture? texture, in GraphicDrawContext ctx, Rect rect, Rect uv, FillMethod method,
        int origin, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.width * amount;
                var part = new Rect(origin == 1 ? rect.xMax - w : rect.xMin, rect.yMin, w, rect.height);
                UIMesh.AddQuad(list, texture, ctx, part, SubUv(rect, uv, part), color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.height * amount;
                var part = new Rect(rect.xMin, origin == 1 ? rect.yMax - h : rect.yMin, rect.width, h);
                UIMesh.AddQuad(list, texture, ctx, part, SubUv(rect, uv, part), color);
                break;
            }
            default:
                Radial(list, texture, ctx, rect, uv, origin, amount, clockwise, color);
                break;
        }
    }

    /// <summary>A fan from the centre sweeping <paramref name="amount"/> of a turn, its rim on the rectangle's edge.</summary>
    private static void Radial(UIDrawList list, Texture? texture, in GraphicDrawContext ctx, Rect rect, Rect uv, int origin,
        float amount, bool clockwise, Color color)
    {
        // Degrees run counter-clockwise from the right, so origins 0 to 3 start at the bottom,
        // right, top and left. The double modulo wraps negative origins too: -1 becomes 3.
        float start = (((origin % 4) + 4) % 4) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount;
        float sign = clockwise ? -1f : 1f;
        var center = rect.center;
        float hw = rect.width / 2f, hh = rect.height / 2f;
        if (hw <= 0f || hh <= 0f) return;

        float cornerAngle = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        Span<float> cornerDeltas = stackalloc float[4];
        int corners = 0;
        Span<float> angles = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        foreach (float corner in angles)
        {
            // Degrees the sweep travels before it meets this corner. On a square, clockwise from
            // 90, the corner at 45 gives 45 and the one at 135 gives 315, so half a turn keeps
            // only the first of these. Corners exactly at either end are left out because the rim
            // already has those points.
            float delta = Mathf.Repeat(sign * (corner - start), 360f);
            if (delta > 0f && delta < sweep) cornerDeltas[corners++] = delta;
        }
        // Corners were collected by angle, not in sweep order; unsorted, the fan's triangles would
        // overlap.
        cornerDeltas[..corners].Sort();

        Span<Vector2> rim = stackalloc Vector2[corners + 2];
        rim[0] = EdgePoint(center, hw, hh, start);
        for (int i = 0; i < corners; i++) rim[i + 1] = EdgePoint(center, hw, hh, start + sign * cornerDeltas[i]);
        rim[corners + 1] = EdgePoint(center, hw, hh, start + sign * sweep);
        UIMesh.AddFan(list, texture, ctx, center, rim, rect, uv, color);
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Vector2 center, float hw, float hh, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // A ray almost parallel to a side never reaches it, so the other axis decides and nothing
        // is divided by zero.
        float tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        var p = dir * MathF.Min(tx, ty);
        // Snap onto the edge so rounding cannot leave a sliver outside the rectangle.
        return center + new Vector2(Math.Clamp(p.X, -hw, hw), Math.Clamp(p.Y, -hh, hh));
    }

    private static Rect SubUv(Rect local, Rect uv, Rect part)
    {
        // The UV rectangle begins at the part's top-left corner, so its y origin pairs with yMax
        // in local space.
        var topLeft = UIMesh.UvAt(local, uv, new Vector2(part.xMin, part.yMax));
        var bottomRight = UIMesh.UvAt(local, uv, new Vector2(part.xMax, part.yMin));
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private static void Shrink(ref float a, ref float b, float available)
    {
        float sum = a + b;
        if (sum <= available || sum <= 0f) return;
        float k = available / sum;
        a *= k;
        b *= k;
    }
}
