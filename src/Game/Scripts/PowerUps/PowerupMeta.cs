// Partial: currentLevel — extended by its owner.

/// <summary>One powerup's definition and level.</summary>
public class PowerupMeta : DataAsset
{
    /// <summary>The current level; starts at 1.</summary>
    public int currentLevel = 1;
}
