namespace Skyfling.Game.Content.Planes;

/// <summary>One visual stage of a plane or of its booster: the parts to show and the parts to hide.</summary>
public sealed record PartStage(IReadOnlyList<GameObject> enableParts, IReadOnlyList<GameObject> disableParts);
