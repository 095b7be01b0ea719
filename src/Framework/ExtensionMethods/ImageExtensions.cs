namespace ExtensionMethods;

/// <summary>Opacity setters that keep the element's red, green and blue.</summary>
public static class ImageExtensions
{
    /// <summary>Sets the alpha of the graphic's colour (an image, a text or any other graphic).</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.color = graphic.color.WithAlpha(alpha);

    /// <summary>Sets the group's alpha, which fades everything under it (0…1).</summary>
    public static void SetAlpha(this CanvasGroup group, float alpha) => group.alpha = alpha;
}
