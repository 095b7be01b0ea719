namespace Skyfling.Engine.UI.Sprites;

/// <summary>
/// A rectangle of a texture drawn by images. <see cref="rect"/> is in texture pixels from the
/// texture's bottom-left corner (y up, like every UI rectangle, although the texture stores
/// its top row first); <see cref="border"/> is the 9-slice margin in pixels as
/// (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f || rect.xMin < 0f || rect.yMin < 0f || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Sprite \"{name}\" must lie inside its {texture.width}×{texture.height} texture.");
        if (border.X < 0f || border.Y < 0f || border.Z < 0f || border.W < 0f || border.X + border.Z > rect.width || border.Y + border.W > rect.height)
            throw new ArgumentOutOfRangeException(nameof(border), border, $"Sprite \"{name}\" has borders that do not fit its {rect.width}×{rect.height} rectangle.");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
        uv = ToUv(texture, rect);
    }

    /// <summary>A sprite over the whole texture.</summary>
    public Sprite(string name, Texture texture, Vector4 border = default, float pixelsPerUnit = 100f)
        : this(name, texture, new Rect(0f, 0f, texture.width, texture.height), border, pixelsPerUnit)
    {
    }

    public string name { get; }

    public Texture texture { get; }

    public Rect rect { get; }

    public Vector4 border { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The rectangle as texture coordinates in the draw list's convention (v down, yMin the top).</summary>
    internal Rect uv { get; }

    /// <summary>Texture coordinates (v down) of a sub-rectangle given in this sprite's pixels from its bottom left.</summary>
    internal Rect UvOf(float x, float y, float width, float height) => ToUv(texture, new Rect(rect.x + x, rect.y + y, width, height));

    private static Rect ToUv(Texture t, Rect pixels) =>
        new(pixels.x / t.width, 1f - pixels.yMax / t.height, pixels.width / t.width, pixels.height / t.height);

    public override string ToString() => name;
}
