/*
 * Runs the SmoothCamera rig in a headless scene with a tagged target and checks how it picks its
 * state, when it ticks and where each kind of state moves it. Build creates the target, the rig
 * with its pivot and lens, and one or two states, and leaves the references in fields that the
 * tests read. The rig starts in the first state and moves to the second on the gameplay-start
 * event. Tests usually build, adjust the lens or target, step frames and then compare; easing
 * states get hundreds of frames to settle.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Cameras.Rig;

/// <summary>The smooth camera rig: its two states around the start of gameplay, when it ticks, and how each state moves it.</summary>
public sealed class SmoothCameraTests : IDisposable
{
    /// <summary>
    /// 0.02 seconds per frame matches one physics step per frame, which the tick-counting test
    /// depends on.
    /// </summary>
    private readonly HeadlessHarness _harness = new(frameDelta: 0.02f);
    private SmoothCamera _rig = null!;
    private VirtualCamera _lens = null!;
    private Transform _target = null!;

    public void Dispose()
    {
        _harness.Dispose();
    }

    /// <summary>
    /// Fills _target, _lens and _rig as a side effect and returns the rig. Without a second state
    /// the rig gets a list of one. No frame is stepped here, so a test can still change the lens or
    /// the target before the first tick.
    /// </summary>
    private SmoothCamera Build(BaseCameraState first, BaseCameraState? second = null, SmoothCamera.UpdateType updateType = SmoothCamera.UpdateType.PerFrame)
    {
        _harness.Create("Target", go =>
        {
            // The tag must equal the rig's targetTag below, because the rig is given no direct
            // reference to its target.
            go.tag = "Player";
            go.transform.position = new Vector3(5f, 1f, 10f);
            _target = go.transform;
        });
        _harness.Create("Rig", go =>
        {
            var pivot = new GameObject("Pivot", go.transform).transform;
            _lens = new GameObject("Lens", pivot).AddComponent<VirtualCamera>();
            _rig = go.AddComponent<SmoothCamera>();
            _rig.pivot = pivot;
            _rig.targetTag = "Player";
            _rig.updateType = updateType;
            _rig.cameraStates = second == null
                ? [new CameraStateInfo { cameraState = first }]
                : [new CameraStateInfo { cameraState = first }, new CameraStateInfo { cameraState = second }];
        });
        return _rig;
    }

    [Fact]
    public void It_starts_in_the_first_state_finds_its_target_by_tag_and_takes_the_second_when_gameplay_starts()
    {
        var menu = DataAsset.Create<SimpleFollow>("Menu");
        var play = DataAsset.Create<SimpleFollow>("Play");
        var rig = Build(menu, play);
        _harness.Step();
        Assert.Same(menu, rig.cameraState);
        Assert.Same(_target, rig.target);

        GameEvents.OnGameplayActionInvoke();

        Assert.Same(play, rig.cameraState);
    }

    [Fact]
    public void A_destroyed_rig_no_longer_hears_the_gameplay_start()
    {
        var menu = DataAsset.Create<SimpleFollow>("Menu");
        var rig = Build(menu, DataAsset.Create<SimpleFollow>("Play"));
        _harness.Step();
        // Counted after the first frame, when the rig has subscribed. The test compares with this
        // number because other handlers may be listening too.
        int before = GameplayStartHandlers();

        // Immediate destruction lets the rig unsubscribe before the handlers are counted again.
        EngineObject.DestroyImmediate(rig.gameObject);

        Assert.Equal(before - 1, GameplayStartHandlers());
    }

    /// <summary>
    /// Reads the event's private backing field by reflection, since code outside GameEvents cannot
    /// look at the handler list. This works only while onGameplayStart is a plain static event
    /// without custom accessors. The field is null when nobody listens, which counts as 0.
    /// </summary>
    private static int GameplayStartHandlers() =>
        (typeof(GameEvents).GetField(nameof(GameEvents.onGameplayStart), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;

    [Fact]
    public void Without_a_changed_field_of_view_the_lens_shows_60_degrees_from_its_first_tick()
    {
        Build(DataAsset.Create<SimpleFollow>("Menu"));
        // Differs from the expected 60, so the test fails if the tick leaves the lens alone.
        _lens.fieldOfView = 35f;

        _harness.Step();

        Assert.Equal(60f, _lens.fieldOfView);
    }

    [Fact]
    public void A_changed_field_of_view_closes_a_quarter_of_the_gap_per_tick()
    {
        var state = DataAsset.Create<SimpleFollow>("Menu", s => s.changeFOV = true);
        Build(state);
        _lens.fieldOfView = 60f;

        var fovs = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            _harness.Step();
            fovs.Add(_lens.fieldOfView);
        }

        // The goal is 90 degrees: 60 + 30 / 4 = 67.5, then 67.5 + 22.5 / 4 = 73.125, then 73.125 +
        // 16.875 / 4 = 77.34375. The step is a fixed share of the gap, so the values are exact.
        Assert.Equal([67.5f, 73.125f, 77.34375f], fovs);
        Assert.Equal(77.34375f, state.currentFOV);
    }

    [Fact]
    public void The_clamped_follow_eases_toward_the_nearest_point_inside_its_limits()
    {
        var state = DataAsset.Create<SimpleFollowClamped>("Clamped", s =>
        {
            // The target stands at X 5, outside these limits, so the rig must stop at X 2. Its Z
            // of 10 lies within the Z limits and is followed unchanged.
            s.xClamp = new Vector2(-2f, 2f);
            s.zClamp = new Vector2(0f, 100f);
        });
        Build(state);

        _harness.Step(300);

        Assert.Equal(new Vector3(2f, 1f, 10f), _rig.transform.position);
        Assert.Equal(new Vector3(2f, 1f, 10f), state.movePosition);
    }

    [Fact]
    public void Set_camera_data_changes_the_current_states_limits()
    {
        var state = DataAsset.Create<SimpleFollowClamped>("Clamped");
        var rig = Build(state);
        _harness.Step();

        // The first pair becomes the X limits and the second the Z limits. They are written into
        // the state asset itself, not into the rig.
        rig.InvokeSetCamera(new Vector2(-1f, 1f), new Vector2(3f, 4f));

        Assert.Equal(new Vector2(-1f, 1f), state.xClamp);
        Assert.Equal(new Vector2(3f, 4f), state.zClamp);
    }

    [Fact]
    public void The_simple_follow_turns_to_its_look_offset_and_puts_its_pivot_at_its_offset()
    {
        var state = DataAsset.Create<SimpleFollow>("Menu", s =>
        {
            s.lookOffset = new Vector3(20f, 45f, 0f);
            s.posOffset = new Vector3(0f, 0f, -8f);
        });
        Build(state);

        _harness.Step(300);

        // The rig itself ends on the target. The offset of -8 goes to the pivot's local position,
        // so it turns along with the rig.
        Assert.Equal(_target.position, _rig.transform.position);
        // Compared by angle, because the rotation is eased and may stop a hair short of the goal.
        Assert.True(Quaternion.Angle(Quaternion.Euler(20f, 45f, 0f), _rig.transform.rotation) < 0.01f);
        Assert.Equal(new Vector3(0f, 0f, -8f), _rig.pivot!.localPosition);
    }

    [Fact]
    public void The_plane_follow_sits_exactly_behind_and_above_the_target_in_its_own_frame()
    {
        var state = DataAsset.Create<PlaneFollow>("Chase", s =>
        {
            s.height = 2f;
            s.distance = 6f;
        });
        Build(state);
        // Turned after Build and before the first tick. With a yaw of 90 degrees the target faces
        // +X, so 6 units behind it means -6 on X; an offset along the world's Z axis would fail.
        _target.rotation = Quaternion.Euler(0f, 90f, 0f);

        // One frame is enough, as this state places the rig directly and does not ease.
        _harness.Step();

        var expected = _target.position + new Vector3(-6f, 2f, 0f);
        Assert.True(Vector3.Distance(expected, _rig.transform.position) < 1e-4f, $"{_rig.transform.position}");
    }

    [Fact]
    public void The_pro_follow_settles_one_unit_short_of_the_target()
    {
        var state = DataAsset.Create<FollowCameraPro>("Pro");
        Build(state);

        // 600 frames are 12 seconds, time enough for the easing to bring the distance to 1 within
        // three decimals.
        _harness.Step(600);

        Assert.Equal(1f, Vector3.Distance(_rig.transform.position, _target.position), 3);
    }

    [Theory]
    [InlineData(SmoothCamera.UpdateType.PerFrame)]
    [InlineData(SmoothCamera.UpdateType.PerPhysicsStep)]
    [InlineData(SmoothCamera.UpdateType.AfterFrame)]
    public void It_ticks_only_at_its_update_type(SmoothCamera.UpdateType type)
    {
        var counter = DataAsset.Create<CountingState>("Counting");
        Build(counter, updateType: type);
        // Uses up the start-up frame, whose ticks are then cleared so that only the five frames
        // below are counted.
        _harness.Step();
        counter.Ticks.Clear();

        _harness.Step(5);

        // One physics step per frame at this frame delta: one tick a frame, of the chosen kind only.
        Assert.Equal(5, counter.Ticks.Count);
        // A tick in the physics step records true; both PerFrame and AfterFrame record false.
        Assert.All(counter.Ticks, inFixedStep => Assert.Equal(type == SmoothCamera.UpdateType.PerPhysicsStep, inFixedStep));
    }

    /// <summary>
    /// Moves nothing and notes for each tick whether it came from inside a physics step.
    /// </summary>
    private sealed class CountingState : BaseCameraState
    {
        public List<bool> Ticks { get; } = new();

        public override void UpdateCamera(Transform? target, Transform camera, Transform? pivot, float deltaTime) => Ticks.Add(Time.inFixedTimeStep);
    }
}
