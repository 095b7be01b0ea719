namespace Skyfling.Game.Content.UI;

/// <summary>
/// The player's settings (the UI manager's <c>settingsPanel</c>): over the menu's shade, a card with the
/// music and sound sliders, the haptics switch, the how-to-play pages, the consent and privacy
/// buttons, the version and a close button; and the gear on the main menu that opens it. The
/// panel starts hidden.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "SettingsPanel";
    public const string OpenButtonName = "SettingsButton";
    public const string Title = "SETTINGS";

    private static readonly Vector2 CardSize = new(900f, 1220f);
    private static readonly Color CardColor = new(0.1f, 0.12f, 0.22f, 0.97f);

    /// <summary>Over the game canvas and its notices, under the flow's views and the popups.</summary>
    public const int SortingOrder = 10;

    /// <summary>Builds the hidden panel under <paramref name="parent"/>, wired to <paramref name="privacyPolicyUrl"/>.</summary>
    public static SettingsUiHandler Build(Transform parent, string privacyPolicyUrl)
    {
        // The shade catches every touch, so nothing under the panel is pressed while it is open.
        var shade = MenuShadeBuilder.Build(parent);
        var panel = UIKit.FullScreen(PanelName, parent);
        MenuShadeBuilder.DimUnder(panel.gameObject, shade, SortingOrder);
        var card = UIKit.Card("Card", panel, CardSize, CardColor, Vector2.Zero).transform;
        UIKit.PopIn(card.gameObject, fromScale: 0.7f, seconds: 0.25f);

        UIKit.Label("Title", card, Title, 96, UIKit.Gold, new Vector2(700f, 130f), new Vector2(0f, 480f), outline: 6f).outlineColor = UIKit.GoldOutline;
        var close = UIKit.IconButton("CloseButton", card, SpriteFactory.arrow, 120f, Color.FromHex("#EF5350"), iconAngle: 90f);
        close.rectTransform.anchoredPosition = new Vector2(CardSize.X / 2f - 80f, CardSize.Y / 2f - 80f);

        var handler = panel.gameObject.AddComponent<SettingsUiHandler>();
        handler.privacyPolicyUrl = privacyPolicyUrl;
        handler.musicSlider = VolumeRow("Music", card, 300f);
        handler.sfxSlider = VolumeRow("Sound", card, 130f);

        RowLabel("HapticsLabel", card, "Haptics", -30f);
        handler.hapticOn = SpriteFactory.toggleOn;
        handler.hapticOff = SpriteFactory.toggleOff;
        handler.hapticToggle = UIFactory.CreateImage("HapticToggle", card, SpriteFactory.toggleOn);
        handler.hapticToggle.rectTransform.anchoredPosition = new Vector2(230f, -30f);
        handler.hapticToggle.SetNativeSize();
        var toggle = UIKit.Squash(handler.hapticToggle.gameObject.AddComponent<Button>());
        toggle.targetGraphic = handler.hapticToggle;
        toggle.onClick.AddListener(handler.ToggleHaptic);

        var howToPlay = HowToPlayBuilder.Build(parent);
        MenuShadeBuilder.DimUnder(howToPlay, shade, SortingOrder + 2);
        var help = UIKit.Button("HowToPlayButton", card, "How to play", new Vector2(700f, 120f), UIKit.PlayGreen, 52);
        help.rectTransform.anchoredPosition = new Vector2(0f, -170f);
        help.onClick.AddListener(() => howToPlay.SetActive(true));
        var consent = UIKit.Button("WithdrawConsentButton", card, "Withdraw consent", new Vector2(700f, 120f), UIKit.ButtonBlue, 52);
        consent.rectTransform.anchoredPosition = new Vector2(0f, -310f);
        consent.onClick.AddListener(handler.WithdrawConsent);
        var privacy = UIKit.Button("PrivacyPolicyButton", card, "Privacy policy", new Vector2(700f, 120f), UIKit.ButtonBlue, 52);
        privacy.rectTransform.anchoredPosition = new Vector2(0f, -450f);
        privacy.onClick.AddListener(handler.PrivacyPolicy);
        close.onClick.AddListener(handler.CloseSettings);

        handler.versionText = UIKit.Label("Version", card, "", 40, UIKit.SoftWhite, new Vector2(600f, 60f), new Vector2(0f, -545f));
        panel.gameObject.SetActive(false);
        return handler;
    }

    /// <summary>The gear that opens the settings, at the main menu's top left.</summary>
    public static Button BuildOpenButton(Transform mainMenu, Action onOpen)
    {
        ArgumentNullException.ThrowIfNull(onOpen);
        var gear = UIKit.IconButton(OpenButtonName, mainMenu, SpriteFactory.gear, 130f, UIKit.PanelColor);
        UIKit.Place(gear.rectTransform, new Vector2(0f, 1f), new Vector2(40f, -40f));
        gear.onClick.AddListener(onOpen);
        return gear;
    }

    private static Slider VolumeRow(string name, Transform card, float y)
    {
        RowLabel(name + "Label", card, name, y);
        var slider = UIFactory.CreateSlider(name + "Slider", card, new Vector2(440f, 56f), UIKit.Gold);
        slider.rectTransform.anchoredPosition = new Vector2(160f, y);
        return slider;
    }

    private static void RowLabel(string name, Transform card, string text, float y)
    {
        var label = UIKit.Label(name, card, text, 60, Color.white, new Vector2(300f, 100f), new Vector2(-250f, y));
        label.alignment = TextAnchor.MiddleLeft;
    }
}
