namespace Skyfling.Engine.Rendering;

public enum ShadingMode
{
    /// <summary>Sun, ambient and fog.</summary>
    Lit,
    /// <summary>Colour as it is, with fog.</summary>
    Unlit,
    /// <summary>Glows: lit colour plus the emission, unaffected by fog (fire, lamps, trails).</summary>
    SelfIlluminated,
}
