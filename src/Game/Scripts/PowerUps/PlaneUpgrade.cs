// Partial: (type only) — extended by its owner.

/// <summary>A plane's definition; its <see cref="PowerupMeta.currentLevel"/> is the plane level.</summary>
public class PlaneUpgrade : PowerupMeta
{
}
