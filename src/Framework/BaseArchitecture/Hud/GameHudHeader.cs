namespace BaseArchitecture.Hud;

/// <summary>The HUD's top bar: slides down into place and back up.</summary>
public class GameHudHeader : GameHudBar
{
    public override void Show() => AnimateY(GameHudConfig!.HeaderOffScreenPosition, 0f);

    public override void Hide() => AnimateY(0f, GameHudConfig!.HeaderOffScreenPosition);
}
