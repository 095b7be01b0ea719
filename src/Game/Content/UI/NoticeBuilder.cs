namespace Skyfling.Game.Content.UI;

/// <summary>
/// The two notices of the game scene: the toast that no video is available (it pops in near the
/// top and hides itself), and the panel that holds play while there is no internet connection
/// (it blocks every touch beneath it; the UI manager hides it once the connection is back).
/// </summary>
public static class NoticeBuilder
{
    public const string NoVideoText = "No video available right now.\nTry again in a moment!";
    public const string NoInternetTitle = "NO INTERNET";
    public const string RetryButtonName = "Retry";
    public const string RetryLabel = "TRY AGAIN";
    public const string NoInternetText = "Connect to the internet to keep playing.\nWe'll carry on as soon as you're back.";

    /// <summary>Seconds the no-video toast stays up.</summary>
    public const float ToastSeconds = 2.5f;

    /// <summary>The no-video toast (the UI manager's <c>noAds</c>), hidden.</summary>
    public static GameObject BuildNoVideoToast(Transform parent)
    {
        var toast = UIKit.Box("NoVideoToast", parent, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(900f, 210f));
        UIKit.Card("Card", toast, new Vector2(900f, 210f), new Color(0.12f, 0.12f, 0.2f, 0.92f), Vector2.Zero);
        UIKit.Picture("VideoIcon", toast, SpriteFactory.videoIcon, new Vector2(120f, 120f), new Vector2(-350f, 0f), Color.FromHex("#EF5350"));
        var text = UIKit.Label("Text", toast, NoVideoText, 50, Color.white, new Vector2(660f, 180f), new Vector2(70f, 0f));
        text.wrap = false;
        var hide = toast.gameObject.AddComponent<AutoHidePanel>();
        hide.visibleSeconds = ToastSeconds;
        toast.gameObject.SetActive(false);
        return toast.gameObject;
    }

    /// <summary>The no-internet panel (the UI manager's <c>noInternetPanel</c>), hidden.</summary>
    public static GameObject BuildNoInternetPanel(Transform parent)
    {
        var panel = UIKit.FullScreen("NoInternetPanel", parent);
        var dim = UIFactory.CreateImage("Dim", panel, null, new Color(0.02f, 0.03f, 0.08f, 0.7f));
        UIFactory.Stretch(dim.rectTransform);

        var card = UIKit.Card("Card", panel, new Vector2(880f, 780f), new Color(0.1f, 0.12f, 0.22f, 0.96f), Vector2.Zero);
        var signal = UIKit.Box("Signal", card.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(200f, 200f));
        for (int i = 0; i < 3; i++)
        {
            float size = 70f + 55f * i;
            var wave = UIKit.Picture($"Wave{i}", signal, SpriteFactory.ring, new Vector2(size, size), Vector2.Zero, new Color(1f, 1f, 1f, 0.8f - 0.2f * i));
            UIKit.Loop(wave.gameObject, TweenAnimationType.Scale, 1.15f, 0.6f + 0.15f * i, Ease.InOutSine);
        }
        UIKit.Picture("Dot", signal, SpriteFactory.circle, new Vector2(36f, 36f), Vector2.Zero);
        UIKit.Label("Title", card.transform, NoInternetTitle, 88, Color.FromHex("#FF8A65"), new Vector2(800f, 120f), new Vector2(0f, -20f), outline: 5f);
        var text = UIKit.Label("Text", card.transform, NoInternetText, 46, UIKit.SoftWhite, new Vector2(800f, 160f), new Vector2(0f, -150f));
        text.wrap = false;
        var check = panel.gameObject.AddComponent<InternetCheck>();
        var retry = UIKit.Button(RetryButtonName, card.transform, RetryLabel, new Vector2(460f, 130f), UIKit.PlayGreen, 56);
        retry.rectTransform.anchoredPosition = new Vector2(0f, -300f);
        retry.onClick.AddListener(check.RetryConnection);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
