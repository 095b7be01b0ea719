namespace Skyfling.Game.Content.UI;

/// <summary>
/// The start scene's screen over the sky: the game's title with a slowly turning star behind it,
/// and the loading bar with its caption near the bottom. The bar fills from the left as the
/// game scene loads.
/// </summary>
public static class SplashScreenBuilder
{
    public const string LoadingCaption = "LOADING...";

    private static readonly Vector2 BarSize = new(740f, 40f);

    /// <summary>Reference pixels of track round the fill, enough that the fill's corners stay inside the track's rounded ends.</summary>
    private const float TrackRim = 18f;

    /// <summary>Builds the screen under <paramref name="parent"/> and returns the bar's fill (empty).</summary>
    public static Image Build(Transform parent)
    {
        var title = UIKit.Box("Title", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), new Vector2(1000f, 420f));
        var star = UIKit.Picture("Star", title, SpriteFactory.star, new Vector2(420f, 420f), Vector2.Zero, new Color(1f, 1f, 1f, 0.25f));
        UIKit.Loop(star.gameObject, TweenAnimationType.LocalRotateZ, 72f, 6f, Ease.Linear, LoopType.Incremental);
        var name = UIKit.Label("Name", title, MainMenuBuilder.Title, 180, UIKit.Gold, new Vector2(1000f, 220f), new Vector2(0f, 20f), outline: 9f);
        name.outlineColor = UIKit.GoldOutline;
        UIKit.Label("Tagline", title, "Pull. Launch. Fly!", 60, Color.white, new Vector2(900f, 90f), new Vector2(0f, -130f));

        var loading = UIKit.Box("Loading", parent, new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(BarSize.X + 40f, 200f));
        var caption = UIKit.Label("Caption", loading, LoadingCaption, 52, Color.white, new Vector2(600f, 80f), new Vector2(0f, 60f));
        UIKit.Loop(caption.gameObject, TweenAnimationType.Scale, 1.05f, 0.6f, Ease.InOutSine);
        var track = UIFactory.CreateImage("Track", loading, SpriteFactory.gradientBar, new Color(0.1f, 0.14f, 0.3f, 0.75f), BarSize + new Vector2(2f * TrackRim, 2f * TrackRim));
        track.rectTransform.anchoredPosition = new Vector2(0f, -30f);
        track.raycastTarget = false;
        // A plain fill inside the rounded track: a filled sprite would stretch its rounded end along the bar.
        var fill = UIFactory.CreateImage("Fill", track.transform, null, UIKit.Gold, BarSize);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        return fill;
    }
}
