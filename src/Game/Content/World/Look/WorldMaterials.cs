namespace Skyfling.Game.Content.World.Look;

/// <summary>
/// The materials of one build of the world. Most things are coloured through their vertices and
/// share <see cref="painted"/>, so the static batcher can merge them into a handful of meshes.
/// </summary>
public sealed class WorldMaterials
{
    /// <summary>White, lit: the colour comes from the vertices.</summary>
    public Material painted { get; } = new("Painted", Color.white);

    /// <summary>Lit ground; its colour is in the terrain's vertices.</summary>
    public Material ground { get; } = new("Ground", Color.white);

    public Material water { get; } = new("Water", WorldColors.Water) { transparent = true, doubleSided = true };

    /// <summary>Clouds keep their own soft shading and fade into the fog.</summary>
    public Material clouds { get; } = new("Clouds", Color.white, ShadingMode.Unlit);

    /// <summary>The distance numbers on the signs.</summary>
    public Material signs { get; } = new("Signs", Color.white) { mainTexture = SignAtlas.texture };

    /// <summary>The chest's glow and the marker's beam.</summary>
    public Material glow { get; } = new("Glow", Color.white, ShadingMode.SelfIlluminated) { emission = new Color(0.35f, 0.28f, 0.05f) };
}
