namespace Skyfling.Engine.UI.Layout;

/// <summary>The named sorting layers of canvases, back to front; "Default" always exists.</summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly List<string> Names = [DefaultName];

    public static IReadOnlyList<string> all => Names;

    /// <summary>Replaces the layers with <paramref name="backToFront"/>; "Default" is kept (first, unless listed elsewhere).</summary>
    public static void Define(params string[] backToFront)
    {
        Names.Clear();
        foreach (var name in backToFront)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(backToFront));
            if (!Names.Contains(name)) Names.Add(name);
        }
        if (!Names.Contains(DefaultName)) Names.Insert(0, DefaultName);
    }

    /// <summary>The layer's place back to front, or −1 when it is not defined.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++)
        {
            if (Names[i] == name) return i;
        }
        return -1;
    }

    /// <summary>Where a canvas on <paramref name="name"/> sorts: unknown layers sort as "Default".</summary>
    internal static int SortIndex(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? index : IndexOf(DefaultName);
    }

    internal static void Reset() => Define(DefaultName);
}
