/// <summary>A kind of tree a <see cref="TreeTerrain"/> plants; its copies are scaled by <see cref="bendFactor"/>.</summary>
public sealed record TreePrototype(string name, float bendFactor);
