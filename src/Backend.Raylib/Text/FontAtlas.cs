using System.Text;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Skyfling.Backend.Raylib.Text;

/// <summary>A TTF rasterised at one pixel size into a texture, with the metrics to lay text out in it.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int Latin = 256;

    /// <summary>Empty pixels around each glyph in the atlas, as raylib leaves them, so bilinear filtering reads none of a neighbour.</summary>
    private const int GlyphPadding = 4;

    private readonly Glyph[] _latin = new Glyph[Latin];
    private readonly bool[] _hasLatin = new bool[Latin];
    private readonly Dictionary<int, Glyph> _other = new();
    private readonly Glyph _missing;
    private readonly Font _native;
    private readonly bool _owned;

    private FontAtlas(Font native, bool owned, float spacing)
    {
        _native = native;
        _owned = owned;
        BaseSize = native.BaseSize;
        Spacing = spacing;
        TextureId = native.Texture.Id;
        float texWidth = native.Texture.Width, texHeight = native.Texture.Height;
        float pad = native.GlyphPadding;
        for (int i = 0; i < native.GlyphCount; i++)
        {
            GlyphInfo info = native.Glyphs[i];
            Rectangle rec = native.Recs[i];
            var glyph = new Glyph(
                info.AdvanceX != 0 ? info.AdvanceX : rec.Width,
                new Vector2(info.OffsetX - pad, info.OffsetY - pad),
                new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad),
                new Vector2((rec.X - pad) / texWidth, (rec.Y - pad) / texHeight),
                new Vector2((rec.X + rec.Width + pad) / texWidth, (rec.Y + rec.Height + pad) / texHeight));
            if (info.Value is >= 0 and < Latin)
            {
                _latin[info.Value] = glyph;
                _hasLatin[info.Value] = true;
            }
            else
            {
                _other[info.Value] = glyph;
            }
        }
        _missing = _hasLatin['?'] ? _latin['?'] : new Glyph(BaseSize * 0.5f, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>Extra advance between characters at <see cref="BaseSize"/>.</summary>
    public float Spacing { get; }

    public uint TextureId { get; }

    /// <summary>Rasterises <paramref name="path"/> at <paramref name="size"/> pixels; null when it cannot be read.</summary>
    public static FontAtlas? Load(string path, int size, int[] codepoints)
    {
        // Read into raylib's memory, not the managed heap: a size first drawn in flight makes no garbage.
        int length = 0;
        byte* file = RaylibApi.LoadFileData(path, ref length);
        if (file == null) return null;
        GlyphInfo* glyphs;
        try
        {
            fixed (int* wanted = codepoints) glyphs = RaylibApi.LoadFontData(file, length, size, wanted, codepoints.Length, FontType.Default);
        }
        finally
        {
            RaylibApi.UnloadFileData(file);
        }
        if (glyphs == null) return null;
        var native = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = (Rectangle*)RaylibApi.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle))),
        };
        native.Texture = BuildAtlas(native);
        RaylibApi.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
        return new FontAtlas(native, owned: true, spacing: 0f);
    }

    /// <summary>raylib's small built-in pixel font, the last resort when a TTF is missing.</summary>
    public static FontAtlas BuiltIn()
    {
        var native = RaylibApi.GetFontDefault();
        // The pixel font is drawn with a tenth of its size between letters, as raylib itself does.
        return new FontAtlas(native, owned: false, spacing: native.BaseSize / 10f);
    }

    public Glyph Get(Rune rune)
    {
        int value = rune.Value;
        if (value < Latin) return _hasLatin[value] ? _latin[value] : _missing;
        return _other.TryGetValue(value, out var glyph) ? glyph : _missing;
    }

    public void Dispose()
    {
        if (_owned) RaylibApi.UnloadFont(_native);
    }

    /// <summary>
    /// The glyphs' pictures packed by <see cref="GlyphPacker"/> into one texture of their coverage
    /// (<see cref="CoverageTexture"/>), their places written to the font's rectangles; the pictures
    /// are let go, text is drawn from the atlas alone.
    /// </summary>
    private static Texture2D BuildAtlas(Font font)
    {
        int count = font.GlyphCount;
        Span<(int Width, int Height)> sizes = count <= GlyphPacker.StackGlyphs ? stackalloc (int, int)[count] : new (int, int)[count];
        Span<(int X, int Y)> places = count <= GlyphPacker.StackGlyphs ? stackalloc (int, int)[count] : new (int, int)[count];
        for (int i = 0; i < count; i++) sizes[i] = (font.Glyphs[i].Image.Width, font.Glyphs[i].Image.Height);
        var (width, height) = GlyphPacker.Pack(sizes, font.GlyphPadding, places);
        // In raylib's memory rather than the managed heap: a size first drawn in flight makes no garbage.
        int bytes = width * height;
        byte* pixels = (byte*)RaylibApi.MemAlloc((uint)bytes);
        var atlas = new Span<byte>(pixels, bytes);
        atlas.Clear();
        for (int i = 0; i < count; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            var (x, y) = places[i];
            var source = new ReadOnlySpan<byte>(glyph.Image.Data, sizes[i].Width * sizes[i].Height);
            for (int row = 0; row < sizes[i].Height; row++)
                source.Slice(row * sizes[i].Width, sizes[i].Width).CopyTo(atlas.Slice((y + row) * width + x));
            font.Recs[i] = new Rectangle(x, y, sizes[i].Width, sizes[i].Height);
            RaylibApi.UnloadImage(glyph.Image);
            glyph.Image = default;
        }
        var texture = CoverageTexture.Load(pixels, width, height);
        RaylibApi.MemFree(pixels);
        return texture;
    }
}
