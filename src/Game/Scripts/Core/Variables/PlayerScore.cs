using BaseArchitecture.Variables;

/// <summary>The player's score.</summary>
public class PlayerScore : Int
{
    /// <summary>Replaces the stored score with <paramref name="score"/> (it does not add).</summary>
    public void AddPlayerScore(int score) => SetValue(score);
}
