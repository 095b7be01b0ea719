namespace Skyfling.Game.Content.UI;

/// <summary>
/// The gameplay phase's widgets: the back button (top left), the pre-launch overlay with its
/// caption and the tutorial hand that presses the drag handle and pulls it back, the live
/// distance at the top, and the boost button (bottom left). Everything starts hidden; the UI
/// manager, the drag handle and the distance tracker show and hide them.
/// </summary>
public static class GameplayHudBuilder
{
    public const string BackButtonName = "BackButton";
    public const string BoosterButtonName = "BoosterButton";
    public const string PullCaption = "PULL BACK & RELEASE";

    /// <summary>The distance's parent is centred this far below the top, so its local y 735 (where it slides at the end of a run) sits near the top.</summary>
    private const float DistanceFrameCentre = 960f;

    /// <summary>The distance's local y during the flight.</summary>
    private const float DistanceFlightY = 540f;

    /// <summary>Reference pixels the hand pulls at least, so the hint reads as a pull even on an odd shot.</summary>
    private const float MinimumPull = 120f;

    /// <summary>Seconds of one pull of the tutorial hand.</summary>
    private const float PullSeconds = 1.3f;

    /// <summary>The hand sprite's fingertip, as a fraction of the sprite.</summary>
    private static readonly Vector2 Fingertip = new(0.375f, 0.95f);

    /// <param name="canvasHeight">The canvas's height in reference pixels on the current screen.</param>
    public static GameplayHud Build(Transform parent, DragHintPlacement dragHint, float canvasHeight, Action onBack, Action onBoost)
    {
        ArgumentNullException.ThrowIfNull(onBack);
        ArgumentNullException.ThrowIfNull(onBoost);

        var holdback = UIKit.FullScreen("Holdback", parent);
        var caption = UIKit.Box("PullCaption", holdback, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(900f, 130f));
        UIKit.Card("Card", caption, new Vector2(820f, 120f), UIKit.PanelColor, Vector2.Zero);
        UIKit.Label("Text", caption, PullCaption, 62, Color.white, new Vector2(800f, 110f), Vector2.Zero);
        var dragTutorial = BuildDragTutorial(holdback, dragHint, canvasHeight);
        holdback.gameObject.SetActive(false);

        var back = UIKit.IconButton(BackButtonName, parent, SpriteFactory.arrow, 140f, UIKit.ButtonBlue, iconAngle: 90f);
        UIKit.Place(back.rectTransform, new Vector2(0f, 1f), new Vector2(40f, -40f));
        back.onClick.AddListener(onBack);
        back.gameObject.SetActive(false);

        var distance = BuildDistance(parent);

        var boost = UIKit.IconButton(BoosterButtonName, parent, SpriteFactory.arrow, 220f, Color.FromHex("#FF7043"));
        UIKit.Place(boost.rectTransform, new Vector2(0f, 0f), new Vector2(60f, 120f));
        UIKit.Label("Label", boost.transform, "BOOST", 44, Color.white, new Vector2(220f, 60f), new Vector2(0f, -150f));
        boost.onClick.AddListener(onBoost);
        boost.gameObject.AddComponent<BoostKeyBinding>();
        boost.gameObject.SetActive(false);

        return new GameplayHud(back.gameObject, holdback.gameObject, dragTutorial, distance, boost);
    }

    /// <summary>
    /// A ring on the handle, an arrow along the pull, and a hand whose fingertip starts on the
    /// handle, presses and pulls it down to full stretch, again and again.
    /// </summary>
    private static GameObject BuildDragTutorial(Transform parent, DragHintPlacement hint, float canvasHeight)
    {
        var root = UIFactory.CreateRect("DragTutorial", parent, Vector2.Zero);
        UIKit.Place(root, hint.HandleViewport, Vector2.Zero);

        var ring = UIKit.Picture("HandleRing", root, SpriteFactory.ring, new Vector2(150f, 150f), Vector2.Zero, UIKit.SoftWhite);
        UIKit.Loop(ring.gameObject, TweenAnimationType.Scale, 1.25f, 0.65f, Ease.InOutSine);

        float pull = MathF.Max((hint.HandleViewport.Y - hint.PulledViewport.Y) * canvasHeight, MinimumPull);
        var arrow = UIKit.Picture("PullArrow", root, SpriteFactory.arrow, new Vector2(110f, 110f), new Vector2(0f, -pull * 0.55f), new Color(1f, 1f, 1f, 0.55f));
        arrow.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);

        var track = UIFactory.CreateRect("Pull", root, Vector2.Zero);
        var sweep = UIKit.Loop(track.gameObject, TweenAnimationType.AnchorPosY, -pull, PullSeconds, Ease.InOutSine, LoopType.Restart);
        sweep.delay = 0.25f;
        var hand = UIKit.Picture("Hand", track, SpriteFactory.hand, new Vector2(200f, 200f), Vector2.Zero);
        hand.rectTransform.pivot = Fingertip;
        UIKit.Loop(hand.gameObject, TweenAnimationType.Scale, 0.88f, PullSeconds / 2f, Ease.InOutSine);
        return root.gameObject;
    }

    private static Text BuildDistance(Transform parent)
    {
        var frame = UIKit.Box("DistanceFrame", parent, new Vector2(0.5f, 1f), new Vector2(0f, -DistanceFrameCentre), new Vector2(1080f, 1920f));
        frame.pivot = new Vector2(0.5f, 0.5f);
        var distance = UIFactory.CreateText("DistanceText", frame, "0 M", 120, TextAnchor.MiddleCenter, Color.white, new Vector2(800f, 170f));
        distance.rectTransform.anchoredPosition = new Vector2(0f, DistanceFlightY);
        distance.outlineWidth = 7f;
        distance.outlineColor = Color.FromHex("#1A237E");
        distance.gameObject.SetActive(false);
        return distance;
    }
}
