/// <summary>
/// Tells the player what happened to their saved progress (<see cref="StorageNotices"/>): a
/// banner across the top of the window over every scene, hidden by a tap until a new notice
/// comes. While a save is failing (a full disk) it asks the store to try again every
/// <see cref="RetrySeconds"/> seconds, so progress reaches the disk as soon as there is room.
/// </summary>
public sealed class SaveNoticeBanner : Behaviour
{
    public const float RetrySeconds = 2f;

    private const string ObjectName = "[Save notices]";
    // Under the ad network's windows, over everything of the game's own.
    private const int SortingOrder = short.MaxValue - 1;
    private const float Height = 330f;
    private const float Margin = 24f;

    private int _shownVersion = -1;
    private float _nextRetry;

    public GameObject? panel;

    public Text? message;

    /// <summary>Whether the banner shows now.</summary>
    public bool Showing => panel != null && panel.activeSelf;

    /// <summary>Builds the banner on a canvas that survives scene loads; one per game.</summary>
    public static SaveNoticeBanner Create()
    {
        var canvas = UIFactory.CreateCanvas(ObjectName, SortingOrder);
        canvas.sortingLayerName = SortingLayers.all[^1];
        DontDestroyOnLoad(canvas.gameObject);
        var banner = canvas.gameObject.AddComponent<SaveNoticeBanner>();

        var button = UIFactory.CreateButton("Notice", canvas.transform, "", new Vector2(0f, Height), new Color(0.55f, 0.12f, 0.1f, 0.94f));
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(-2f * Margin, Height);
        rect.anchoredPosition = new Vector2(0f, -Margin);
        button.onClick.AddListener(banner.Hide);

        var text = button.GetComponentInChildren<Text>()!;
        text.fontSize = 34;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 18;
        text.resizeTextMaxSize = 34;
        UIFactory.Stretch(text.rectTransform, 20f);
        banner.panel = button.gameObject;
        banner.message = text;
        button.gameObject.SetActive(false);
        return banner;
    }

    /// <summary>Hides the notices shown now; a new one brings the banner back.</summary>
    public void Hide()
    {
        if (panel != null) panel.SetActive(false);
    }

    protected override void Update()
    {
        if (StorageNotices.Version != _shownVersion) Show();
        if (Time.unscaledTime < _nextRetry) return;
        _nextRetry = Time.unscaledTime + RetrySeconds;
        if (Prefs.TryCurrent(out var store) && store.SaveFailing) store.Save();
    }

    private void Show()
    {
        _shownVersion = StorageNotices.Version;
        if (message != null) message.text = string.Join("\n", StorageNotices.Texts) + "\n(tap to hide)";
        if (panel != null) panel.SetActive(StorageNotices.Count > 0);
    }
}
