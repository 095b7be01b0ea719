/*
 * Checks which shot a camera rig's brain makes live as priorities, activation and enabled state
 * change. Each test adds shots to the shared _rig, changes them and steps the harness, and only
 * then reads Brain.ActiveVirtualCamera or the rig's position, since a change shows after a step.
 * The test framework makes a new instance for each test, so no shots carry over from one to the
 * next.
 */
namespace Skyfling.Engine.Tests.Cameras;

public sealed class VirtualCameraSelectionTests : IDisposable
{
    /// <summary>
    /// With a blend of zero the camera stands exactly at the new shot after one step, so positions
    /// can be compared without a tolerance.
    /// </summary>
    private readonly CameraRig _rig = new(blend: 0f);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_highest_priority_shot_is_live()
    {
        _rig.Shot("low", 10, new Vector3(1f, 0f, 0f));
        var high = _rig.Shot("high", 30, new Vector3(2f, 0f, 0f));
        _rig.Shot("middle", 20, new Vector3(3f, 0f, 0f));

        _rig.H.Step();

        Assert.Same(high, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(2f, 0f, 0f), _rig.Position);
    }

    [Fact]
    public void Equal_priorities_go_to_the_shot_activated_last()
    {
        var first = _rig.Shot("first", 10, Vector3.Zero);
        var second = _rig.Shot("second", 10, Vector3.One);
        _rig.H.Step();
        Assert.Same(second, _rig.Brain.ActiveVirtualCamera);

        // Switching off and on counts as a new activation, so first becomes the later of the two
        // although it was made earlier.
        first.gameObject.SetActive(false);
        first.gameObject.SetActive(true);
        _rig.H.Step();

        Assert.Same(first, _rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Switching_the_live_shot_off_falls_back_to_the_next_best()
    {
        var menu = _rig.Shot("menu", 10, new Vector3(0f, 5f, 0f));
        var sling = _rig.Shot("sling", 20, new Vector3(0f, 2f, -4f));
        var follow = _rig.Shot("follow", 15, new Vector3(0f, 3f, 10f));
        _rig.H.Step();
        Assert.Same(sling, _rig.Brain.ActiveVirtualCamera);

        sling.gameObject.SetActive(false);
        _rig.H.Step();
        Assert.Same(follow, _rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(0f, 3f, 10f), _rig.Position);

        // Disabling the component alone, with its object still active, must also take the shot out
        // of the choice.
        follow.enabled = false;
        _rig.H.Step();
        Assert.Same(menu, _rig.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Raising_a_priority_takes_over_and_the_change_is_announced()
    {
        var a = _rig.Shot("a", 10, Vector3.Zero);
        var b = _rig.Shot("b", 5, Vector3.One);
        var changes = new List<(string? Incoming, string? Outgoing)>();
        _rig.Brain.liveCameraChanged += (incoming, outgoing) => changes.Add((incoming?.gameObject.name, outgoing?.gameObject.name));
        _rig.H.Step();

        b.Priority = 11;
        // Three steps with b live at 11 against 10 must add one entry, not one per frame.
        _rig.H.Step(3);
        // Both go off before the same step, so a never takes over in between and the last change
        // is from b to nothing.
        a.gameObject.SetActive(false);
        b.gameObject.SetActive(false);
        _rig.H.Step();

        Assert.Equal([("a", null), ("b", "a"), (null, "b")], changes);
    }

    [Fact]
    public void With_no_shot_left_the_camera_stays_where_it_was()
    {
        var only = _rig.Shot("only", 10, new Vector3(4f, 4f, 4f));
        _rig.H.Step();
        only.gameObject.SetActive(false);
        _rig.H.Step(5);

        Assert.Null(_rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(4f, 4f, 4f), _rig.Position);
    }
}
