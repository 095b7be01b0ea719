namespace BaseArchitecture.UI;

/// <summary>Makes UI particle effects from their stored templates.</summary>
public static class CharacterFinishUIParticalsFactory
{
    /// <summary>An instance of the template <paramref name="particleName"/> under <paramref name="parent"/>; null when the instance is no UI element (it is made all the same).</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public static RectTransform? CreateParticals(string particleName, Transform parent)
    {
        var instance = EngineObject.Instantiate(Resources.Load(particleName), parent);
        return instance.transform as RectTransform;
    }
}
