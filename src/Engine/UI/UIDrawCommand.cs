namespace Skyfling.Engine.UI;

/// <summary>One step of drawing the UI, in back-to-front order.</summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;

    /// <summary>Triangles: null draws untextured (white).</summary>
    public Texture? Texture;

    public int FirstVertex;
    public int VertexCount;

    public string? Text;
    public Font? Font;

    /// <summary>Text height in screen pixels.</summary>
    public float FontSize;

    /// <summary>Text: the box, in screen pixels from the bottom left.</summary>
    public Rect Rect;

    public TextAnchor Alignment;
    public Color Color;
    public bool Wrap;
    public float OutlineWidth;
    public Color OutlineColor;

    /// <summary>When set, nothing outside <see cref="Clip"/> (screen pixels, y up) is drawn.</summary>
    public bool HasClip;
    public Rect Clip;
}
