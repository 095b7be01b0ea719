namespace ExtensionMethods;

public static class TextExtensions
{
    /// <summary>Sets the alpha of the text's colour and keeps its red, green and blue.</summary>
    public static void SetOpacity(this Text text, float opacity) => text.SetAlpha(opacity);
}
