namespace BaseArchitecture.UI;

/// <summary>How a view's panel slides in and out; a data asset shared by the views that look alike.</summary>
public class UIConfig : DataAsset
{
    /// <summary>Seconds of the slide in.</summary>
    public float EaseInTime = 0.35f;

    /// <summary>Seconds of the slide out.</summary>
    public float EaseOutTime = 0.3f;

    /// <summary>Reference height of the UI canvas, in canvas units.</summary>
    public float DefaultScreenHeight = 1920f;

    public Ease EasingIn = Ease.OutBack;

    public Ease EasingOut = Ease.InBack;

    /// <summary>
    /// The screen's width in units of a canvas <see cref="DefaultScreenHeight"/> high: a panel at
    /// this anchored x lies just off the right edge, at its negative just off the left. Taken
    /// from the current screen every time.
    /// </summary>
    public float GetOffScreenOffset() => DefaultScreenHeight / Screen.height * Screen.width;
}
