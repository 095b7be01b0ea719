namespace Skyfling.Engine.Rendering;

/// <summary>How a renderer's mesh is coloured.</summary>
public sealed class Material
{
    public Material(string name, Color color, ShadingMode shading = ShadingMode.Lit)
    {
        this.name = name;
        this.color = color;
        this.shading = shading;
    }

    public string name { get; }

    public Color color { get; set; }

    public Texture? mainTexture { get; set; }

    public ShadingMode shading { get; set; }

    /// <summary>Added to the lit colour of self-illuminated materials.</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>Blended by alpha and drawn after the opaque ones, far to near.</summary>
    public bool transparent { get; set; }

    /// <summary>Additive blending for glows and sparks (implies transparent).</summary>
    public bool additive { get; set; }

    public bool doubleSided { get; set; }

    /// <summary>A copy to tint on its own (per-stage or per-object colours).</summary>
    public Material Clone(string newName) => new(newName, color, shading)
    {
        mainTexture = mainTexture,
        emission = emission,
        transparent = transparent,
        additive = additive,
        doubleSided = doubleSided,
    };
}
