using BaseArchitecture.Variables;

namespace BaseArchitecture.UI;

/// <summary>
/// The start-up loading bar: it shows the game's version and fills with the average of the scene's
/// and the services' progress, never moving back. Without a fill image or its two progress
/// variables it only shows the version (another component drives the fill).
/// </summary>
public class LoadingBar : Behaviour
{
    /// <summary>Seconds between <see cref="HideLoading"/> and the bar's removal.</summary>
    public const float HideDelay = 0.5f;

    public RectTransform? PotCharacter;
    public Image? LoadingBarImage;
    public Image? LoadingBackgroundImage;
    public Float? SceneLoadingProgress;
    public Float? SdkLoadingProgress;
    public Text? VersionCodeText;

    private float _progess;

    /// <summary>The progress the bar shows, 0…1.</summary>
    public float Progress => _progess;

    protected override void Start()
    {
        if (VersionCodeText != null) VersionCodeText.text = "v" + Skyfling.Engine.Loop.Application.version;
    }

    protected override void Update()
    {
        if (LoadingBarImage == null || SceneLoadingProgress == null || SdkLoadingProgress == null) return;
        float p = Math.Clamp((SceneLoadingProgress.Value + SdkLoadingProgress.Value) * 0.5f, 0f, 1f);
        if (p <= _progess) return;
        _progess = p;
        LoadingBarImage.fillAmount = p;
    }

    /// <summary>Bound to the hide-loading event: the bar goes half a second later.</summary>
    public void HideLoading() => Destroy(gameObject, HideDelay);
}
