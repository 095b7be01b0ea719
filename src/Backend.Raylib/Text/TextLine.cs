namespace Skyfling.Backend.Raylib.Text;

/// <summary>A line of laid-out text: a slice of the string and its width in pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
