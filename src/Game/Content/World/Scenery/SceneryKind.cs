namespace Skyfling.Game.Content.World.Scenery;

/// <summary>
/// One kind of scattered prop and where it may grow: how many, how far from the middle of the
/// corridor (|x| from <see cref="nearX"/> to <see cref="farX"/>, crowded toward the near side by
/// <see cref="crowding"/>), how steep and how high the ground may be, and its size and brightness.
/// </summary>
public sealed record SceneryKind(
    string name,
    Mesh mesh,
    int count,
    float nearX,
    float farX,
    float crowding,
    float maxSlope,
    float minScale,
    float maxScale,
    float minBrightness = 0.88f,
    float maxBrightness = 1f,
    float sink = 0.1f,
    bool tilted = false);
