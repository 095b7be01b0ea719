namespace Skyfling.Services.Ads;

/// <summary>
/// The local ad network's full-screen "video": an opaque dark screen (nothing of the game shows
/// through, as with a real video) with the network's name, a pulsing video icon, a round-ended
/// progress bar and a countdown in unscaled seconds. The close button appears only when the
/// countdown has run out, under the bar, clear of the corner text; closing is the only way out
/// and the backdrop swallows every other touch. "Learn more" reports a click.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour
{
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f, 1f);
    private static readonly System.Numerics.Vector2 BarSize = new(860f, 28f);

    private float _duration;
    private float _remaining;
    private bool _closed;
    private Text _countdown = null!;
    private Image _progress = null!;
    private RectTransform _video = null!;

    /// <summary>Hidden until the countdown has run out.</summary>
    public Button closeButton { get; private set; } = null!;

    public Button learnMoreButton { get; private set; } = null!;

    /// <summary>Unscaled seconds until the video may be closed.</summary>
    public float remainingSeconds => _remaining;

    public bool canClose => _remaining <= 0f;

    public string countdownText => _countdown.text;

    /// <summary>"Learn more" was pressed.</summary>
    public event Action? clicked;

    /// <summary>The video was closed after its countdown; the overlay is gone at the end of the frame.</summary>
    public event Action? closed;

    /// <summary>Opens the overlay for <paramref name="ad"/>; the countdown runs <paramref name="seconds"/> of unscaled time.</summary>
    public static RewardedVideoOverlay Open(AdInfo ad, float seconds)
    {
        ArgumentNullException.ThrowIfNull(ad);
        var canvas = TopmostCanvas.Create("[Ads] Rewarded video", Backdrop);
        var overlay = canvas.gameObject.AddComponent<RewardedVideoOverlay>();
        overlay.Build(canvas.transform, ad, seconds);
        return overlay;
    }

    /// <summary>The close button's press: refused while the countdown runs.</summary>
    public void OnPress_Close()
    {
        if (!canClose || _closed) return;
        _closed = true;
        Destroy(gameObject);
        closed?.Invoke();
    }

    protected override void Update()
    {
        if (canClose) return;
        _remaining = MathF.Max(0f, _remaining - Time.unscaledDeltaTime);
        // A gentle pulse stands in for the moving picture.
        float pulse = 1f + 0.06f * MathF.Sin(Time.unscaledTime * 4f);
        _video.localScale = new System.Numerics.Vector3(pulse, pulse, 1f);
        ShowTime();
    }

    private void Build(Transform root, AdInfo ad, float seconds)
    {
        _duration = MathF.Max(seconds, 0f);
        _remaining = _duration;

        var badge = UIFactory.CreateText("Badge", root, "AD", 44, TextAnchor.MiddleLeft, new Color(1f, 0.8f, 0.2f), new(200f, 90f));
        Place(badge.rectTransform, new(0f, 1f), new(150f, -110f));
        var network = UIFactory.CreateText("Network", root, ad.NetworkName, 64, TextAnchor.MiddleCenter, Color.white, new(900f, 120f));
        Place(network.rectTransform, new(0.5f, 0.5f), new(0f, 420f));

        _video = UIFactory.CreateImage("Video", root, SpriteFactory.videoIcon, Color.white, new(320f, 320f)).rectTransform;
        _video.GetComponent<Image>()!.raycastTarget = false;

        // Rounded pieces, and the fill grows in width rather than being cut, so both ends stay round.
        var track = UIFactory.CreateImage("ProgressTrack", root, SpriteFactory.roundedPanel, new Color(1f, 1f, 1f, 0.15f), BarSize);
        track.raycastTarget = false;
        Place(track.rectTransform, new(0.5f, 0.5f), new(0f, -300f));
        _progress = UIFactory.CreateImage("Progress", track.transform, SpriteFactory.roundedPanel, new Color(0.3f, 0.8f, 1f), BarSize);
        var fill = _progress.rectTransform;
        fill.anchorMin = fill.anchorMax = fill.pivot = new(0f, 0.5f);
        fill.anchoredPosition = System.Numerics.Vector2.Zero;
        _progress.raycastTarget = false;

        _countdown = UIFactory.CreateText("Countdown", root, "", 48, TextAnchor.MiddleRight, Color.white, new(520f, 90f));
        Place(_countdown.rectTransform, new(1f, 1f), new(-300f, -110f));

        learnMoreButton = UIFactory.CreateButton("LearnMore", root, "Learn more", new(520f, 150f), Color.FromHex("#3CB44B"));
        Place(learnMoreButton.GetComponent<RectTransform>()!, new(0.5f, 0f), new(0f, 260f));
        learnMoreButton.onClick.AddListener(() => clicked?.Invoke());

        closeButton = UIFactory.CreateButton("Close", root, "Close", new(360f, 130f), new Color(1f, 1f, 1f, 0.25f), 52);
        Place(closeButton.GetComponent<RectTransform>()!, new(0.5f, 0.5f), new(0f, -470f));
        closeButton.onClick.AddListener(OnPress_Close);
        closeButton.gameObject.SetActive(false);

        ShowTime();
    }

    /// <summary>The fill's share of the bar; never narrower than its own height, so its ends stay round (hidden at the very start).</summary>
    public float progress { get; private set; }

    private void ShowTime()
    {
        progress = _duration > 0f ? 1f - _remaining / _duration : 1f;
        _progress.enabled = progress > 0f;
        _progress.rectTransform.sizeDelta = new(MathF.Max(BarSize.Y, BarSize.X * progress), BarSize.Y);
        if (!canClose)
        {
            _countdown.text = $"Reward in {MathF.Ceiling(_remaining):0}";
            return;
        }
        _countdown.text = "Reward earned";
        closeButton.gameObject.SetActive(true);
    }

    private static void Place(RectTransform rt, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
    }
}
