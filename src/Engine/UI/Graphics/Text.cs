namespace Skyfling.Engine.UI.Graphics;

/// <summary>
/// A string drawn by the backend inside the rectangle's screen box. Sizes are reference pixels
/// (scaled with the canvas and the object's scale). Text is drawn upright: a rotated element
/// lays its text out in the box around it.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private Font _font = Font.defaultFont;
    private int _fontSize = 40;

    // Best fit is worked out again only when one of its inputs changes.
    private string? _fitText;
    private Font? _fitFont;
    private float _fitWidth = -1f;
    private float _fitHeight = -1f;
    private int _fitMin;
    private int _fitMax;
    private bool _fitWrap;
    private int _fitSize;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Never null: setting null restores <see cref="Font.defaultFont"/>.</summary>
    public Font font
    {
        get => _font;
        set => _font = value ?? Font.defaultFont;
    }

    /// <summary>Line height in reference pixels.</summary>
    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Outline thickness in reference pixels; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.black;

    /// <summary>Picks the largest size between the min and max that fits the rectangle instead of <see cref="fontSize"/>.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>The width of the text on one line at <see cref="fontSize"/>, in reference pixels.</summary>
    public float preferredWidth => TextFitting.LongestLine(_font, _text, _fontSize);

    /// <summary>The height of the text at <see cref="fontSize"/> laid out in the current width, in reference pixels.</summary>
    public float preferredHeight => TextFitting.Height(_font, _text, _fontSize, rectTransform.rect.width, wrap);

    /// <summary>The size the text is drawn at (reference pixels): best fit when asked for, else <see cref="fontSize"/>.</summary>
    public int SizeFor(Rect rect)
    {
        if (!resizeTextForBestFit) return _fontSize;
        if (!ReferenceEquals(_fitText, _text) || _fitFont != _font || _fitWidth != rect.width || _fitHeight != rect.height
            || _fitMin != resizeTextMinSize || _fitMax != resizeTextMaxSize || _fitWrap != wrap)
        {
            _fitText = _text;
            _fitFont = _font;
            _fitWidth = rect.width;
            _fitHeight = rect.height;
            _fitMin = resizeTextMinSize;
            _fitMax = resizeTextMaxSize;
            _fitWrap = wrap;
            _fitSize = TextFitting.BestFit(_font, _text, rect.width, rect.height, resizeTextMinSize, resizeTextMaxSize, wrap);
        }
        return _fitSize;
    }

    internal override void Draw(UIDrawList list, in GraphicDrawContext ctx)
    {
        if (_text.Length == 0) return;
        var drawColor = DrawColor(ctx.Alpha);
        if (drawColor.a <= 0f) return;
        float scale = UIMath.VerticalScale(ctx.Matrix);
        var box = UIMath.ScreenBounds(ctx.Matrix, ctx.Rect);
        var outline = outlineColor;
        list.AddText(_text, _font, SizeFor(ctx.Rect) * scale, box, alignment, drawColor, wrap,
            outlineWidth * scale, outline with { a = outline.a * ctx.Alpha }, ctx.Clip);
    }
}
