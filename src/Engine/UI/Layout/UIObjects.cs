namespace Skyfling.Engine.UI.Layout;

/// <summary>Lookups the UI components share.</summary>
internal static class UIObjects
{
    /// <summary>UI components live on rectangles: a plain transform is replaced on first need.</summary>
    public static RectTransform EnsureRectTransform(GameObject go) =>
        go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>Whether the canvas groups from <paramref name="go"/> upwards allow interaction.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.enabled) continue;
            if (!group.interactable) return false;
            if (group.ignoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>The alpha and ray blocking the canvas groups above <paramref name="t"/> (not on it) hand down.</summary>
    public static void InheritedGroups(Transform t, out float alpha, out bool blocksRaycasts)
    {
        alpha = 1f;
        blocksRaycasts = true;
        for (var p = t.parent; p != null; p = p.parent)
        {
            var group = p.gameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.enabled) continue;
            alpha *= group.alpha;
            blocksRaycasts &= group.blocksRaycasts;
            if (group.ignoreParentGroups) return;
        }
    }
}
