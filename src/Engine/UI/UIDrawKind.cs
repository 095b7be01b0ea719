namespace Skyfling.Engine.UI;

public enum UIDrawKind
{
    /// <summary>Textured triangles from the list's vertex buffer.</summary>
    Triangles,
    /// <summary>A string laid out by the backend inside a rectangle.</summary>
    Text,
}
