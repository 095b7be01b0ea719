namespace Skyfling.Backend.Raylib.World;

/// <summary>How a world shader colours its vertices; each kind is its own small program, so none branches per vertex.</summary>
internal enum ShaderKind
{
    /// <summary>Sun and ambient computed per vertex from the normal: what moves.</summary>
    Lit,

    /// <summary>Sun and ambient computed once on upload and carried in the normal's place: what never turns.</summary>
    Baked,

    /// <summary>Colour as it is.</summary>
    Unlit,

    /// <summary>Lit per vertex plus the emission, unaffected by fog.</summary>
    Glow,
}
