using System.Collections;

namespace BaseArchitecture.ScriptAnimations;

/// <summary>An animation defined as a data asset and played by waiting for <see cref="Execute"/>.</summary>
public class AnimationBase : DataAsset
{
    /// <summary>Completes at once here; derived animations play inside it.</summary>
    public virtual IEnumerator Execute()
    {
        yield break;
    }
}
