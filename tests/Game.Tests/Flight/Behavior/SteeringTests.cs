/*
 * Checks how stick input turns, aligns and pushes the plane in controlled flight, and how the
 * plane level adds a tumble. Each test sets its upgrade values or level, calls
 * StartControlledFlight, sets the stick and steps the harness, then compares rotation or velocity
 * with a value computed from the rate and the step time. Several upgrade values are clamped by the
 * controller and written back to UpgradeData, so tests read them again after the step.
 */
using Skyfling.Game.Tests.Slingshot;

namespace Skyfling.Game.Tests.Flight.Behavior;

/// <summary>The joystick's two axes in controlled flight, one physics step (0.02 s) per frame.</summary>
public sealed class SteeringTests : IDisposable
{
    private const float Step = 0.02f;
    /// <summary>
    /// Level 7 has no tumble, so rotations come from the stick alone. The field is not readonly
    /// because one test swaps in a rig of another level.
    /// </summary>
    private SlingshotRig _rig = new(planeLevel: 7);

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, -0.5f)]
    public void The_stick_turns_the_plane_about_world_axes_at_the_rotation_rate(float h, float v)
    {
        // A rate of 60 lies inside the 48 to 80 range and is used as it is: full stick turns the
        // plane 60 · 0.02 = 1.2° in the step.
        _rig.UpgradeData.planeRotation = 60f;
        var start = Quaternion.Euler(0f, 20f, 0f);
        _rig.StartControlledFlight(start);
        _rig.SetStick(h, v);

        _rig.Harness.Step();

        Assert.Equal(h, _rig.Controller.horizontalInput, 4);
        Assert.Equal(v, _rig.Controller.verticalInput, 4);
        // Up pitches the nose down, right rolls right: Euler(V·r·dt, 0, −H·r·dt) in front of the rotation.
        var expected = Quaternion.Euler(v * 60f * Step, 0f, -h * 60f * Step) * start;
        Assert.True(Quaternion.Angle(expected, _rig.Plane.rotation) < 0.01f, $"Off by {Quaternion.Angle(expected, _rig.Plane.rotation)}°.");
    }

    [Fact]
    public void Keyboard_arrows_steer_like_a_full_stick()
    {
        _rig.StartControlledFlight();
        _rig.Harness.SetKey(KeyCode.RightArrow, true);

        _rig.Harness.Step(10);

        // Ten frames at 48°/s make 48 · 0.02 · 10 = 9.6° of roll to the right.
        var expected = Quaternion.Euler(0f, 0f, -48f * Step * 10);
        Assert.True(Quaternion.Angle(expected, _rig.Plane.rotation) < 0.05f);
    }

    /// <summary>
    /// A configured 100 is cut to 80 and turns 1.6° in one step, 30 is raised to 48 and turns
    /// 0.96°, and 70 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(100f, 80f)]
    [InlineData(30f, 48f)]
    [InlineData(70f, 70f)]
    public void The_rotation_rate_is_held_to_48_to_80_and_written_back(float configured, float used)
    {
        _rig.UpgradeData.planeRotation = configured;
        _rig.StartControlledFlight();
        _rig.SetStick(1f, 0f);

        _rig.Harness.Step();

        Assert.Equal(used, _rig.UpgradeData.planeRotation);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, -used * Step), _rig.Plane.rotation) < 0.01f);
    }

    /// <summary>
    /// Each row is horizontal input, vertical input and whether the velocity aligns. A pitch input
    /// of 0.1 is too small and 0.3 is enough, while full left input does not block the alignment.
    /// </summary>
    public static TheoryData<float, float, bool> Alignment => new()
    {
        { -1f, 1f, true },
        { -0.9f, 0.3f, true },
        { 0.05f, 0.5f, true },
        // The sideways test is signed: rightward input of 0.1 or more blocks the alignment.
        { 0.1f, 0.5f, false },
        { 0.7f, 0.7f, false },
        { 0f, 0.1f, false },
        { 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Alignment))]
    public void Pitch_input_swings_the_velocity_onto_the_nose_unless_the_stick_leans_right(float h, float v, bool aligned)
    {
        var velocity = new Vector3(0f, 5f, 20f);
        _rig.StartControlledFlight(velocity: velocity);
        _rig.SetStick(h, v);

        _rig.Harness.Step();

        // Pitch changes the nose's y/z; the sideways push that may follow acts on x only.
        var after = _rig.Body.velocity;
        var nose = _rig.Plane.forward;
        // Aligned velocity has the slope of the nose after this step's turn; otherwise it keeps
        // its starting slope of 5 / 20 = 0.25.
        float expectedSlope = aligned ? nose.Y / nose.Z : velocity.Y / velocity.Z;
        Assert.Equal(expectedSlope, after.Y / after.Z, 4);
        // Alignment changes direction but not speed, so in both cases only drag acts: the factor
        // is 1 - 0.05 · 0.02 = 0.999, taking about 20.62 to 20.60.
        Assert.Equal(velocity.magnitude * (1f - 0.05f * Step), new Vector2(after.Y, after.Z).Length(), 2);
    }

    /// <summary>
    /// The tilt is held between 12 and 30, so 5 is raised to 12 and 45 is cut to 30. The sign of
    /// the input gives the direction of the push.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, 20f)]
    [InlineData(-0.5f, 20f, 20f)]
    [InlineData(1f, 5f, 12f)]
    [InlineData(1f, 45f, 30f)]
    public void Sideways_input_pushes_the_plane_along_world_x_with_the_held_tilt(float h, float configured, float used)
    {
        _rig.UpgradeData.horizontalTilt = configured;
        _rig.StartControlledFlight();
        _rig.SetStick(h, 0f);

        _rig.Harness.Step();

        Assert.Equal(used, _rig.UpgradeData.horizontalTilt);
        // A continuous force over one step: Δv = F·dt/m.
        Assert.Equal(h * used * Step / SlingshotRig.PlaneMass, _rig.Body.velocity.X, 4);
    }

    [Fact]
    public void A_stick_at_rest_neither_aligns_nor_pushes_but_the_tumble_still_turns_the_plane()
    {
        // The level 7 rig has no tumble, so it is released before a level 2 rig takes its place;
        // Dispose then cleans up the new one.
        _rig.Dispose();
        _rig = new SlingshotRig(planeLevel: 2);
        var velocity = new Vector3(0f, 5f, 20f);
        _rig.StartControlledFlight(velocity: velocity);
        // An input of 0.1 is still too small to push sideways, though it does turn the plane.
        _rig.SetStick(0.1f, 0f);

        _rig.Harness.Step(5);

        Assert.Equal(0f, _rig.Body.velocity.X);
        // Drag scales both components equally, so their ratio stays the same unless the velocity
        // is aligned to the nose.
        Assert.Equal(velocity.Y / velocity.Z, _rig.Body.velocity.Y / _rig.Body.velocity.Z, 4);
        // The stick's 0.1 still turns (at 48°/s), on top of the tumble.
        var expected = Quaternion.Euler(0f, 0f, -0.1f * 48f * Step * 5) * Quaternion.Euler(75f * Step * 5, 0f, 0f);
        // Over five steps the stick adds 0.1 · 48 · 0.1 = 0.48° of roll and the tumble 75 · 0.1 =
        // 7.5° of pitch.
        Assert.True(Quaternion.Angle(expected, _rig.Plane.rotation) < 0.05f, $"Off by {Quaternion.Angle(expected, _rig.Plane.rotation)}°.");
    }

    /// <summary>
    /// Each row is level, pitch rate and roll rate in degrees per second. The rows bracket the
    /// changes: pitching up to level 3, rolling from 4 to 6, and none from 7.
    /// </summary>
    public static TheoryData<int, float, float> Tumbles => new()
    {
        { 1, 75f, 0f },
        { 3, 75f, 0f },
        { 4, 0f, 150f },
        { 6, 0f, 150f },
        { 7, 0f, 0f },
        { 20, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Tumbles))]
    public void The_built_in_tumble_depends_on_the_plane_level(int level, float pitchRate, float rollRate)
    {
        _rig.PlaneDefinition.currentLevel = level;
        _rig.StartControlledFlight();

        _rig.Harness.StepSeconds(0.5f);

        // Half a second gives 37.5° of pitch at the low levels or 75° of roll at the middle ones.
        var expected = Quaternion.Euler(pitchRate * 0.5f, 0f, rollRate * 0.5f);
        Assert.True(Quaternion.Angle(expected, _rig.Plane.rotation) < 0.05f, $"Off by {Quaternion.Angle(expected, _rig.Plane.rotation)}°.");
    }

    [Fact]
    public void Before_controlled_flight_the_tumble_does_nothing()
    {
        _rig.PlaneDefinition.currentLevel = 1;
        _rig.StartControlledFlight();
        // Cleared after StartControlledFlight, so this flag is the only thing that differs from a
        // flight that would tumble at level 1.
        _rig.Trigger.checkCollision = false;

        _rig.Harness.StepSeconds(0.5f);

        Assert.Equal(Quaternion.Identity, _rig.Plane.rotation);
    }

    [Fact]
    public void Without_a_plane_manager_the_plane_flies_without_tumble()
    {
        _rig.PlaneDefinition.currentLevel = 1;
        // The object is switched off through the static reference before that reference is
        // cleared; the reverse order would leave nothing to reach it by.
        PlaneManager.instance!.gameObject.SetActive(false);
        PlaneManager.instance = null;
        _rig.StartControlledFlight();

        _rig.Harness.StepSeconds(0.5f);

        Assert.Equal(Quaternion.Identity, _rig.Plane.rotation);
    }

    /// <summary>
    /// An input of 0.5 sets the stored tilt of 7 to 0, while a centred stick leaves it at 7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 7f)]
    public void Pitch_input_within_the_threshold_resets_the_vertical_tilt(float v, float tiltAfter)
    {
        _rig.UpgradeData.verticalTilt = 7f;
        _rig.StartControlledFlight();
        _rig.SetStick(0f, v);

        _rig.Harness.Step();

        Assert.Equal(tiltAfter, _rig.UpgradeData.verticalTilt);
    }

    [Fact]
    public void The_launch_marks_the_handle_as_tapped_so_the_propellers_keep_spinning()
    {
        _rig.HoldHandleAt(-3f);
        Assert.False(_rig.Handle.tapOnDragObject);

        _rig.LetGo();

        Assert.True(_rig.Handle.tapOnDragObject);
    }
}
