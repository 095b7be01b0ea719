namespace Skyfling.Engine.UI.Graphics;

/// <summary>
/// Something a canvas draws in its rectangle. <see cref="color"/> multiplies the picture; the
/// canvas groups above multiply its alpha. <see cref="raycastTarget"/> makes it catch touches
/// (for itself and, by bubbling, for the handlers on its parents).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    /// <summary>The colour a control's state transition lays over <see cref="color"/> (white when none).</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform rectTransform => UIObjects.EnsureRectTransform(gameObject);

    /// <summary>The nearest canvas above (or on) this graphic.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Resizes the rectangle to the picture's own size (images with a sprite; nothing for others).</summary>
    public virtual void SetNativeSize()
    {
    }

    protected internal override void Awake() => UIObjects.EnsureRectTransform(gameObject);

    /// <summary>The render phase: adds this graphic's triangles or text to the list.</summary>
    internal abstract void Draw(UIDrawList list, in GraphicDrawContext ctx);

    /// <summary>The colour to draw with: own colour, transition tint and the inherited alpha.</summary>
    internal Color DrawColor(float alpha)
    {
        var c = color * tint;
        return c with { a = c.a * alpha };
    }
}
