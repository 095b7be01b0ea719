/// <summary>
/// One visual stage: the scene objects to show and the ones to hide when it is reached. Entries
/// that are missing or destroyed are passed over.
/// </summary>
public sealed class RewardedParts
{
    public List<GameObject> enableParts = new();

    public List<GameObject> disableParts = new();

    /// <summary>Hides every part of <see cref="disableParts"/>, then shows every part of <see cref="enableParts"/>.</summary>
    public void Apply()
    {
        foreach (var part in disableParts)
            if (part) part.SetActive(false);
        foreach (var part in enableParts)
            if (part) part.SetActive(true);
    }
}
