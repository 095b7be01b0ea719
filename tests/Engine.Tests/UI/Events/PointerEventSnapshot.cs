namespace Skyfling.Engine.Tests.UI.Events;

/// <summary>What a pointer event carried when it arrived (the event data itself is reused).</summary>
internal readonly record struct PointerEventSnapshot(string What, Vector2 Position, Vector2 Delta, Vector2 PressPosition, string? PressedOn, bool Dragging);
