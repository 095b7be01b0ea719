using System.Collections;

namespace BaseArchitecture.UI;

/// <summary>The root component of every view: brings it on and off screen as timed routines its state waits for.</summary>
public abstract class UIView : Behaviour
{
    /// <param name="isResumed">True starts again from the off-screen start (a view back after a pause); false starts from where the view is.</param>
    public abstract IEnumerator Show(bool isResumed);

    /// <param name="shouldDestroy">Destroys the view once it is off screen.</param>
    public abstract IEnumerator Hide(bool shouldDestroy);

    public void DebugShow() => StartRoutine(Show(false));

    public void DebugHide() => StartRoutine(Hide(false));
}
