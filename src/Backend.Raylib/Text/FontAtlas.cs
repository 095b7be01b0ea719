using System.Text;
using Raylib_cs;
using Font = Raylib_cs.Font;

namespace Skyfling.Backend.Raylib.Text;

/// <summary>A TTF rasterised at one pixel size into a texture, with the metrics to lay text out in it.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int Latin = 256;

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

    /// <summary>Rasterises <paramref name="path"/> at <paramref name="size"/> pixels; null when raylib cannot read it.</summary>
    public static FontAtlas? Load(string path, int size, int[] codepoints)
    {
        var native = RaylibApi.LoadFontEx(path, size, codepoints, codepoints.Length);
        // raylib hands back its built-in font when a file fails to load.
        if (!RaylibApi.IsFontValid(native) || native.Texture.Id == RaylibApi.GetFontDefault().Texture.Id) return null;
        // raylib keeps each glyph's picture beside the atlas; text is drawn from the atlas alone
        // (the 96-pixel font's glyphs alone held about 0.8 MB).
        for (int i = 0; i < native.GlyphCount; i++)
        {
            RaylibApi.UnloadImage(native.Glyphs[i].Image);
            native.Glyphs[i].Image = default;
        }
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
}
