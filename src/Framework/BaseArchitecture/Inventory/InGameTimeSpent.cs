using BaseArchitecture.Variables;

namespace BaseArchitecture.Inventory;

/// <summary>
/// Whole seconds of scaled game time played, summed over runs. Each save adds the time since the
/// previous one with its fraction dropped.
/// </summary>
public class InGameTimeSpent : DBInt
{
    // Game time of the previous save; -1 until the first.
    private float _lastSavedTime = -1f;

    /// <summary>Adds the game time elapsed since the previous call (truncated to whole seconds) and saves.</summary>
    public void SaveInGameTimeSpent()
    {
        if (_lastSavedTime == -1f) _lastSavedTime = Time.time;
        ApplyChange((int)(Time.time - _lastSavedTime));
        _lastSavedTime = Time.time;
    }

    /// <summary>Saves the elapsed time first, so the answer is up to date.</summary>
    public override int GetValue()
    {
        SaveInGameTimeSpent();
        return Value;
    }
}
