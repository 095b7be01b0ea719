namespace Skyfling.EndToEnd.Tests.Headless.Rules;

/// <summary>
/// Every screen of a run, laid out at window sizes from the smallest phone-shaped window to a
/// large monitor in both orientations: every visible element lies on screen and no two of the
/// screen's buttons cover each other.
/// </summary>
public sealed class LayoutAtEverySizeTests
{
    public static readonly (int Width, int Height)[] Sizes =
    [
        (360, 640), (640, 360), (360, 900), (900, 600), (540, 960), (1280, 1024), (1024, 1280), (1920, 1080), (1440, 2560), (2560, 1440),
    ];

    /// <summary>Screen pixels an edge may stray past the window (rounding, outlines).</summary>
    private const float Slack = 2f;

    [Fact]
    public void The_menu_the_flight_and_the_reward_screen_fit_every_window()
    {
        using var game = new HeadlessGame();
        var faults = new List<string>();

        game.PlayUntil(MainMenuReady, 20f, "the main menu takes taps");
        Check(game, "main menu", faults);
        game.PlayUntil(() => UIManager.instance?.joyStick is { activeInHierarchy: true }, 30f, "the joystick shows");
        Check(game, "flight", faults);
        game.PlayUntil(() => UIManager.instance?.reward is { activeInHierarchy: true }, 90f, "the reward screen comes on");
        for (int i = 0; i < 60; i++) game.Harness.Step();
        Check(game, "reward screen", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(40)));
    }

    private static bool MainMenuReady() =>
        EngineObject.FindObjectOfType<GameManager>() is { currentState: GameState.MainMenu } && UIManager.instance?.mainmenu is { activeInHierarchy: true };

    /// <summary>Lays the current screen out at every size (one frame each, the bot's hands off) and notes what does not fit.</summary>
    private static void Check(HeadlessGame game, string screen, List<string> faults)
    {
        int width = Screen.width, height = Screen.height;
        // The bot's keys would steer, and steering sends the hint away.
        game.Harness.Devices.Clear();
        foreach (var (w, h) in Sizes)
        {
            Screen.SetSize(w, h);
            game.Harness.Step();
            var window = new Rect(-Slack, -Slack, w + 2 * Slack, h + 2 * Slack);
            foreach (var graphic in EngineObject.FindObjectsOfType<Graphic>())
            {
                if (!Visible(graphic)) continue;
                var r = graphic.rectTransform.GetScreenRect();
                if (r.xMin < window.xMin || r.yMin < window.yMin || r.xMax > window.xMax || r.yMax > window.yMax)
                    faults.Add($"{screen} at {w}×{h}: {PathOf(graphic.transform)} at ({r.xMin:F0}, {r.yMin:F0})–({r.xMax:F0}, {r.yMax:F0}) leaves the window.");
            }
            CheckApart(screen, w, h, faults);
            var buttons = EngineObject.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled && Visible(b.GetComponent<Graphic>())).ToList();
            for (int i = 0; i < buttons.Count; i++)
            {
                for (int j = i + 1; j < buttons.Count; j++)
                {
                    var (a, b) = (buttons[i].transform, buttons[j].transform);
                    if (a.IsChildOf(b) || b.IsChildOf(a)) continue;
                    var ra = buttons[i].rectTransform.GetScreenRect();
                    var rb = buttons[j].rectTransform.GetScreenRect();
                    if (Overlaps(Shrink(ra), Shrink(rb)))
                        faults.Add($"{screen} at {w}×{h}: {PathOf(a)} and {PathOf(b)} cover each other.");
                }
            }
        }
        Screen.SetSize(width, height);
        game.Harness.Step();
    }

    /// <summary>The hint and the speedometer apart, and the debug overlay's panel clear of the distance counter.</summary>
    private static void CheckApart(string screen, int w, int h, List<string> faults)
    {
        var hint = Graphics("JoystickHand");
        foreach (var a in hint)
        {
            foreach (var b in Graphics("Speedometer"))
            {
                if (Overlaps(Shrink(a.rectTransform.GetScreenRect()), Shrink(b.rectTransform.GetScreenRect())))
                    faults.Add($"{screen} at {w}×{h}: the steering hint's {a.gameObject.name} covers the speedometer's {b.gameObject.name}.");
            }
        }
        if (UIManager.instance?.distanceText is { } distance && Visible(distance))
        {
            // The overlay is laid out from the top of the window, y down.
            var panel = Skyfling.Backend.Raylib.Diagnostics.DebugOverlayLayout.Panel(w, h, 1 + DebugOverlay.Capacity);
            var upward = new Rect(panel.x, h - panel.y - panel.height, panel.width, panel.height);
            if (Overlaps(upward, distance.rectTransform.GetScreenRect()) || upward.yMin < -Slack)
                faults.Add($"{screen} at {w}×{h}: the debug overlay covers the distance counter or leaves the window.");
        }
    }

    private static List<Graphic> Graphics(string root) =>
        GameObject.Find(root) is { } go ? go.GetComponentsInChildren<Graphic>().Where(Visible).ToList() : [];

    /// <summary>Drawn and not see-through, its group included.</summary>
    private static bool Visible(Graphic? graphic)
    {
        if (graphic is not { isActiveAndEnabled: true } || graphic.color.a <= 0.01f) return false;
        if (graphic is Text { text.Length: 0 }) return false;
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true, alpha: <= 0.01f }) return false;
        }
        var size = graphic.rectTransform.rect.size;
        return size.X > 0f && size.Y > 0f;
    }

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static Rect Shrink(Rect r) => new(r.xMin + Slack, r.yMin + Slack, r.width - 2 * Slack, r.height - 2 * Slack);

    private static string PathOf(Transform t) => t.parent == null ? t.gameObject.name : $"{PathOf(t.parent)}/{t.gameObject.name}";
}
