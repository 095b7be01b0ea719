/*
 * Asks the player for ad consent and hands the choice to a callback. Open creates a topmost
 * canvas, attaches the dialog to it and builds the controls in code; either button then leads to
 * Answer, which destroys the canvas object and reports the choice. LocalAdNetwork opens it and
 * stores the result as its consent flags.
 */
namespace Skyfling.Services.Ads;

/// <summary>
/// The local ad network's consent dialog: a short notice with "Accept" and "Decline" over a dimmed
/// screen. Answering closes it; there is no other way out.
/// </summary>
public sealed class ConsentDialog : Behaviour
{
    private const string Notice =
        "We and our ad partners use data from this device to choose the ads you see. "
        + "You can change your choice at any time in the settings.";

    /// <summary>
    /// Does nothing until Open stores the caller's callback, so the field is never null.
    /// </summary>
    private Action<bool> _answer = static _ => { };
    private bool _answered;

    /// <summary>
    /// Null until Build has run; Open returns only after that, so its callers can use both buttons
    /// at once.
    /// </summary>
    public Button acceptButton { get; private set; } = null!;

    public Button declineButton { get; private set; } = null!;

    /// <param name="answer">Receives true for "Accept", false for "Decline", once.</param>
    public static ConsentDialog Open(Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var canvas = TopmostCanvas.Create("[Ads] Consent", new Color(0f, 0f, 0f, 0.6f));
        var dialog = canvas.gameObject.AddComponent<ConsentDialog>();
        dialog._answer = answer;
        dialog.Build(canvas.transform);
        return dialog;
    }

    private void Build(Transform root)
    {
        var panel = UIFactory.CreateImage("Panel", root, SpriteFactory.roundedPanel, new Color(0.97f, 0.97f, 1f), new(900f, 900f));
        var title = UIFactory.CreateText("Title", panel.transform, "Your privacy", 64, TextAnchor.MiddleCenter, new Color(0.15f, 0.17f, 0.25f), new(800f, 120f));
        title.rectTransform.anchoredPosition = new(0f, 330f);
        var body = UIFactory.CreateText("Notice", panel.transform, Notice, 40, TextAnchor.MiddleCenter, new Color(0.25f, 0.27f, 0.35f), new(780f, 380f));
        body.rectTransform.anchoredPosition = new(0f, 60f);

        acceptButton = UIFactory.CreateButton("Accept", panel.transform, "Accept", new(360f, 140f), Color.FromHex("#3CB44B"), 48);
        // The 360-wide buttons sit at x = 190 and -190, 380 apart, which leaves a gap of 20
        // between them.
        acceptButton.GetComponent<RectTransform>()!.anchoredPosition = new(190f, -320f);
        acceptButton.onClick.AddListener(() => Answer(true));
        declineButton = UIFactory.CreateButton("Decline", panel.transform, "Decline", new(360f, 140f), new Color(0.55f, 0.57f, 0.65f), 48);
        declineButton.GetComponent<RectTransform>()!.anchoredPosition = new(-190f, -320f);
        declineButton.onClick.AddListener(() => Answer(false));
    }

    private void Answer(bool consent)
    {
        // Destroy takes effect only at the end of the frame, so a second press can still arrive;
        // the first answer wins.
        if (_answered) return;
        _answered = true;
        // Requested before the callback runs, so the dialog goes away even if the callback throws.
        Destroy(gameObject);
        _answer(consent);
    }
}
