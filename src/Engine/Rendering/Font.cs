namespace Skyfling.Engine.Rendering;

/// <summary>
/// A TTF font by its file under the content folder. The backend loads and draws it and installs
/// <see cref="Measurer"/>; headless, text is measured by a fixed advance per character.
/// </summary>
public sealed class Font(string name, string contentPath)
{
    public string name { get; } = name;

    /// <summary>The UI's font when none is chosen: the bundled Quicksand Bold.</summary>
    public static Font defaultFont { get; } = new("Quicksand-Bold", "fonts/Quicksand-Bold.ttf");

    /// <summary>Path relative to the content folder, e.g. "fonts/Font.ttf".</summary>
    public string contentPath { get; } = contentPath;

    /// <summary>Width and height in pixels of one line of text at a size; set by the backend.</summary>
    public static Func<Font, string, float, Vector2>? Measurer { get; set; }

    public Vector2 Measure(string text, float sizePixels) =>
        Measurer?.Invoke(this, text, sizePixels) ?? new Vector2(text.Length * sizePixels * 0.55f, sizePixels);
}
