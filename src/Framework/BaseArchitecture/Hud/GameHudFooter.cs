using BaseArchitecture.Variables;

namespace BaseArchitecture.Hud;

/// <summary>The HUD's bottom bar: slides up into place and back down; its corner buttons show as a shared switch says.</summary>
public class GameHudFooter : GameHudBar
{
    public bool HasCornerButtons;
    public RectTransform? CornerButtons;
    public Bool? CornerButtonsStatus;
    public GameObject? HorizontalBarOverlay;
    public GameObject? InnerContainer;

    protected override void OnEnable()
    {
        if (HasCornerButtons && CornerButtons != null) CornerButtons.gameObject.SetActive(CornerButtonsStatus?.Value ?? false);
    }

    public override void Show() => AnimateY(GameHudConfig!.FooterOffScreenPosition, 0f);

    public override void Hide() => AnimateY(0f, GameHudConfig!.FooterOffScreenPosition);
}
