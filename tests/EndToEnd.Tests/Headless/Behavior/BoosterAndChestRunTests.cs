/*
 * Plays whole games with a prepared save and compares what the bot's runs lead to. The booster
 * test flies twice, with and without booster levels, and compares speeds at the same point of the
 * flight; the chest tests differ in whether the simulated ads can be filled. Progress writes the
 * starting save for each game, and SpeedAfterSteeringBegins returns the speed while reporting its
 * other sightings through Seen.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The booster and the chest through the real scenes, played by the bot: a plane of level 10
/// (it carries rockets and flies past the chest) with a booster bought three times.
/// </summary>
public sealed class BoosterAndChestRunTests
{
    private const int PlaneLevel = 10;

    /// <summary>
    /// Force and time grow with the level: level 3 gives a force of 12 and a time of 2.25, level 0
    /// gives 6 and 1.5.
    /// </summary>
    private static void Progress(int boosterLevel)
    {
        PreferenceHandler.SaveAbilityLevel("PlaneOne", PlaneLevel);
        PreferenceHandler.BoosterLevel = boosterLevel;
        PreferenceHandler.BoosterForce = 6f + 2f * boosterLevel;
        PreferenceHandler.BoosterTime = 1.5f + 0.25f * boosterLevel;
        PreferenceHandler.SessionCount = 1;
    }

    [Fact]
    public void The_boost_pushes_the_plane_the_booster_shot_is_live_and_the_empty_rockets_drop_away()
    {
        // Each call disposes its game before returning, so the two flights run one after the other
        // and do not share a live scene.
        float withBoost = SpeedAfterSteeringBegins(boosterLevel: 3, out var seen);
        float without = SpeedAfterSteeringBegins(boosterLevel: 0, out _);

        Assert.True(seen.BoostStarted, "the bot fired the boost");
        Assert.True(seen.BoosterShotLive, "the booster shot was the live shot during the boost");
        Assert.True(seen.RocketsDropped, "the rockets left the plane with the boost's end and fell as heavy bodies");
        Assert.True(withBoost > without + 2f, $"speed 2 s into steering: {withBoost:F1} m/s with the boost, {without:F1} m/s without");
    }

    [Fact]
    public void A_run_through_the_chest_brings_the_offer_and_a_video_lifts_the_plane_to_its_next_look()
    {
        using var game = new HeadlessGame(AdSimulationMode.Fill, progress: () => Progress(0), online: true);

        game.PlayUntil(() => ChestPanel() != null, 150f, "the chest offer opens on the menu after a run through the chest");
        // The level must still be 10 while the offer is open, so the later rise to 13 can only
        // come from claiming it.
        Assert.Equal((PlaneLevel, 0), (PlaneManager.instance!.PlaneUpgradeRef!.currentLevel, PreferenceHandler.ShowChest));
        game.PlayUntil(() => ChestPanel() == null, 60f, "the chest is claimed with a video");

        Assert.Equal(13, PlaneManager.instance!.PlaneUpgradeRef!.currentLevel);
        Assert.Equal(2, PreferenceHandler.EnvironmentChest);
        // The level on the live plane was checked above; this part checks that the saved level
        // agrees with it.
        Prefs.Flush();
        game.Harness.Step();
        Assert.Equal(13, PreferenceHandler.LoadAbilityLevel("PlaneOne"));
    }

    [Fact]
    public void Without_videos_the_chest_gives_nothing_shows_the_toast_and_waits_400_metres_further_on_in_the_next_scene()
    {
        using var game = new HeadlessGame(AdSimulationMode.NoFill, progress: () => Progress(0), online: true);
        bool toast = false;

        game.PlayUntil(() => ChestPanel() != null, 150f, "the chest offer opens on the menu after a run through the chest");
        // The toast may be gone again by the time the panel closes, so its sighting is remembered.
        // It stands left of the && to be checked each time, and the wait cannot succeed unless the
        // toast was seen.
        game.PlayUntil(() => (toast |= UIManager.instance?.noAds is { activeSelf: true }) && ChestPanel() == null, 60f, "the bot gives the chest up");
        Assert.Equal((PlaneLevel, 3, 1), (PlaneManager.instance!.PlaneUpgradeRef!.currentLevel, PreferenceHandler.EnvironmentChest, PreferenceHandler.LoseChest));

        // The first entry is the run that led to the offer, so the second marks the end of the run
        // after it.
        game.PlayUntil(() => game.Bot.Runs.Count == 2, 150f, "the run after the offer ends and the game scene comes back");
        Assert.Equal(750f, Chest().transform.position.Z);
        Assert.Equal(0, PreferenceHandler.LoseChest);
    }

    private static ChestHandler? ChestPanel() => EngineObject.FindObjectOfType<ChestHandler>();

    private static GameObject Chest() => EngineObject.FindObjectOfType<CurrentPlaneLinks>()!.chestTrigger!;

    /// <summary>
    /// A class and not a struct, so the caller's out reference and the local one point to the same
    /// object and later changes reach the caller.
    /// </summary>
    private sealed class Seen
    {
        public bool BoostStarted;
        public bool BoosterShotLive;
        public bool RocketsDropped;
    }

    /// <summary>Plays one run to 2 s after the joystick appears and returns the plane's speed then.</summary>
    private static float SpeedAfterSteeringBegins(int boosterLevel, out Seen seen)
    {
        // Lambdas and local functions cannot capture an out parameter, so they write through this
        // local instead.
        var found = new Seen();
        seen = found;
        using var game = new HeadlessGame(progress: () => Progress(boosterLevel));
        void Started() => found.BoostStarted = true;
        PlaneController.OnBoosterStart += Started;
        try
        {
            game.PlayUntil(() => UIManager.instance?.joyStick is { activeInHierarchy: true }, 60f, "controlled flight begins");
            var plane = PlaneManager.instance!.currentPlane!;
            var rockets = plane.GetComponent<Booster>()!.boostersGO;
            // 120 frames make up the two seconds, and the bot keeps playing through them.
            for (int frame = 0; frame < 120; frame++)
            {
                game.Step();
                // The live camera is checked only after the boost has started, and one sighting is
                // enough, as the shot may have changed again by the last frame.
                if (found.BoostStarted && !found.BoosterShotLive)
                    found.BoosterShotLive = Camera.main!.GetComponent<CameraBrain>()!.ActiveVirtualCamera?.name == "BoosterVC";
            }
            // Speed is read before the wait for the rockets, so both flights are measured at the
            // same moment.
            float speed = plane.GetComponent<Rigidbody>()!.velocity.magnitude;
            if (boosterLevel == 0) return speed;
            // The rockets were collected while still mounted. They count as loose when they have
            // no parent, or one that itself has no parent.
            game.PlayUntil(() => rockets.All(r => r.transform.parent?.parent == null), 10f, "the rockets are cast loose");
            found.RocketsDropped = rockets.All(r => r.GetComponent<Rigidbody>() is { mass: 500f });
            return speed;
        }
        finally
        {
            PlaneController.OnBoosterStart -= Started;
        }
    }
}
