namespace Skyfling.Engine.UI.Drawing;

/// <summary>
/// The canvases that sort on their own (roots and nested ones with override sorting), back to
/// front: by sorting layer, then sorting order, then hierarchy order (a nested canvas above its
/// parent, later siblings above earlier ones).
/// </summary>
internal static class CanvasOrder
{
    private static readonly List<Canvas> Units = new(16);

    /// <summary>The sorted canvases; the list is reused and valid until the next call.</summary>
    public static List<Canvas> Sorted()
    {
        Units.Clear();
        var enabled = Canvas.Enabled;
        for (int i = 0; i < enabled.Count; i++)
        {
            var c = enabled[i];
            if (c.isActiveAndEnabled && (c.overrideSorting || c.isRootCanvas)) Units.Add(c);
        }
        // Insertion sort: stable, allocation-free, and the list is short.
        for (int i = 1; i < Units.Count; i++)
        {
            var item = Units[i];
            int j = i - 1;
            while (j >= 0 && Compare(Units[j], item) > 0)
            {
                Units[j + 1] = Units[j];
                j--;
            }
            Units[j + 1] = item;
        }
        return Units;
    }

    internal static int Compare(Canvas a, Canvas b)
    {
        int layer = SortingLayers.SortIndex(a.sortingLayerName).CompareTo(SortingLayers.SortIndex(b.sortingLayerName));
        if (layer != 0) return layer;
        int order = a.sortingOrder.CompareTo(b.sortingOrder);
        return order != 0 ? order : CompareHierarchy(a.transform, b.transform);
    }

    /// <summary>Depth-first order: ancestors before descendants, earlier siblings (and root objects, scenes) first.</summary>
    internal static int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        Transform x = a, y = b;
        while (depthA > depthB) { x = x.parent!; depthA--; }
        while (depthB > depthA) { y = y.parent!; depthB--; }
        if (x == y) return Depth(a) > Depth(b) ? 1 : -1;
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        if (x.parent == null)
        {
            int scene = SceneOrder(x.gameObject).CompareTo(SceneOrder(y.gameObject));
            if (scene != 0) return scene;
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p != null; p = p.parent) depth++;
        return depth;
    }

    // Loaded scenes in load order; the scene that survives loads comes last.
    private static int SceneOrder(GameObject root)
    {
        var scene = root.OwnerScene;
        for (int i = 0; i < SceneManager.sceneCount; i++)
        {
            if (SceneManager.GetSceneAt(i) == scene) return i;
        }
        return int.MaxValue;
    }
}
