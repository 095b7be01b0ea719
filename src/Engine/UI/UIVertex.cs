namespace Skyfling.Engine.UI;

/// <summary>A corner of a UI triangle: screen pixels from the bottom left (y up), texture coordinates (v down), colour.</summary>
public readonly record struct UIVertex(Vector2 position, Vector2 uv, Color color);
