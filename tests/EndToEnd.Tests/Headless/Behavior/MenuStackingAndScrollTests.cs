/*
 * Drives the hangar list and the shared shade with taps and checks the outcome by screen geometry
 * and raycasts. The constructor brings the main menu up, and xUnit builds a new instance for each
 * test, so neither test sees panels or scroll positions left by the other. Inside compares screen
 * rectangles to tell whether a row is in view, while HitAt asks which object would take a touch at
 * a button's centre.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// Two menu widgets where the real game builds them: the hangar's plane list scrolls in a window
/// shorter than it and glides back to its top each time the hangar opens; the menu's one shade
/// slides under whichever of the settings and the how-to-play pages is on top, so only that panel
/// takes touches, and goes away with the last of them.
/// </summary>
public sealed class MenuStackingAndScrollTests : IDisposable
{
    private readonly HeadlessGame _game;

    public MenuStackingAndScrollTests()
    {
        _game = new HeadlessGame();
        Assert.True(_game.Harness.StepUntil(() => UIManager.instance?.mainmenu is { activeInHierarchy: true }, 1200), "The main menu shows.");
        _game.Harness.Step(30);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hangar_list_left_scrolled_down_glides_back_to_its_top_when_the_hangar_opens_again()
    {
        var hangar = EngineObject.FindObjectOfType<PlaneSwapHandler>()!;
        // The planes button shows from the second session; the first opening is the one it would make.
        hangar.OnPress_ShowPlane();
        MenuHand.Tap(_game, PlanePanelBuilder.LockOverlayName);
        var list = hangar.planeMenu!.GetComponentsInChildren<ScrollRect>().Single(s => s.gameObject.name == PlanePanelBuilder.ListName);
        var lastRow = PlaneRow(list, 3);
        // A precondition: if the list fitted its window, the scroll checks below would prove
        // nothing.
        Assert.False(Inside(lastRow, list.rectTransform), "The window shows the whole list; it has nothing to scroll.");
        // A normalized position of 1 is the top of the list and 0 its end.
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);

        list.verticalScrollbar!.value = 0f;
        _game.Harness.Step();
        Assert.True(Inside(lastRow, list.rectTransform), "Scrolled to its end, the list shows its last plane whole.");
        MenuHand.Tap(_game, PlanePanelBuilder.BackButtonName);
        MenuHand.Tap(_game, PlanePanelBuilder.ShowButtonName);

        // Must be read before any further step, as the glide starts moving the list upward. A
        // value near 0 shows that it reopened where it was left.
        Assert.True(list.verticalNormalizedPosition < 0.25f, $"Opened again, the list starts at {list.verticalNormalizedPosition}, not where it was left.");
        var path = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _game.Harness.Step();
            path.Add(list.verticalNormalizedPosition);
        }
        // Together with the loop below this separates a glide from a jump: the first frame must
        // still be under halfway, and later frames may stand still but not fall back.
        Assert.True(path[0] < 0.5f, $"The list jumps up at once ({path[0]}) instead of gliding.");
        for (int i = 1; i < path.Count; i++) Assert.True(path[i] >= path[i - 1], $"The list goes back down at frame {i}.");
        _game.Harness.StepSeconds(3f);
        Assert.Equal(1f, list.verticalNormalizedPosition, 2);
        Assert.False(Inside(lastRow, list.rectTransform));
    }

    [Fact]
    public void The_shade_lies_under_the_top_panel_the_pages_over_the_settings_and_goes_with_the_last()
    {
        var ui = UIManager.instance!;
        var shade = EngineObject.FindObjectOfType<ScreenOverlay>()!.Overlay!;
        var shadeCanvas = shade.GetComponent<Canvas>()!;
        // Found while the settings are still closed, which works because Control also searches
        // inactive objects.
        var settingsClose = Control(ui.settingsPanel!.transform, "CloseButton");
        Assert.False(shade.activeSelf);

        MenuHand.Tap(_game, SettingsPanelBuilder.OpenButtonName);
        _game.Harness.StepSeconds(0.5f);
        Assert.True(shade.activeSelf);
        // The shade is placed by sorting order relative to the settings: one below keeps them
        // touchable, one above, as when the pages open, covers them.
        Assert.Equal(SettingsPanelBuilder.SortingOrder - 1, shadeCanvas.sortingOrder);
        // The gear that was just tapped is now under the shade, so the menu behind the settings
        // takes no touches.
        Assert.Same(shade, HitAt(Control(ui.mainmenu!.transform, SettingsPanelBuilder.OpenButtonName)));
        // The ray may land on a child of the button, such as its picture, so a hit anywhere under
        // the button counts.
        Assert.True(HitAt(settingsClose).transform.IsChildOf(settingsClose.transform), "The settings stand over the shade.");

        MenuHand.Tap(_game, "HowToPlayButton");
        Assert.Equal(SettingsPanelBuilder.SortingOrder + 1, shadeCanvas.sortingOrder);
        // The same spot reached the close button a moment ago; now the shade catches it, so the
        // settings are blocked while the pages are open.
        Assert.Same(shade, HitAt(settingsClose));

        MenuHand.Tap(_game, HowToPlayBuilder.CloseButtonName);
        Assert.True(shade.activeSelf, "The settings, still open, keep the shade.");
        Assert.Equal(SettingsPanelBuilder.SortingOrder - 1, shadeCanvas.sortingOrder);
        Assert.True(HitAt(settingsClose).transform.IsChildOf(settingsClose.transform), "The settings take touches again.");

        MenuHand.Tap(_game, "CloseButton");
        Assert.False(shade.activeSelf);
        var play = Control(ui.mainmenu.transform, MainMenuBuilder.PlayButtonName);
        Assert.True(HitAt(play).transform.IsChildOf(play.transform), "The menu takes touches once the panels are gone.");
    }

    private static RectTransform PlaneRow(ScrollRect list, int number) =>
        (RectTransform)list.content!.Find($"Plane{number}Row")!;

    /// <summary>Whether <paramref name="item"/> lies wholly inside <paramref name="window"/> on screen.</summary>
    private static bool Inside(RectTransform item, RectTransform window)
    {
        // Half a unit of slack on each side absorbs rounding: a window from 100 to 300 accepts an
        // item from 99.5 to 300.5.
        var a = item.GetScreenRect();
        var b = window.GetScreenRect();
        return a.xMin >= b.xMin - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMin >= b.yMin - 0.5f && a.yMax <= b.yMax + 0.5f;
    }

    /// <summary>
    /// Single throws when the name is missing or used twice under this root, so a renamed or
    /// duplicated button fails here rather than later.
    /// </summary>
    private static Button Control(Transform root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == name);

    private static GameObject HitAt(Button control) => UIInput.Raycast(control.rectTransform.GetScreenRect().center).gameObject!;
}
