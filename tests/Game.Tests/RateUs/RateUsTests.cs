/*
 * Follows the rating popup from the menu that spawns it to the store page it opens. Some tests
 * create a menu with RateUsPanelSpawner and step through its two-second wait; the others
 * instantiate the popup template directly through Open and press its buttons. Results are read
 * from stored preferences, a browser double that records addresses, and the analytics events that
 * start with "RateUS:".
 */
using Skyfling.Game.Tests.Sdks;

namespace Skyfling.Game.Tests.RateUs;

public sealed class RateUsTests : IDisposable
{
    /// <summary>
    /// Registered with the popup template and expected back unchanged, query string included, from
    /// the browser double.
    /// </summary>
    private const string StorePage = "https://store.example/store/apps/details?id=games.skyfling.android&hl=en";

    private readonly SdkSandbox _sandbox = new();

    public RateUsTests() => RateUsPopupBuilder.Register(StorePage);

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// A destroyed popup counts as none, so a null here means closed or never shown.
    /// </summary>
    private static RateUsPopup? Popup => EngineObject.FindObjectOfType<RateUsPopup>() is { IsDestroyed: false } popup ? popup : null;

    private IEnumerable<string> RateEvents => _sandbox.Analytics.DesignEvents.Where(e => e.StartsWith("RateUS:", StringComparison.Ordinal));

    /// <summary>
    /// Multiples of five show the popup, except 0, which is divisible by five but is refused. A
    /// rating already given or a waiting chest each blocks a visit that would otherwise qualify.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, false)]
    [InlineData(4, false, 0, false)]
    [InlineData(5, false, 0, true)]
    [InlineData(6, false, 0, false)]
    [InlineData(10, false, 0, true)]
    [InlineData(15, false, 0, true)]
    [InlineData(5, true, 0, false)]
    [InlineData(10, false, 1, false)]
    public void The_popup_shows_two_seconds_into_every_fifth_menu_visit_unless_rated_or_a_chest_waits(int sessionCount, bool rated, int showChest, bool shown)
    {
        PreferenceHandler.SessionCount = sessionCount;
        PreferenceHandler.RateUsButtonPressed = rated;
        PreferenceHandler.ShowChest = showChest;

        StartMenu();
        // The checks at 1.9 and 2.1 seconds bracket the two-second wait.
        _sandbox.Harness.StepSeconds(1.9f);
        Assert.Null(Popup);
        _sandbox.Harness.StepSeconds(0.2f);

        Assert.Equal(shown, Popup != null);
        Assert.Equal(shown ? ["RateUS:Show"] : [], RateEvents);
    }

    [Fact]
    public void A_chest_that_became_pending_during_the_wait_takes_the_visit()
    {
        PreferenceHandler.SessionCount = 5;
        StartMenu();
        _sandbox.Harness.StepSeconds(1f);

        // The chest appears one second in, after the menu has started its wait, so the spawner has
        // to look at the preference again when the wait ends.
        PreferenceHandler.ShowChest = 1;
        _sandbox.Harness.StepSeconds(1.5f);

        Assert.Null(Popup);
    }

    [Fact]
    public void Leaving_the_menu_before_the_wait_is_over_shows_nothing()
    {
        PreferenceHandler.SessionCount = 5;
        var menu = StartMenu();
        _sandbox.Harness.StepSeconds(1f);

        // Deactivating the menu ends the wait. Three seconds have passed in total by the check,
        // one more than the popup would have needed.
        menu.SetActive(false);
        _sandbox.Harness.StepSeconds(2f);

        Assert.Null(Popup);
    }

    [Fact]
    public void The_popup_opens_with_four_of_five_stars_and_the_rate_button_goes_to_the_store()
    {
        var popup = Open();
        Assert.Equal(4, popup.currentRating);
        Assert.Equal([true, true, true, true, false], Faces(popup).Select(s => s == popup.filledStar));

        Press(popup.rateUsButton);

        Assert.Equal([StorePage], _sandbox.Services.Browser.Opened);
        Assert.True(PreferenceHandler.RateUsButtonPressed);
        Assert.Null(Popup);
        // Rating also closes the popup, so Close follows Clicked.
        Assert.Equal(["RateUS:Show", "RateUS:Clicked", "RateUS:Close"], RateEvents);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Only_a_rating_of_four_or_more_opens_the_store(int stars, bool toStore)
    {
        var popup = Open();

        // Buttons are indexed from zero, so three stars is index 2, which fills faces 0 to 2 and
        // leaves 3 and 4 empty.
        Press(popup.starButtons[stars - 1]);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), Faces(popup).Select(s => s == popup.filledStar));
        // Choosing a star only sets the rating; the popup stays open until the rate button is
        // pressed.
        Assert.True(popup.rateUsButton!.gameObject.activeSelf);
        Press(popup.rateUsButton);

        Assert.Equal(toStore ? [StorePage] : [], _sandbox.Services.Browser.Opened);
        Assert.Equal(toStore, PreferenceHandler.RateUsButtonPressed);
        Assert.Null(Popup);
    }

    [Fact]
    public void A_store_page_that_could_not_be_opened_leaves_the_popup_to_come_back()
    {
        // The double still records the address but reports failure. The preference then stays
        // false, which leaves later fifth visits free to show the popup again.
        _sandbox.Services.Browser.Result = false;
        var popup = Open();

        Press(popup.rateUsButton);

        Assert.Single(_sandbox.Services.Browser.Opened);
        Assert.False(PreferenceHandler.RateUsButtonPressed);
        Assert.Null(Popup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cross_and_not_now_close_without_a_rating(bool cross)
    {
        var popup = Open();

        Press(cross ? popup.crossButton : popup.notNowBtn);

        Assert.Null(Popup);
        Assert.Empty(_sandbox.Services.Browser.Opened);
        Assert.False(PreferenceHandler.RateUsButtonPressed);
        // No Clicked event here: that one belongs to the rate button.
        Assert.Equal(["RateUS:Show", "RateUS:Close"], RateEvents);
    }

    private GameObject StartMenu() =>
        _sandbox.Harness.Create("MainMenu", go => go.AddComponent<RateUsPanelSpawner>());

    /// <summary>
    /// Goes round the spawner, its wait and its preference checks. The Show event is still logged
    /// on this path, so it comes from the popup itself.
    /// </summary>
    private RateUsPopup Open()
    {
        EngineObject.Instantiate(Resources.Load(RateUsPanelSpawner.PopupTemplate));
        _sandbox.Harness.Step();
        return Popup!;
    }

    /// <summary>
    /// Invokes the click directly, then runs a frame so that a close it asked for has taken effect
    /// before the caller asserts.
    /// </summary>
    private void Press(Button? button)
    {
        Assert.NotNull(button);
        button.onClick.Invoke();
        _sandbox.Harness.Step();
    }

    /// <summary>
    /// Star sprites in button order; callers compare them with filledStar to tell which are lit.
    /// </summary>
    private static IEnumerable<Sprite?> Faces(RateUsPopup popup) => popup.starButtons.Select(b => ((Image)b.targetGraphic!).sprite);
}
