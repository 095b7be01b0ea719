namespace Skyfling.Engine.UI.Events;

/// <summary>
/// Hit-testing, topmost first: canvases from the front back, and within one the reverse of
/// the drawing order. A graphic catches the point when it is a raycast target on an active
/// object, enabled, not under a canvas group that lets rays through, inside every mask above
/// it, and the point lies in its rectangle (rotation and scale included).
/// </summary>
internal static class UIRaycaster
{
    public static RaycastResult Raycast(Vector2 screen)
    {
        var units = CanvasOrder.Sorted();
        for (int i = units.Count - 1; i >= 0; i--)
        {
            var rt = units[i].rectTransform;
            UIObjects.InheritedGroups(rt, out _, out bool blocks);
            var hit = Hit(rt, rt.ParentSize(), blocks, screen, isUnitRoot: true);
            if (hit.isValid) return hit;
        }
        return default;
    }

    private static RaycastResult Hit(RectTransform node, Vector2 parentSize, bool blocks, Vector2 screen, bool isUnitRoot)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return default;
        var rect = node.ComputeRect(parentSize);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !isUnitRoot:
                    if (!canvas.enabled || canvas.overrideSorting) return default;
                    break;
                case CanvasGroup group when group.enabled:
                    blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
                    break;
                case RectMask2D mask when mask.enabled:
                    if (!UIMath.ScreenBounds(node.localToWorldMatrix, rect).Contains(screen)) return default;
                    break;
            }
        }

        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not RectTransform child) continue;
            var hit = Hit(child, rect.size, blocks, screen, isUnitRoot: false);
            if (hit.isValid) return hit;
        }

        if (!blocks) return default;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic graphic || !graphic.enabled || !graphic.raycastTarget) continue;
            if (UIMath.ScreenToLocal(node.localToWorldMatrix, screen, out var local) && rect.Contains(local))
                return new RaycastResult(go, graphic, screen);
        }
        return default;
    }
}
