namespace Skyfling.Backend.Raylib.Text;

/// <summary>One character of an atlas, in the atlas's pixel size (scale it for other sizes).</summary>
internal readonly record struct Glyph(float Advance, Vector2 Offset, Vector2 Size, Vector2 Uv0, Vector2 Uv1)
{
    /// <summary>Glyphs with nothing to draw (spaces) only advance the pen.</summary>
    public bool IsBlank => Size.X <= 0f || Size.Y <= 0f;
}
