namespace Skyfling.Engine.Scenes;

/// <summary>Templates by resource path ("Popups/Shop_1"), registered by the game's content at start-up.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> Templates = new();

    /// <summary>Registers the builder for <paramref name="path"/>; the builder returns the new root object.</summary>
    public static Template Register(string path, Func<GameObject> build)
    {
        var template = new Template(path, build);
        Templates[path] = template;
        return template;
    }

    /// <summary>The template at <paramref name="path"/>; a missing one fails with its name.</summary>
    public static Template Load(string path) =>
        Templates.TryGetValue(path, out var template)
            ? template
            : throw new KeyNotFoundException($"No template registered at \"{path}\".");

    public static bool Exists(string path) => Templates.ContainsKey(path);

    internal static void Reset() => Templates.Clear();
}
