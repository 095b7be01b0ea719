namespace Skyfling.Engine.UI.Graphics;

/// <summary>
/// Draws a sprite (or a plain colour without one) in its rectangle: stretched, 9-sliced, or
/// filled in part (bars, radial timers).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where a fill starts; see <see cref="FillMethod"/> for the values per method.</summary>
    public int fillOrigin { get; set; }

    /// <summary>0…1: the part of a filled image that shows.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Radial fills sweep clockwise (as a clock's hand) when set.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Sliced images draw their centre part when set.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (placed by the pivot).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Above 1 makes the 9-slice corners smaller, below 1 larger.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = value > 0.01f ? value : 0.01f;
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (at the canvas's reference pixels per unit).</summary>
    public override void SetNativeSize()
    {
        if (sprite == null) return;
        float canvasPixelsPerUnit = canvas?.referencePixelsPerUnit ?? 100f;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.rect.size * (canvasPixelsPerUnit / sprite.pixelsPerUnit);
    }

    internal override void Draw(UIDrawList list, in GraphicDrawContext ctx)
    {
        var drawColor = DrawColor(ctx.Alpha);
        if (drawColor.a <= 0f) return;
        var texture = sprite?.texture;
        var uv = sprite?.uv ?? new Rect(0f, 0f, 1f, 1f);
        switch (type)
        {
            case ImageType.Sliced when sprite != null && sprite.border != Vector4.Zero:
                float spriteScale = sprite.pixelsPerUnit / ctx.ReferencePixelsPerUnit * _pixelsPerUnitMultiplier;
                ImageGeometry.Sliced(list, ctx, sprite, ctx.Rect, spriteScale, fillCenter, drawColor);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(list, texture, ctx, AspectRect(ctx.Rect), uv, fillMethod, fillOrigin, _fillAmount, fillClockwise, drawColor);
                break;
            default:
                UIMesh.AddQuad(list, texture, ctx, AspectRect(ctx.Rect), uv, drawColor);
                break;
        }
    }

    private Rect AspectRect(Rect rect)
    {
        if (!preserveAspect || sprite == null || rect.width <= 0f || rect.height <= 0f) return rect;
        float spriteRatio = sprite.rect.width / sprite.rect.height;
        var pivot = rectTransform.pivot;
        if (spriteRatio > rect.width / rect.height)
        {
            float height = rect.width / spriteRatio;
            return new Rect(rect.x, rect.y + (rect.height - height) * pivot.Y, rect.width, height);
        }
        float width = rect.height * spriteRatio;
        return new Rect(rect.x + (rect.width - width) * pivot.X, rect.y, width, rect.height);
    }
}
