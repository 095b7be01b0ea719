/*
 * Drives the plane panel through PlaneSwapRig and checks which plane flies, what PreferenceHandler
 * stores, which panel objects are active and which Shop events are logged. xUnit builds a new
 * instance, and so a new rig, for each case. Stored preferences must be set before CreatePanel,
 * because that call also steps the frame on which the panel builds the stored plane. Presses then
 * go to the returned handler, and the rig's counters and journals are read afterwards.
 */
namespace Skyfling.Game.Tests.Planes.Behavior;

public sealed class PlaneSelectionTests : IDisposable
{
    private readonly PlaneSwapRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_fresh_install_flies_plane_one_behind_the_lock_overlay()
    {
        _rig.CreatePanel();

        Assert.Equal(1, _rig.CurrentPlaneNumber);
        Assert.True(_rig.LockOverlay.activeSelf);
        // Marks and selects are indexed by plane number minus one and complement each other: plane
        // 1 has its mark on and its select button off, planes 2 and 3 the reverse.
        Assert.Equal([true, false, false], _rig.Marks.Select(m => m.activeSelf));
        Assert.Equal([false, true, true], _rig.Selects.Select(s => s.activeSelf));
        Assert.True(_rig.Unlock.activeSelf);
        Assert.Equal(1, _rig.Swaps);
    }

    [Fact]
    public void Choosing_plane_three_replaces_the_model_stores_the_choice_and_closes_the_panel()
    {
        var panel = _rig.CreatePanel();
        // Taken before the swap, because afterwards currentPlane refers to the new model and the
        // old one could not be checked for destruction.
        var first = _rig.Manager.currentPlane!;
        panel.OnPress_ShowPlane();
        Assert.True(_rig.Menu.activeSelf);
        Assert.False(_rig.ShowButton.activeSelf);

        panel.SwapPlane(3);
        _rig.Harness.Step();

        Assert.Equal(3, PreferenceHandler.PlaneType);
        Assert.Equal(3, _rig.CurrentPlaneNumber);
        Assert.True(first.IsDestroyed);
        Assert.Same(_rig.Planes[2], _rig.Manager.PlaneUpgradeRef);
        Assert.Same(_rig.Planes[2].rewardsMeta, _rig.Manager.GetPlaneRewardsMeta);
        Assert.Same(_rig.Planes[2], _rig.Manager.PlanePowerUp!.powerupMeta);
        Assert.False(_rig.Menu.activeSelf);
        Assert.True(_rig.ShowButton.activeSelf);
        Assert.Equal([false, false, true], _rig.Marks.Select(m => m.activeSelf));
        Assert.Equal([true, true, false], _rig.Selects.Select(s => s.activeSelf));
        Assert.Equal(["Shop:Show", "Shop:PlaneSelected:3"], _rig.ShopEvents);
        // One swap comes from the first build in CreatePanel, the other from SwapPlane(3).
        Assert.Equal(2, _rig.Swaps);
    }

    [Fact]
    public void The_stored_choice_is_built_when_the_panel_starts()
    {
        PreferenceHandler.PlaneType = 3;
        _rig.CreatePanel();
        Assert.Equal(3, _rig.CurrentPlaneNumber);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-7)]
    public void A_stored_choice_that_is_no_plane_flies_plane_one(int stored)
    {
        PreferenceHandler.PlaneType = stored;
        var panel = _rig.CreatePanel();
        Assert.Equal(1, _rig.CurrentPlaneNumber);

        // The stored value was covered at startup; this passes the same number straight to the
        // panel, which must end on plane 1 as well.
        panel.SwapPlane(stored);
        Assert.Equal(1, _rig.CurrentPlaneNumber);
    }

    [Fact]
    public void Opening_the_hangar_once_takes_the_lock_overlay_away_for_good()
    {
        var panel = _rig.CreatePanel();
        panel.ActionOnPlaneUnlock();

        Assert.False(_rig.LockOverlay.activeSelf);
        Assert.Equal(1, PreferenceHandler.NewPlaneUnlock);
        Assert.Equal(["Shop:PlaneSelected:1"], _rig.ShopEvents);
    }

    [Fact]
    public void Without_a_video_the_claim_shows_the_toast_asks_for_a_load_and_unlocks_nothing()
    {
        var panel = _rig.CreatePanel();
        // Counted after the panel has started, so the later comparison sees just the requests that
        // follow the press.
        int loads = _rig.Mediation.LoadRequests.Count();

        panel.OnPress_ClaimBtn();
        _rig.Harness.StepSeconds(1f);

        Assert.Equal(1, _rig.Toasts);
        Assert.True(_rig.Mediation.LoadRequests.Count() > loads);
        Assert.Empty(_rig.Mediation.ShowRequests);
        Assert.False(PreferenceHandler.PlaneOnAd);
        Assert.True(_rig.Unlock.activeSelf);
        Assert.Equal(1, _rig.CurrentPlaneNumber);
        Assert.Equal(["Shop:AdNotAvailable"], _rig.ShopEvents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_unlocks_plane_two_and_flies_it_and_one_cut_short_unlocks_nothing(bool earned)
    {
        var panel = _rig.CreatePanel();
        _rig.Mediation.Ready = true;

        panel.OnPress_ClaimBtn();
        Assert.Single(_rig.Mediation.ShowRequests);
        // A reported reward is granted 0.3 s later, and EarnReward steps 0.5 s to get past that.
        // The other case reports none and steps 1 s, long enough for a wrong grant to show.
        if (earned) _rig.EarnReward();
        else _rig.Harness.StepSeconds(1f);

        Assert.Equal(earned, PreferenceHandler.PlaneOnAd);
        Assert.Equal(!earned, _rig.Unlock.activeSelf);
        Assert.Equal(earned ? 2 : 1, _rig.CurrentPlaneNumber);
        Assert.Equal(earned ? 2 : 1, PreferenceHandler.PlaneType);
        // UnlockPlaneOnRad is logged in both cases, so it marks the request for the video and not
        // the unlock; PlaneSelected:2 needs the reward.
        Assert.Equal(earned ? ["Shop:UnlockPlaneOnRad", "Shop:PlaneSelected:2"] : ["Shop:UnlockPlaneOnRad"], _rig.ShopEvents);
    }

    [Fact]
    public void An_unlocked_plane_two_keeps_its_unlock_button_hidden()
    {
        PreferenceHandler.PlaneOnAd = true;
        _rig.CreatePanel();
        Assert.False(_rig.Unlock.activeSelf);
    }
}
