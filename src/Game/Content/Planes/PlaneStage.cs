namespace Skyfling.Game.Content.Planes;

/// <summary>
/// The look a plane takes on at <see cref="level"/> (1, 4, 7 … 43): every part then visible (so the
/// stage's paint reaches all of them), the parts it replaces, and the index of its paint among the
/// plane's materials (for the two-tone plane, 0 or 1: "base…" parts take that index, the others
/// that index + 2).
/// </summary>
public sealed record PlaneStage(int level, PartStage parts, int materialIndex);
