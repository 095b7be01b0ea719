namespace Skyfling.Engine.Simulation;

/// <summary>
/// The named layers of scene objects (<see cref="GameObject.layer"/>): the built-in ones below,
/// and those a game names with <see cref="Define"/> (forgotten when the engine is reset). Collisions between layers are set with
/// <see cref="Physics.IgnoreLayerCollision"/>; ray casts and the like take a <see cref="LayerMask"/>.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? Names[layer] : "";

    /// <summary>The index of a named layer, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName) =>
        string.IsNullOrEmpty(layerName) ? -1 : Array.IndexOf(Names, layerName);

    /// <summary>Names a free layer (or renames one). A name belongs to one layer only.</summary>
    public static void Define(int layer, string layerName)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers are numbered 0…{Count - 1}.");
        if (string.IsNullOrWhiteSpace(layerName)) throw new ArgumentException("A layer needs a name.", nameof(layerName));
        int existing = NameToLayer(layerName);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer name \"{layerName}\" already belongs to layer {existing}.", nameof(layerName));
        Names[layer] = layerName;
    }

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
    }
}
