/*
 * Checks the slingshot's launch rules: which pulls launch, with what force and direction, and what
 * a launch or a failed pull leaves behind. A test normally calls `HoldHandleAt` and then `LetGo`,
 * each of which runs one 0.02 s frame, and then reads the plane's body, the handle or the rig's
 * recorded releases and sounds. Full stretch is 3, and the force used is the configured force
 * times stretch / 3. `PlaneForceSystem.isDistanceMeet` and the events are static, so they outlive
 * a single rig.
 */
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Slingshot.Rules;

/// <summary>
/// The handle is held and let go directly here (as the touch code does), so stretches are exact.
/// The plane rests at the anchor; a hold at z = −a is a stretch of a.
/// </summary>
public sealed class LaunchForceTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// Not readonly, because tests that need another handle x replace the rig; `Dispose` then
    /// releases the current one.
    /// </summary>
    private SlingshotRig _rig = new(slingshotForce: 100f);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// With a force of 100, a pull of 1.5 gives 100 · 1.5 / 3 = 50 and 2.4 gives 80. A pull of 4 is
    /// cut to 3 and gives 100. A pull of 1.2 is under the launch limit of 1.5, so it gives nothing
    /// rather than 40.
    /// </summary>
    public static TheoryData<float, bool, float> Pulls => new()
    {
        { 1.2f, false, 0f },
        { 1.5f, true, 50f },
        { 2.4f, true, 80f },
        { 4f, true, 100f },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void Letting_go_launches_with_the_stretch_share_of_the_force_as_one_impulse(float pull, bool launches, float force)
    {
        _rig.HoldHandleAt(-pull);
        _rig.LetGo();
        _rig.Harness.Step();

        Assert.Equal(launches ? 1 : 0, _rig.Releases);
        // One impulse on a body at rest: velocity = impulse / mass, straight down the track.
        AssertNear(new Vector3(0f, 0f, force / SlingshotRig.PlaneMass), _rig.Body.velocity);
        Assert.Equal(!launches, _rig.Handle.gameObject.activeSelf);
    }

    [Fact]
    public void A_pull_past_full_stretch_holds_the_plane_at_max_stretch_and_marks_it()
    {
        _rig.HoldHandleAt(-4f);

        AssertNear(SlingshotRig.AnchorPosition + new Vector3(0f, 0f, -3f), _rig.Plane.position);
        Assert.True(PlaneForceSystem.isDistanceMeet);

        // Easing back below full stretch must clear the mark while the handle is still held.
        _rig.HoldHandleAt(-2.5f);

        AssertNear(SlingshotRig.AnchorPosition + new Vector3(0f, 0f, -2.5f), _rig.Plane.position);
        Assert.False(PlaneForceSystem.isDistanceMeet);
    }

    [Theory]
    [InlineData(30f, 56f)]
    [InlineData(300f, 250f)]
    [InlineData(120f, 120f)]
    public void The_slingshot_force_is_held_to_56_to_250_and_written_back(float configured, float used)
    {
        _rig.UpgradeData.slingshotForce = configured;

        // Holding at full stretch makes the share 1, so the speed shows the limited force
        // directly: 30 becomes 56, and 56 / 3.5 = 16 m/s. The limited value is already in the
        // asset before the release.
        _rig.HoldHandleAt(-3f);
        Assert.Equal(used, _rig.UpgradeData.slingshotForce);
        _rig.LetGo();
        _rig.Harness.Step();

        Assert.Equal(used / SlingshotRig.PlaneMass, _rig.Body.velocity.Z, 3);
    }

    /// <summary>
    /// The two limits differ at exactly 1.5: that pull launches, but the plane turns only above it.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, false)]
    [InlineData(1.5f, false, true)]
    [InlineData(2.4f, true, true)]
    public void The_plane_turns_toward_the_launch_only_beyond_a_stretch_of_one_and_a_half(float pull, bool turns, bool launches)
    {
        var start = Quaternion.Euler(0f, 30f, 0f);
        _rig.Plane.rotation = start;
        var aim = Quaternion.Euler(0.2f, 0f, 0f);

        _rig.HoldHandleAt(-pull);

        // The two rotations lie about 30 degrees apart, so a turned plane is left with about 27
        // and an unturned one with the full 30.
        float before = Quaternion.Angle(start, aim);
        float after = Quaternion.Angle(_rig.Plane.rotation, aim);
        // One frame of 0.02 s at rotation speed 5 takes a tenth of the way.
        Assert.Equal(turns ? before * 0.9f : before, after, 2);
        _rig.LetGo();
        Assert.Equal(launches ? 1 : 0, _rig.Releases);
    }

    /// <summary>
    /// The refused rows are stretched well beyond 1.5, so only x can be the reason. In the last row
    /// the handle is about 4.18 from the anchor; scaling to 3 gives x = 1.2 · 3 / 4.18 ≈ 0.86.
    /// </summary>
    public static TheoryData<float, float, bool> XWindow => new()
    {
        { 0.82f, -2.4f, true },
        { -0.82f, -2.4f, true },
        { 0.9f, -2.4f, false },
        { -0.9f, -2.4f, false },
        // Clamped to full stretch the pulled position still lies at x ≈ 0.86.
        { 1.2f, -4f, false },
    };

    [Theory]
    [MemberData(nameof(XWindow))]
    public void Only_a_pull_ending_within_the_x_window_launches_and_it_launches_toward_the_anchor(float handleX, float z, bool launches)
    {
        // The old rig must go first: its `Dispose` clears the static `UIManager` and
        // `PlaneManager` instances, which would wipe out those of a rig built before it.
        _rig.Dispose();
        _rig = new SlingshotRig(slingshotForce: 100f, handleX: handleX);

        _rig.HoldHandleAt(z);
        var pulled = _rig.Plane.position;
        _rig.LetGo();
        _rig.Harness.Step();

        Assert.Equal(launches ? 1 : 0, _rig.Releases);
        if (launches)
        {
            var expected = Vector3.Normalize(SlingshotRig.AnchorPosition - pulled);
            AssertNear(expected, Vector3.Normalize(_rig.Body.velocity));
        }
        else
        {
            // Half a second outlasts the rig's 0.2 s glide back to the anchor.
            _rig.Harness.StepSeconds(0.5f);
            AssertNear(SlingshotRig.AnchorPosition, _rig.Plane.position);
        }
    }

    [Fact]
    public void A_launch_happens_once_makes_its_sound_and_puts_the_handle_away()
    {
        _rig.HoldHandleAt(-3f);
        _rig.LetGo();
        // Running 30 more frames would expose a second release or a repeated sound.
        _rig.Harness.Step(30);

        Assert.Equal(1, _rig.Releases);
        Assert.Equal(["OnPlaySound:PlaneLaunch"], _rig.Sounds);
        Assert.False(_rig.Handle.gameObject.activeSelf);
        Assert.Equal(CollisionDetectionMode.Continuous, _rig.Body.collisionDetectionMode);
    }

    [Fact]
    public void A_rewarded_video_is_asked_for_three_seconds_after_the_launch()
    {
        var ads = _rig.Harness.Create("Ads", go => go.AddComponent<RecordingAds>()).GetComponent<RecordingAds>()!;

        _rig.HoldHandleAt(-3f);
        _rig.LetGo();
        // `LetGo` has already run one frame, so the checks fall at about 2.92 s and 3.12 s, on
        // either side of the three seconds.
        _rig.Harness.StepSeconds(2.9f);
        Assert.Equal(0, ads.Loads);
        _rig.Harness.StepSeconds(0.2f);
        Assert.Equal(1, ads.Loads);
    }

    [Fact]
    public void A_launch_reports_the_run_start_and_the_onboarding_step()
    {
        var analytics = new RecordingAnalytics();
        ServiceRegistry.Register<IAnalytics>(analytics);
        PreferenceHandler.SessionCount = 2;

        // A pull too short to launch comes first, to show that letting go alone reports nothing.
        // The session count of 2 then appears in both events.
        _rig.HoldHandleAt(-1.2f);
        _rig.LetGo();
        Assert.Empty(analytics.Events);
        _rig.HoldHandleAt(-3f);
        _rig.LetGo();
        _rig.Harness.Step(5);

        Assert.Equal(["progression|Start|SessionCount|2", "design|OnBoarding:Level:2:ReleaseToFly"], analytics.Events);
    }

    [Fact]
    public void A_short_pull_glides_the_plane_home_on_its_own()
    {
        _rig.HoldHandleAt(-1.2f);
        _rig.LetGo();

        Assert.False(_rig.Slingshot.realeaseThePlane);
        _rig.Harness.StepSeconds(0.5f);

        AssertNear(SlingshotRig.AnchorPosition, _rig.Plane.position);
        Assert.Equal(0, _rig.Releases);
        Assert.True(_rig.Handle.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_pull_during_the_glide_takes_the_plane_again_once_the_glides_end()
    {
        _rig.HoldHandleAt(-1.2f);
        _rig.LetGo();
        // Three frames are 0.06 s, so the 0.2 s glide is still under way when the new pull begins.
        // The following 0.4 s lets it end, after which the plane must follow the handle at −2.
        _rig.Harness.Step(3);

        _rig.HoldHandleAt(-2f);
        _rig.Harness.StepSeconds(0.4f);

        AssertNear(SlingshotRig.AnchorPosition + new Vector3(0f, 0f, -2f), _rig.Plane.position);
        _rig.LetGo();
        _rig.Harness.Step();
        Assert.Equal(1, _rig.Releases);
        // A stretch of 2 gives two thirds of 100, about 66.7, and over a mass of 3.5 about 19.05
        // m/s.
        Assert.Equal(100f * 2f / 3f / SlingshotRig.PlaneMass, _rig.Body.velocity.Z, 3);
    }

    [Fact]
    public void Full_stretch_is_cleared_on_a_release_that_does_not_launch_and_when_the_slingshot_becomes_active()
    {
        _rig.UpgradeData.slingshotForce = 100f;
        _rig.Dispose();
        // With the handle at x = 2 and z = −4 the plane is at full stretch but at x ≈ 1.34,
        // outside the launch window, so the release cannot launch.
        _rig = new SlingshotRig(handleX: 2f);
        _rig.HoldHandleAt(-4f);
        Assert.True(PlaneForceSystem.isDistanceMeet);
        _rig.LetGo();
        Assert.False(PlaneForceSystem.isDistanceMeet);

        // Set by hand to imitate a value left over in the static field; reactivating the root must
        // reset it.
        PlaneForceSystem.isDistanceMeet = true;
        _rig.Root.SetActive(false);
        _rig.Root.SetActive(true);
        Assert.False(PlaneForceSystem.isDistanceMeet);
    }

    [Fact]
    public void No_internet_switches_the_handle_off_and_back_on_while_the_slingshot_is_active()
    {
        // The argument false switches the handle off and true switches it on, despite the event's
        // name.
        GameEvents.InvokeNoInternet(false);
        Assert.False(_rig.Handle.enabled);
        GameEvents.InvokeNoInternet(true);
        Assert.True(_rig.Handle.enabled);

        _rig.Root.SetActive(false);
        // The event is static, so an inactive slingshot that stayed subscribed would still be
        // called.
        Assert.Equal(0, GameEvents.HandlerCounts()["NoInternet"]);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
    }

    /// <summary>An ad front that never has an ad and counts the load requests.</summary>
    private sealed class RecordingAds : MediationHandler
    {
        public int Loads { get; private set; }

        public override bool IsRewardedAdReady() => false;

        public override void LoadRewardedVideo() => Loads++;

        public override void ShowRewardedVideo(Action onAdShown)
        {
        }

        public override void SetRewardedPlacement(CurrencyPlacement adPlacement)
        {
        }
    }
}
