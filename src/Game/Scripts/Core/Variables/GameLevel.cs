using BaseArchitecture.Variables;

/// <summary>The current level number, kept in the preference store.</summary>
public class GameLevel : DBInt
{
    /// <summary>The last level; after it play continues from level 5.</summary>
    public int maxLevel;

    /// <summary>Moves to the next level and saves; from <see cref="maxLevel"/> it goes to 5 (levels 1 to 4 are not replayed).</summary>
    public void IncrementLevel()
    {
        if (Value == maxLevel) Value = 4;
        ApplyChange(1);
    }
}
