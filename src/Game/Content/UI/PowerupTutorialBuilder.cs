namespace Skyfling.Game.Content.UI;

/// <summary>
/// The upgrade tutorial on the main menu: a dim over the whole menu with a caption, and for each
/// upgrade button (slingshot, plane, income, in that order) a canvas of its own, which the
/// tutorial lifts above the dim, and a hand under it that points up at it and taps.
/// </summary>
public static class PowerupTutorialBuilder
{
    public const string OverlayName = "TutorialOverlay";
    public const string HandName = "TutorialHand";
    public const string Caption = "Spend your coins on upgrades\nto fly further!";

    private const float HandTop = -10f;
    private const float HandTap = 30f;
    private const float TapSeconds = 0.45f;

    /// <summary>The hand sprite's fingertip, as a fraction of the sprite.</summary>
    private static readonly Vector2 Fingertip = new(0.375f, 0.95f);

    /// <summary>Builds the overlay over what <paramref name="menuPanel"/> holds so far and puts the tutorial on it; the steps follow <paramref name="buttons"/>.</summary>
    public static PowerupTutorial Build(GameObject menuPanel, params Button?[] buttons)
    {
        ArgumentNullException.ThrowIfNull(menuPanel);
        var overlay = UIKit.FullScreen(OverlayName, menuPanel.transform);
        var dim = UIFactory.CreateImage("Dim", overlay, null, new Color(0.01f, 0.02f, 0.06f, 0.7f));
        UIFactory.Stretch(dim.rectTransform);
        var caption = UIKit.Label("Caption", overlay, Caption, 64, Color.white, new Vector2(960f, 200f), new Vector2(0f, 120f), outline: 5f);
        caption.wrap = false;
        overlay.gameObject.SetActive(false);

        var tutorial = menuPanel.AddComponent<PowerupTutorial>();
        tutorial.tutorialOverlay = overlay.gameObject;
        foreach (var button in buttons)
        {
            if (button == null) continue;
            tutorial.tutorialSteps.Add(new TutorialStep
            {
                button = button,
                buttonCanvas = button.gameObject.AddComponent<Canvas>(),
                handTutorial = Hand(button.transform),
            });
        }
        return tutorial;
    }

    private static GameObject Hand(Transform card)
    {
        var hand = UIKit.Picture(HandName, card, SpriteFactory.hand, new Vector2(190f, 190f), new Vector2(40f, HandTop));
        hand.rectTransform.pivot = Fingertip;
        UIKit.Loop(hand.gameObject, TweenAnimationType.AnchorPosY, HandTop - HandTap, TapSeconds, Ease.InOutSine);
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }
}
