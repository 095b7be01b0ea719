/*
 * Plays finger touches and the hold button against the slingshot's drag handle and checks its
 * position, its flags, the hints and the sounds raised. Each test gets a fresh SlingshotRig, which
 * projects world points through its camera to screen points and runs one 0.02 s frame per touch
 * call. Touches therefore have to come in the order down, move, up, and a glide needs further
 * stepped frames to finish. The handle rests at z = -1, one metre behind the anchor, so a handle
 * at z = -1.4 is a stretch of 1.4.
 */
namespace Skyfling.Game.Tests.Slingshot.Behavior;

/// <summary>The handle driven by touches through the camera, as a player drives it.</summary>
public sealed class DragHandleTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    private static readonly Vector3 Rest = SlingshotRig.HandleRest;
    /// <summary>
    /// Level with the handle but 2.5 m to the side, far outside its 0.4 m grip box.
    /// </summary>
    private static readonly Vector3 OffTheHandle = new(2.5f, 1.5f, -3f);
    private readonly SlingshotRig _rig = new(glideSeconds: 0.2f);

    public void Dispose() => _rig.Dispose();

    private Vector3 HandlePosition => _rig.Handle.transform.position;

    [Fact]
    public void A_press_on_the_handle_takes_it_and_hides_the_back_button_and_the_drag_tutorial()
    {
        _rig.TouchDown(Rest);

        Assert.True(_rig.Handle.tapOnDragObject);
        // A press alone is a tap; dragging starts with the first accepted move.
        Assert.False(_rig.Handle.isDragging);
        Assert.True(_rig.HintsHidden);
        Assert.Equal(["OnPlaySound:MachineStartSound", "OnPlayMachineSFX:MachineOnSound"], _rig.Sounds);
    }

    [Fact]
    public void The_handle_moves_only_backward_of_its_rest_and_only_along_z()
    {
        _rig.TouchDown(Rest);
        // The finger also strays 0.4 m sideways, which must not show in the handle's x.
        _rig.TouchMove(new Vector3(0.4f, 1.5f, -1.3f));
        AssertNear(Rest with { Z = -1.3f }, HandlePosition);
        Assert.True(_rig.Handle.isDragging);

        // Forward of the rest position: ignored, the handle stays where it was.
        _rig.TouchMove(Rest with { Z = -0.6f });
        AssertNear(Rest with { Z = -1.3f }, HandlePosition);

        _rig.TouchMove(Rest with { Z = -1.1f });
        AssertNear(Rest with { Z = -1.1f }, HandlePosition);
    }

    [Fact]
    public void A_press_that_misses_the_handle_changes_nothing()
    {
        _rig.TouchDown(OffTheHandle);

        Assert.False(_rig.Handle.tapOnDragObject);
        Assert.True(_rig.HintsShown);
        Assert.Empty(_rig.Sounds);
    }

    /// <summary>
    /// The grip is 0.1 m behind the centre, so a finger at z = -1.4 puts the handle at -1.4 + 0.1 =
    /// -1.3. The sideways part of the grip has no effect, as x stays at rest.
    /// </summary>
    [Fact]
    public void Before_the_first_press_on_the_handle_no_drag_moves_it_after_it_any_drag_does_with_the_grip_kept()
    {
        _rig.TouchDown(OffTheHandle);
        _rig.TouchMove(Rest with { Z = -2f });
        AssertNear(Rest, HandlePosition);
        Assert.False(_rig.Handle.isDragging);
        _rig.TouchUp();

        // Grip the handle 0.1 m off its centre, then let go without pulling.
        _rig.TouchDown(Rest + new Vector3(0.1f, 0f, -0.1f));
        _rig.TouchUp();
        // Outlasts the 0.2 s glide, so the next drag starts from a handle at rest.
        _rig.Harness.StepSeconds(0.3f);

        _rig.TouchDown(OffTheHandle);
        _rig.TouchMove(new Vector3(0.1f, 1.5f, -1.4f));
        // The stored offset keeps the handle from jumping to the finger.
        AssertNear(Rest with { Z = -1.3f }, HandlePosition);
    }

    [Fact]
    public void Letting_go_runs_the_release_steps_in_order()
    {
        // The rig's sound list holds names only, so this handler captures the handle and hint
        // state at the moment the machine stops. A single entry also shows that the stop was
        // raised once.
        var atStop = new List<(bool dragging, bool tapped, bool hintsShown)>();
        void Snapshot() => atStop.Add((_rig.Handle.isDragging, _rig.Handle.tapOnDragObject, _rig.HintsShown));
        SoundManager.OnStopMachineSFX += Snapshot;
        try
        {
            _rig.TouchDown(Rest);
            _rig.TouchMove(Rest with { Z = -1.4f });
            _rig.TouchUp();
        }
        finally
        {
            // The callback is static and outlives the test; left subscribed, the handler would run
            // in later tests against a disposed rig.
            SoundManager.OnStopMachineSFX -= Snapshot;
        }

        // Dragging ends before the machine stops; the tap and the hints follow it.
        Assert.Equal([(false, true, false)], atStop);
        Assert.False(_rig.Handle.tapOnDragObject);
        Assert.True(_rig.HintsShown);
    }

    [Fact]
    public void A_touch_that_ends_anywhere_stops_the_machine_shows_the_hints_and_sends_the_handle_home()
    {
        // A press that misses does not hide the hints, so they are hidden by hand; otherwise the
        // final check would hold without the release doing anything.
        _rig.UI.backBtn!.SetActive(false);
        _rig.UI.dragTutorial!.SetActive(false);

        _rig.TouchDown(OffTheHandle);
        _rig.TouchUp();

        Assert.Equal(["OnStopMachineSFX"], _rig.Sounds);
        Assert.True(_rig.HintsShown);
    }

    [Fact]
    public void Letting_go_of_a_long_pull_launches_and_leaves_the_hints_hidden()
    {
        _rig.TouchDown(Rest);
        // A stretch of 3 m is full stretch, well beyond the 1.5 m from which a release launches.
        _rig.TouchMove(Rest with { Z = -3f });
        _rig.TouchUp();
        _rig.Harness.Step();

        Assert.Equal(1, _rig.Releases);
        Assert.True(_rig.HintsHidden);
        Assert.False(_rig.Handle.gameObject.activeSelf);
    }

    /// <summary>
    /// The exact list matters: the second press raises the machine-on sound again but not the start
    /// sound.
    /// </summary>
    [Fact]
    public void The_machine_start_sound_plays_on_the_first_press_only()
    {
        _rig.TouchDown(Rest);
        _rig.TouchUp();
        _rig.Harness.StepSeconds(0.3f);
        _rig.TouchDown(Rest);
        _rig.TouchUp();

        Assert.Equal(
            ["OnPlaySound:MachineStartSound", "OnPlayMachineSFX:MachineOnSound", "OnStopMachineSFX", "OnPlayMachineSFX:MachineOnSound", "OnStopMachineSFX"],
            _rig.Sounds);
    }

    /// <summary>
    /// The pull of 1.4 m stays just short of a launch, so the handle returns from z = -1.4 to -1
    /// and passes -1.2 at half time. With a glide time of 0 it is already home after the frame of
    /// the release.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    public void After_a_short_pull_the_handle_glides_home_linearly_over_the_glide_time(float seconds)
    {
        _rig.GlideSeconds.Value = seconds;
        _rig.TouchDown(Rest);
        _rig.TouchMove(Rest with { Z = -1.4f });
        _rig.TouchUp();

        if (seconds > 0f)
        {
            // The frame of the release itself does not move the handle yet, so the half-time steps
            // below count from here.
            AssertNear(Rest with { Z = -1.4f }, HandlePosition);
            _rig.Harness.StepSeconds(seconds / 2f);
            AssertNear(Rest with { Z = -1.2f }, HandlePosition);
            _rig.Harness.StepSeconds(seconds / 2f);
        }
        AssertNear(Rest, HandlePosition);
    }

    [Fact]
    public void A_switched_off_handle_ignores_touches()
    {
        // Goes through the slingshot's own switch rather than disabling the handle directly.
        _rig.Slingshot.DragObjectStatus(false);

        _rig.TouchDown(Rest);
        _rig.TouchMove(Rest with { Z = -2f });

        Assert.False(_rig.Handle.tapOnDragObject);
        AssertNear(Rest, HandlePosition);
        Assert.Empty(_rig.Sounds);
    }

    [Fact]
    public void The_hold_button_pulls_the_handle_back_restarting_the_rope_sound_until_full_stretch()
    {
        _rig.Handle.OnPress_AutoMove();
        Assert.False(_rig.UI.backBtn!.activeSelf);
        Assert.True(_rig.Handle.isDragging);

        _rig.Harness.StepSeconds(0.1f);
        // The counts bracket the restart: one rope sound by 0.1 s, a second by 0.3 s, and none
        // after full stretch although the button is still held.
        Assert.Equal(1, _rig.Sounds.Count(s => s == "OnPlayHoldBack:RopeStretch"));
        _rig.Harness.StepSeconds(0.2f);
        Assert.Equal(2, _rig.Sounds.Count(s => s == "OnPlayHoldBack:RopeStretch"));

        // 6 m/s from 1 m to beyond 3 m of stretch: full stretch after about a third of a second.
        _rig.Harness.StepSeconds(1f);
        Assert.True(PlaneForceSystem.isDistanceMeet);
        Assert.Equal(2, _rig.Sounds.Count(s => s == "OnPlayHoldBack:RopeStretch"));
        Assert.Contains("OnStopHoldBack", _rig.Sounds);

        _rig.Handle.OnRelease_AutoMove();
        _rig.Harness.Step(2);
        Assert.Equal(1, _rig.Releases);
        // Full stretch gives the whole force of 100, so the speed is 100 / 3.5, about 28.57 m/s.
        Assert.Equal(100f / SlingshotRig.PlaneMass, _rig.Body.velocity.Z, 3);
    }

    /// <summary>
    /// Compares by distance, so the error over all three axes together must stay under a
    /// millimetre.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
    }
}
