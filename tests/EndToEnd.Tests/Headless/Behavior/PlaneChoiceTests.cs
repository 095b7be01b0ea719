/*
 * Follows a player's plane choice, video unlock and upgrades through taps in the hangar and the
 * menu, then checks preferences, the plane object and the analytics log. SecondSession comes first
 * in each test: it plays two runs in one program and returns a second one on the same saves. The
 * tests that check persistence dispose that program and open a third on the folder. The upgrade
 * and paint helpers look at the current plane's own hierarchy, so they need a plane that is
 * already built.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The plane panel through the real scenes: from the second session the menu shows the planes
/// button; the player opens the hangar, picks a plane or watches a video for plane 2, flies, and
/// finds the choice, its level and its looks again after the program starts over.
/// </summary>
public sealed class PlaneChoiceTests : IDisposable
{
    /// <summary>
    /// Shared by each program a test starts; a program has to be disposed before the next one opens
    /// the folder.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Plane_three_chosen_and_flown_is_still_chosen_with_its_own_level_after_a_restart()
    {
        int planeThreeLevel;
        // With a network: a third run of an install asks for one.
        using (var game = SecondSession(online: true))
        {
            OpenHangar(game);
            MenuHand.Tap(game, PlanePanelBuilder.SelectButtonName(3));
            game.Harness.Step();
            Assert.Equal("Plane_3", PlaneManager.instance!.currentPlane!.name);
            Assert.Equal(3, PreferenceHandler.PlaneType);

            var powerups = game.Session.Assets.Powerups;
            // Pays for the two upgrades below, so that the level is not held back by an empty
            // wallet.
            game.Session.Assets.Wallet.AddPrice(1000f, CurrencyPlacement.PlaneUpgrade, 0f);
            MenuHand.ClearMenu(game);
            int planeOneLevel = powerups.Plane(1).currentLevel;
            int before = powerups.Plane(3).currentLevel;
            MenuHand.Tap(game, UpgradeButtonsBuilder.PlaneButtonName);
            MenuHand.Tap(game, UpgradeButtonsBuilder.PlaneButtonName);
            planeThreeLevel = powerups.Plane(3).currentLevel;
            // Levels are kept per plane: two presses raise plane 3 by two, and plane 1 must stay
            // where it was.
            Assert.Equal(before + 2, planeThreeLevel);
            Assert.Equal(planeOneLevel, powerups.Plane(1).currentLevel);

            // Counted relative to the present number, so runs the bot may already have finished in
            // this program do not end the wait early.
            int runs = game.Bot.Runs.Count;
            game.PlayUntil(() => game.Bot.Runs.Count == runs + 1, 120f, "plane 3 flies a run and the menu comes back");
            Assert.True(game.Bot.Runs[^1].Distance > 20, $"Plane 3 flew only {game.Bot.Runs[^1].Distance} m.");
        }

        using var again = new HeadlessGame(data: _data);
        // The static instance can still refer to a plane that has been destroyed, so the wait asks
        // for a living one and not just for a non-null one.
        again.PlayUntil(() => PlaneManager.instance?.currentPlane is { IsDestroyed: false }, 20f, "the menu builds the plane");
        Assert.Equal("Plane_3", PlaneManager.instance!.currentPlane!.name);
        Assert.Equal(planeThreeLevel, PlaneManager.instance.PlaneUpgradeRef!.currentLevel);
        Assert.Contains("Shop:PlaneSelected:3", AnalyticsLog.Read(again.AnalyticsFile));
    }

    [Fact]
    public void With_videos_filled_the_free_button_unlocks_plane_two_and_flies_it()
    {
        // With a network: the ad front asks for videos only then.
        using var game = SecondSession(AdSimulationMode.Fill, online: true);
        OpenHangar(game);
        // Comparing with true makes a missing handler count as not ready, the same as a handler
        // without a loaded video.
        if (MediationHandler.Instance?.IsRewardedAdReady() != true)
        {
            // Nothing loaded yet: the first press asks for a video, as a player's would.
            MenuHand.Tap(game, PlanePanelBuilder.UnlockButtonName);
            Assert.True(game.Harness.StepUntil(() => MediationHandler.Instance?.IsRewardedAdReady() == true, 1800), "A video loads.");
        }

        MenuHand.Tap(game, PlanePanelBuilder.UnlockButtonName);
        var video = EngineObject.FindObjectOfType<RewardedVideoOverlay>();
        Assert.NotNull(video);
        // The overlay allows closing only after a while, so the test steps until canClose is set,
        // for at most 3600 steps, before it presses close.
        game.Harness.StepUntil(() => video!.canClose, 3600);
        video!.OnPress_Close();
        game.Harness.StepSeconds(1f);

        Assert.True(PreferenceHandler.PlaneOnAd);
        Assert.Equal(2, PreferenceHandler.PlaneType);
        Assert.Equal("Plane_2", PlaneManager.instance!.currentPlane!.name);
        // Looks for a button that is both active and enabled, so an unlock button that still
        // exists but is hidden passes.
        Assert.Null(EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == PlanePanelBuilder.UnlockButtonName && b.isActiveAndEnabled));
        AnalyticsLog.AssertInOrder(AnalyticsLog.Read(game.AnalyticsFile), "Shop:Show", "Shop:UnlockPlaneOnRad", "Shop:PlaneSelected:2");
    }

    [Fact]
    public void Without_videos_the_free_button_shows_the_toast_and_unlocks_nothing()
    {
        // NoFill means that no video ever loads, so the press has to take the toast path.
        using var game = SecondSession(AdSimulationMode.NoFill);
        OpenHangar(game);

        MenuHand.Tap(game, PlanePanelBuilder.UnlockButtonName);

        Assert.True(UIManager.instance!.noAds is { activeInHierarchy: true });
        Assert.Null(EngineObject.FindObjectOfType<RewardedVideoOverlay>());
        Assert.False(PreferenceHandler.PlaneOnAd);
        Assert.Equal("Plane_1", PlaneManager.instance!.currentPlane!.name);
        Assert.Contains("Shop:AdNotAvailable", AnalyticsLog.Read(game.AnalyticsFile));
    }

    [Fact]
    public void A_plane_upgrade_across_a_stage_shows_the_new_parts_paints_them_after_the_delay_and_the_stage_survives_a_restart()
    {
        using (var game = SecondSession())
        {
            game.Session.Assets.Wallet.AddPrice(10000f, CurrencyPlacement.PlaneUpgrade, 0f);
            var plane = PlaneManager.instance!.currentPlane!;
            var spats = Part(plane, "WheelSpats");
            var definition = game.Session.Assets.Powerups.Plane(1);
            while (definition.currentLevel < 9) UpgradePlane(game);
            // Level 9 is the last one before the stage: spats hidden, old paint. The next upgrade
            // makes it 10 and crosses over.
            Assert.Equal(9, definition.currentLevel);
            Assert.False(spats.activeSelf);
            Assert.Equal("Trainer yellow", Paint(plane, "baseBody"));

            UpgradePlane(game);
            // The part becomes active with the press, but the paint follows later; checking both
            // here, before any waiting, pins down that order.
            Assert.True(spats.activeSelf);
            Assert.Equal("Trainer yellow", Paint(plane, "baseBody"));
            // Long enough for the delayed repaint, yet the close-up may still be running; the
            // further 1.5 seconds let it finish and give the menu back.
            MenuHand.Wait(game, 3.2f);
            Assert.Equal("Trainer red", Paint(plane, "baseBody"));
            Assert.Equal("Trainer red", Paint(plane, "WheelSpats"));
            MenuHand.Wait(game, 1.5f);
            // The renderer is checked apart from activeSelf, since an active part can still be
            // invisible.
            Assert.True(spats.GetComponent<MeshRenderer>()!.enabled, "The close-up's burst shows the new part.");
            Assert.True(UIManager.instance!.mainmenu!.activeSelf, "The close-up hands the menu back.");
            Assert.Equal(10, PreferenceHandler.PlaneUpgrade);
        }

        using var again = new HeadlessGame(data: _data);
        again.PlayUntil(() => PlaneManager.instance?.currentPlane is { IsDestroyed: false }, 20f, "the menu builds the plane");
        // Gives the rebuilt plane two frames to apply its saved stage before its parts are
        // inspected.
        again.Harness.Step(2);
        var rebuilt = PlaneManager.instance!.currentPlane!;
        Assert.Equal(10, PreferenceHandler.PlaneUpgrade);
        Assert.True(Part(rebuilt, "WheelSpats").activeSelf);
        Assert.True(Part(rebuilt, "WheelSpats").GetComponent<MeshRenderer>()!.enabled);
        Assert.Equal("Trainer red", Paint(rebuilt, "baseBody"));
        Assert.False(rebuilt.transform.Find("CloseUpVC")!.gameObject.activeSelf, "A part seen once gets no second close-up.");
    }

    /// <summary>A program started after two runs (the planes button shows from the second session on), in the test's data folder, with the menu up.</summary>
    private HeadlessGame SecondSession(AdSimulationMode ads = AdSimulationMode.NoFill, bool online = false)
    {
        // The first program is disposed before the second starts, so the second reads finished
        // saves. The online choice applies only to the second, and the caller must dispose the
        // game returned.
        using (var first = new HeadlessGame(ads, data: _data))
        {
            first.PlayUntil(() => first.Bot.Runs.Count == 2, 240f, "two runs finish");
        }
        var game = new HeadlessGame(ads, data: _data, online: online);
        game.PlayUntil(() => PlaneManager.instance?.currentPlane is { IsDestroyed: false } && UIManager.instance?.mainmenu is { activeInHierarchy: true }, 20f, "the main menu comes up");
        MenuHand.Wait(game, 2f);
        return game;
    }

    private static void OpenHangar(HeadlessGame game)
    {
        MenuHand.Tap(game, PlanePanelBuilder.ShowButtonName);
        MenuHand.Tap(game, PlanePanelBuilder.LockOverlayName);
        // Tapping the lock overlay records that the new plane has been seen; the tests go on only
        // once that is stored.
        Assert.Equal(1, PreferenceHandler.NewPlaneUnlock);
    }

    /// <summary>Presses the plane card and waits out any first-time close-up, which hides the menu.</summary>
    private static void UpgradePlane(HeadlessGame game)
    {
        // Waits before the tap, not after it: a close-up started by the previous upgrade hides the
        // card. The caller thus gets control right after the press and can observe the state
        // before the delayed paint.
        game.Harness.StepUntil(() => UIManager.instance!.mainmenu!.activeInHierarchy, 600);
        MenuHand.Tap(game, UpgradeButtonsBuilder.PlaneButtonName);
    }

    /// <summary>
    /// Finds hidden parts as well, which the stage test needs for spats that are not yet shown; a
    /// name that does not exist throws.
    /// </summary>
    private static GameObject Part(GameObject plane, string name) =>
        plane.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == name).gameObject;

    private static string Paint(GameObject plane, string part) =>
        Part(plane, part).GetComponent<MeshRenderer>()!.material!.name;
}
