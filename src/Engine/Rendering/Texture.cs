namespace Skyfling.Engine.Rendering;

/// <summary>
/// An RGBA8 picture kept on the CPU; the backend uploads it on first use and again whenever
/// <see cref="Version"/> changes. Row 0 is the top row. A still picture with a <see cref="recipe"/>
/// may keep only its GPU copy: the backend lets its pixels go once uploaded, and any read paints
/// them again, exactly as they were.
/// </summary>
public sealed class Texture
{
    private byte[]? _pixels;
    private Action<Texture>? _recipe;
    private bool _painting;

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height}", "Texture size must be positive.");
        this.name = name;
        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>RGBA bytes, row by row from the top; painted again by <see cref="recipe"/> when they were let go.</summary>
    public byte[] Pixels => _pixels ?? Repaint();

    /// <summary>
    /// Paints the finished picture into a cleared texture of this size (its maker sets it after
    /// painting). New content, a <see cref="SetPixel"/> or <see cref="Apply"/> from outside it,
    /// forgets it.
    /// </summary>
    public Action<Texture>? recipe
    {
        get => _recipe;
        set
        {
            // Painted by the recipe they came from, before it changes.
            if (_pixels == null) Repaint();
            _recipe = value;
        }
    }

    /// <summary>The pixels were let go and are painted again by <see cref="recipe"/> on the next read.</summary>
    public bool pixelsReleased => _pixels == null;

    public bool bilinear { get; set; } = true;

    public bool repeat { get; set; }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        var pixels = Pixels;
        if (!_painting) _recipe = null;
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels;
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed (new content: the recipe is forgotten). Nothing while the recipe paints.</summary>
    public void Apply()
    {
        if (_painting) return;
        if (_pixels == null) Repaint();
        _recipe = null;
        Version++;
    }

    /// <summary>
    /// Lets the pixels go when <see cref="recipe"/> can paint them again (the backend calls it once
    /// they are on the GPU); <see cref="Version"/> stays. Nothing happens without a recipe.
    /// </summary>
    public void ReleasePixels()
    {
        if (_recipe != null) _pixels = null;
    }

    private byte[] Repaint()
    {
        var pixels = new byte[width * height * 4];
        _pixels = pixels;
        _painting = true;
        try
        {
            _recipe!(this);
        }
        finally
        {
            _painting = false;
        }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
