namespace Skyfling.Engine.UI.Drawing;

/// <summary>What a graphic needs to draw itself: where (local-to-screen matrix and its rectangle), how faded, how clipped.</summary>
internal readonly struct GraphicDrawContext(Matrix4x4 matrix, Rect rect, float alpha, Rect? clip, float referencePixelsPerUnit)
{
    public readonly Matrix4x4 Matrix = matrix;

    /// <summary>The graphic's rectangle in its local space.</summary>
    public readonly Rect Rect = rect;

    /// <summary>The canvas groups' alpha above and on the graphic's object.</summary>
    public readonly float Alpha = alpha;

    public readonly Rect? Clip = clip;

    public readonly float ReferencePixelsPerUnit = referencePixelsPerUnit;
}
