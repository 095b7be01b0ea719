namespace Skyfling.Engine.UI.Drawing;

/// <summary>
/// The render phase of the UI: walks each sorted canvas depth first (a parent under its
/// children, earlier siblings under later ones) and lets every visible graphic add itself.
/// </summary>
internal static class DrawListBuilder
{
    public static void Build(UIDrawList list)
    {
        list.Clear();
        var units = CanvasOrder.Sorted();
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            var rt = unit.rectTransform;
            // The walk begins at the unit itself, so alpha from groups above a nested canvas has
            // to be fetched here. The clip starts as null: masks above such a canvas do not cut
            // it.
            UIObjects.InheritedGroups(rt, out float alpha, out _);
            Walk(list, rt, rt.ParentSize(), alpha, null, unit.referencePixelsPerUnit, isUnitRoot: true);
        }
    }

    private static void Walk(UIDrawList list, RectTransform node, Vector2 parentSize, float alpha, Rect? clip, float pixelsPerUnit, bool isUnitRoot)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return;
        var rect = node.ComputeRect(parentSize);
        var components = go.Components;
        // Settings are gathered before anything draws, so a group or mask also affects a graphic
        // listed ahead of it on the same object.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !isUnitRoot:
                    // A switched-off canvas hides its subtree; one that sorts on its own is drawn in its turn.
                    if (!canvas.enabled || canvas.overrideSorting) return;
                    pixelsPerUnit = canvas.referencePixelsPerUnit;
                    break;
                case CanvasGroup group when group.enabled:
                    alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
                    break;
                case RectMask2D mask when mask.enabled:
                    var box = UIMath.ScreenBounds(node.localToWorldMatrix, rect);
                    clip = clip.HasValue ? UIMath.Intersect(clip.Value, box) : box;
                    break;
            }
        }

        // Only this object's drawing is skipped at zero alpha; a group further down with
        // ignoreParentGroups can become visible again.
        if (alpha > 0f)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic graphic || !graphic.enabled) continue;
                var matrix = node.localToWorldMatrix;
                if (clip.HasValue && !UIMath.Overlaps(clip.Value, UIMath.ScreenBounds(matrix, rect))) continue;
                graphic.Draw(list, new GraphicDrawContext(matrix, rect, alpha, clip, pixelsPerUnit));
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child) Walk(list, child, rect.size, alpha, clip, pixelsPerUnit, isUnitRoot: false);
        }
    }
}
