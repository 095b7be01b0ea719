/// <summary>One tree of a <see cref="TreeTerrain"/>: where it stands, each axis 0..1 across the terrain's size, and its prototype.</summary>
public readonly record struct TreeInstance(Vector3 position, int prototypeIndex);
