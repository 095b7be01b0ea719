namespace Skyfling.Game.Content.World.Land;

/// <summary>
/// One of the land's collision height fields, sampled once with the land: <see cref="Heights"/> are
/// fractions 0…1 of <see cref="Range"/> above <see cref="Lowest"/> over <see cref="Area"/>. Every
/// build of the world hands them to its colliders, which take a copy.
/// </summary>
public sealed record GroundField(string Name, Rect Area, float[,] Heights, float Lowest, float Range);
