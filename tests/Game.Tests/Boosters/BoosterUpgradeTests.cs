/*
 * Drives the booster card through the rewarded-video flow and checks what changes on the booster,
 * on the card, in the stored preferences and on the plane's rocket parts. The constructor puts a
 * BoosterManager on the current plane, builds the card and steps one frame, so every test starts
 * with a locked booster at level 0. Tests then raise it through WatchVideo, or press the card with
 * no video ready. The plane's level is set separately, because the rockets depend on it as well as
 * on the booster.
 */
using Skyfling.Game.Tests.PowerUps;

namespace Skyfling.Game.Tests.Boosters;

/// <summary>The booster card and the booster it raises, over the real ad front and a current plane whose level the test sets.</summary>
public sealed class BoosterUpgradeTests : IDisposable
{
    private readonly PowerupRig _rig = new();
    private readonly BoosterManager _booster;
    private readonly BoosterUiHandler _card;
    private readonly GameObject _rocket;
    private readonly GameObject _lock;

    public BoosterUpgradeTests()
    {
        _rocket = _rig.Harness.Create("Rocket");
        _rocket.SetActive(false);
        var plane = PlaneManager.instance!.currentPlane!;
        _booster = plane.AddComponent<BoosterManager>();
        // The list is indexed by level from 0 to maxLevel, hence the extra entry. Level 0 hides
        // the rocket and each higher level shows it.
        _booster.boosterParts = Enumerable.Range(0, BoosterManager.maxLevel + 1)
            .Select(level => new RewardedParts { enableParts = level == 0 ? [] : [_rocket], disableParts = level == 0 ? [_rocket] : [] })
            .ToList();
        _lock = _rig.Harness.Create("Lock");
        _card = _rig.Harness.Create("BoosterCard", go =>
        {
            var card = go.AddComponent<BoosterUiHandler>();
            card.levelText = go.AddComponent<Text>();
            card.lockedBtn = _lock;
        }).GetComponent<BoosterUiHandler>()!;
        // The card is never handed its booster here. After this frame it has found the one on the
        // current plane, which the fresh-booster test checks.
        _rig.Harness.Step();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Force starts at 6 and gains 2 per video, and time starts at 1.5 and gains 0.25. Five videos
    /// give 6 + 10 = 16 and 1.5 + 1.25 = 2.75. From the eighth on both stay at 22 and 3.5, while
    /// the level keeps counting.
    /// </summary>
    [Theory]
    [InlineData(1, 8f, 1.75f)]
    [InlineData(5, 16f, 2.75f)]
    [InlineData(8, 22f, 3.5f)]
    [InlineData(9, 22f, 3.5f)]
    [InlineData(12, 22f, 3.5f)]
    public void Each_video_adds_a_level_and_up_to_level_8_force_and_time_and_all_of_it_is_stored(int videos, float force, float seconds)
    {
        for (int i = 0; i < videos; i++) WatchVideo();

        Assert.Equal($"LVL{videos}", _card.levelText!.text);
        Assert.Equal((videos, force, seconds), (_booster.GetCurrentLevel(), _booster.GetCurrentForce(), _booster.GetCurrentTime()));
        Assert.False(_lock.activeSelf);
        // The restart comes before the preferences are read, so only values that survive it can
        // pass.
        _rig.KillAndRestart();
        Assert.Equal((videos, force, seconds), (PreferenceHandler.BoosterLevel, PreferenceHandler.BoosterForce, PreferenceHandler.BoosterTime));
        Assert.Equal(BoosterUiHandler.UnlockedEventPrefix + videos, _rig.MenuEvents.Last());
    }

    [Fact]
    public void A_fresh_booster_is_locked_with_no_level_shown()
    {
        Assert.Equal(("", true), (_card.levelText!.text, _lock.activeSelf));
        Assert.Same(_booster, _card.boosterManager);
    }

    [Fact]
    public void Without_a_video_the_toast_shows_a_load_is_asked_for_and_nothing_changes()
    {
        _rig.Mediation.Ready = false;
        // Loads may already have been requested during setup, so the test compares with this count
        // and not with zero.
        int loads = _rig.Mediation.LoadRequests.Count();

        _card.UpgradeBooster();

        Assert.Equal(1, _rig.Toasts);
        Assert.Equal(BoosterUiHandler.AdNotAvailableEvent, _rig.MenuEvents.Last());
        Assert.True(_rig.Mediation.LoadRequests.Count() > loads);
        Assert.Equal((0, 6f, 1.5f), (PreferenceHandler.BoosterLevel, PreferenceHandler.BoosterForce, PreferenceHandler.BoosterTime));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(30, true)]
    public void The_rockets_show_only_on_a_plane_of_level_7_or_more(int planeLevel, bool shown)
    {
        // The level must be in place before the video, since the upgrade itself decides whether
        // the rockets show.
        _rig.Plane.currentLevel = planeLevel;

        WatchVideo();

        Assert.Equal(shown, _rocket.activeSelf);
    }

    [Fact]
    public void A_plane_upgrade_to_level_7_brings_the_rockets_once_the_new_parts_have_settled()
    {
        WatchVideo();
        Assert.False(_rocket.activeSelf);

        _rig.Plane.currentLevel = 7;
        GameEvents.OnBoosterUpgradeEnable();
        // The event only starts a wait: the rocket must still be hidden after 4 seconds and
        // visible by 4.3 seconds.
        _rig.Harness.StepSeconds(4f);
        Assert.False(_rocket.activeSelf);
        _rig.Harness.StepSeconds(0.3f);
        Assert.True(_rocket.activeSelf);
    }

    /// <summary>
    /// Makes a video ready, presses the card and then pays out the reward. The order matters,
    /// because a press with no video ready only shows the toast and asks for a load.
    /// </summary>
    private void WatchVideo()
    {
        _rig.Mediation.Ready = true;
        _card.UpgradeBooster();
        _rig.EarnReward();
    }
}
