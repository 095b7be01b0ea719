using EngineFont = Skyfling.Engine.Rendering.Font;

namespace Skyfling.Backend.Raylib.Text;

/// <summary>
/// The fonts the UI asks for, rasterised on demand at a few pixel sizes: text is drawn from the
/// smallest atlas at least as large as it, scaled down a little. A missing TTF is reported once
/// and its texts fall back to raylib's built-in font. The default font's sizes are also made
/// ahead, one a frame from the first frames (<see cref="MakeNextAhead"/>): made on first use they
/// took 1.5-5 ms of a frame in play (the pull's and the flight's first texts of a size).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>The UI's font when a text names none (relative to the content folder).</summary>
    public const string DefaultFontPath = "fonts/Quicksand-Bold.ttf";

    private static readonly int[] AtlasSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];
    /// <summary>All sizes but the largest, which only big windows draw, are made ahead.</summary>
    private static readonly int MadeAheadCount = AtlasSizes.Length - 1;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<string, FontAtlas?[]> _byPath = new();
    private readonly Dictionary<EngineFont, FontAtlas?[]> _byFont = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _unreadable = new();
    private FontAtlas? _builtIn;
    private int _madeAhead;

    /// <summary>Logged once every size <see cref="MakeNextAhead"/> makes is made.</summary>
    public const string MadeAheadMessage = "Fonts: the default font's atlases are made ahead of play.";

    /// <summary>
    /// Makes the default font's next missing atlas, the smallest first: called once a frame, until
    /// the first <see cref="MadeAheadCount"/> sizes are made.
    /// </summary>
    public void MakeNextAhead()
    {
        if (_madeAhead > MadeAheadCount) return;
        var atlases = ForPath(DefaultFontPath);
        while (_madeAhead < MadeAheadCount && atlases[_madeAhead] != null) _madeAhead++;
        if (_madeAhead < MadeAheadCount) Get(null, AtlasSizes[_madeAhead]);
        else Log.Info(MadeAheadMessage);
        _madeAhead++;
    }

    /// <summary>The atlas to draw <paramref name="font"/> (null: the default font) at <paramref name="size"/> pixels.</summary>
    public FontAtlas Get(EngineFont? font, float size)
    {
        FontAtlas?[] atlases = font == null ? ForPath(DefaultFontPath) : ForFont(font);
        int bucket = Bucket(size);
        if (atlases[bucket] is { } atlas) return atlas;
        string path = font?.contentPath ?? DefaultFontPath;
        if (!_unreadable.Contains(path))
        {
            atlas = Load(path, AtlasSizes[bucket]);
            if (atlas != null) return atlases[bucket] = atlas;
        }
        return _builtIn ??= FontAtlas.BuiltIn();
    }

    /// <summary>Installed as <see cref="EngineFont.Measurer"/>: the same metrics the text is drawn with.</summary>
    public Vector2 Measure(EngineFont font, string text, float size)
    {
        var atlas = Get(font, size);
        float width = 0f;
        int lines = 1, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            width = MathF.Max(width, TextLayout.MeasureLine(text.AsSpan(start, i - start), atlas, size));
            start = i + 1;
            if (i < text.Length) lines++;
        }
        return new Vector2(width, size + (lines - 1) * size * TextLayout.LineSpacing);
    }

    public void Dispose()
    {
        foreach (var atlases in _byPath.Values)
        {
            foreach (var atlas in atlases) atlas?.Dispose();
        }
        _byPath.Clear();
        _byFont.Clear();
        _builtIn?.Dispose();
        _builtIn = null;
    }

    private FontAtlas?[] ForFont(EngineFont font)
    {
        if (_byFont.TryGetValue(font, out var atlases)) return atlases;
        // Two font objects naming one file share its atlases.
        atlases = ForPath(font.contentPath);
        _byFont.Add(font, atlases);
        return atlases;
    }

    private FontAtlas?[] ForPath(string contentPath)
    {
        if (!_byPath.TryGetValue(contentPath, out var atlases))
        {
            atlases = new FontAtlas?[AtlasSizes.Length];
            _byPath.Add(contentPath, atlases);
        }
        return atlases;
    }

    private FontAtlas? Load(string contentPath, int size)
    {
        string full = Path.Combine(Application.contentPath, contentPath);
        var atlas = File.Exists(full) ? FontAtlas.Load(full, size, Codepoints) : null;
        if (atlas == null)
        {
            _unreadable.Add(contentPath);
            Log.Error($"Font \"{full}\" is missing or unreadable; its texts use the built-in font.");
        }
        return atlas;
    }

    private static int Bucket(float size)
    {
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] >= size) return i;
        }
        return AtlasSizes.Length - 1;
    }

    /// <summary>Printable ASCII and Latin-1 and the typographic marks UI texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }
}
