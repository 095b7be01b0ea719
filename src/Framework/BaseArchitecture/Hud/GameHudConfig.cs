namespace BaseArchitecture.Hud;

/// <summary>How the HUD's bars slide: one duration, and where each bar waits off screen.</summary>
public class GameHudConfig : DataAsset
{
    /// <summary>Seconds of every slide.</summary>
    public float AnimationDuration = 0.35f;

    /// <summary>Anchored y of the header when hidden.</summary>
    public float HeaderOffScreenPosition = 400f;

    /// <summary>Anchored y of the footer when hidden.</summary>
    public float FooterOffScreenPosition = -400f;

    /// <summary>Anchored x of the left side bar when hidden.</summary>
    public float LeftSideBarOffScreenPosition = -400f;

    /// <summary>Anchored x of the right side bar when hidden.</summary>
    public float RightSideBarOffScreenPosition = 400f;
}
