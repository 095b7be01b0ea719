/*
 * Holds the shared palette that the scenery, materials and sky settings read, so a change to one
 * entry recolours every place that uses it. Most entries shown in use reach the screen as vertex
 * tints on meshes drawn with a white material, while the water, fog, sky and light colours are set
 * directly on a material, a light or the render settings. Shade derives a variant by scaling red,
 * green and blue, capping each at 1 and leaving alpha alone. Static initialisers run from top to
 * bottom, so an entry computed from another must stand below it.
 */
namespace Skyfling.Game.Content.World.Look;

/// <summary>The world's paint box: bright, warm daytime colours.</summary>
public static class WorldColors
{
    public static readonly Color Grass = Color.FromHex("#7CC653");
    public static readonly Color HighGrass = Color.FromHex("#B9D870");
    public static readonly Color Sand = Color.FromHex("#F4E1A4");
    public static readonly Color Rock = Color.FromHex("#B7AA9A");

    public static readonly Color Plank = Color.FromHex("#DDA261");
    public static readonly Color Beam = Color.FromHex("#A86B3C");
    public static readonly Color Post = Color.FromHex("#8A5530");
    public static readonly Color Rubber = Color.FromHex("#5B2E24");
    public static readonly Color Leather = Color.FromHex("#7A4426");
    public static readonly Color Metal = Color.FromHex("#9AA6B2");
    public static readonly Color DarkMetal = Color.FromHex("#56606B");

    /// <summary>
    /// The barn roof is this colour through Shade at 0.75, so walls and roof shift together: a red
    /// channel of 239 becomes about 179.
    /// </summary>
    public static readonly Color Red = Color.FromHex("#EF5350");
    public static readonly Color White = Color.FromHex("#FAFAF4");
    /// <summary>
    /// Balloon gores alternate between the balloon's stripe and this colour (gores 1 and 3 of 0 to
    /// 4), so a stripe close to it would lose the pattern.
    /// </summary>
    public static readonly Color Yellow = Color.FromHex("#FFCA3A");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Blue = Color.FromHex("#3E8EDE");
    public static readonly Color Navy = Color.FromHex("#20406E");
    public static readonly Color Gold = Color.FromHex("#FFC83A");

    public static readonly Color Pine = Color.FromHex("#2E8B4E");
    public static readonly Color PineLight = Color.FromHex("#4DAF57");
    public static readonly Color Leaf = Color.FromHex("#79C94A");
    public static readonly Color LeafLight = Color.FromHex("#A8D85C");
    public static readonly Color Autumn = Color.FromHex("#F3A53A");
    public static readonly Color Trunk = Color.FromHex("#8D5B3A");
    public static readonly Color Bush = Color.FromHex("#5CAF48");
    public static readonly Color Stone = Color.FromHex("#ADA69C");
    public static readonly Color StoneLight = Color.FromHex("#CFC8BC");

    /// <summary>
    /// The fourth value is alpha; the water material sets transparent so that 0.78 lets what lies
    /// beneath show through.
    /// </summary>
    public static readonly Color Water = new(0.27f, 0.7f, 0.92f, 0.78f);
    public static readonly Color CloudTop = Color.FromHex("#FFFFFF");
    public static readonly Color CloudBottom = Color.FromHex("#DCE8F6");

    public static readonly Color SkyTop = Color.FromHex("#3F9CEB");
    /// <summary>
    /// Used for both the fog and the bottom of the sky, so land at full fog matches the horizon
    /// before the far clip cuts it off.
    /// </summary>
    public static readonly Color SkyHorizon = Color.FromHex("#CFEBFF");
    public static readonly Color Ambient = new(0.56f, 0.6f, 0.68f);
    /// <summary>
    /// Only the tint; SkyAndSun sets the light's intensity separately, at 0.8.
    /// </summary>
    public static readonly Color Sunlight = new(1f, 0.95f, 0.85f);

    /// <summary>The colour made lighter (k above 1) or darker, its alpha kept.</summary>
    public static Color Shade(Color color, float k) => new(MathF.Min(1f, color.r * k), MathF.Min(1f, color.g * k), MathF.Min(1f, color.b * k), color.a);

    /// <summary>Flowers dotted over the meadow.</summary>
    public static readonly Color[] Flowers = [Color.FromHex("#FF6F91"), Color.FromHex("#FFD54F"), Color.FromHex("#FFFFFF"), Color.FromHex("#B39DFF")];

    /// <summary>Confetti and the record celebration.</summary>
    public static readonly Color[] Party = [Color.FromHex("#FF5252"), Color.FromHex("#FFD740"), Color.FromHex("#40C4FF"), Color.FromHex("#69F0AE"), Color.FromHex("#E040FB"), Color.FromHex("#FFFFFF")];
}
