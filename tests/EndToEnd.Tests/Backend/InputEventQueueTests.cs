/*
 * Queues device events by hand and calls Apply once for each imagined frame, then reads the
 * InputState it has written to. Apply takes events from the front until one would change a control
 * a second time in that frame; that event and those behind it wait for the next call. It returns
 * the position of a mouse event it applied, or null when the queue was empty. The last test stands
 * apart and looks up, in the shipped native library, the symbols needed for receiving these
 * events.
 */
namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>Every press and release the window reports reaches the game, in order, one change per control a frame.</summary>
public sealed class InputEventQueueTests
{
    /// <summary>
    /// Always button 0, which the tests read back as MouseButtons[0].
    /// </summary>
    private static DeviceEvent Mouse(bool down, float x = 0f, float y = 0f) => new(DeviceControl.MouseButton, 0, down, new Vector2(x, y));

    /// <summary>
    /// The key's number serves both as the event's code and as the index into input.Keys.
    /// </summary>
    private static DeviceEvent Key(KeyCode key, bool down) => new(DeviceControl.Key, (int)key, down, Vector2.Zero);

    [Fact]
    public void A_click_inside_one_frame_is_a_press_then_a_release_at_the_click()
    {
        var queue = new InputEventQueue();
        var input = new InputState();
        queue.Enqueue(Mouse(true, 300, 40));
        queue.Enqueue(Mouse(false, 300, 40));

        var first = queue.Apply(input);
        Assert.True(input.MouseButtons[0]);
        Assert.Equal(new Vector2(300, 40), first);

        var second = queue.Apply(input);
        Assert.False(input.MouseButtons[0]);
        Assert.Equal(new Vector2(300, 40), second);

        // With nothing queued there is no position to report, and the button keeps its last state.
        Assert.Null(queue.Apply(input));
        Assert.False(input.MouseButtons[0]);
    }

    [Fact]
    public void Taps_of_several_keys_keep_their_order()
    {
        var queue = new InputEventQueue();
        var input = new InputState();
        foreach (var e in new[] { Key(KeyCode.F11, true), Key(KeyCode.F11, false), Key(KeyCode.LeftArrow, true), Key(KeyCode.LeftArrow, false) })
            queue.Enqueue(e);

        var frames = new List<(bool f11, bool left)>();
        // Three frames are enough for the four events; the fourth finds the queue empty and must
        // leave both keys up.
        for (int i = 0; i < 4; i++)
        {
            queue.Apply(input);
            frames.Add((input.Keys[(int)KeyCode.F11], input.Keys[(int)KeyCode.LeftArrow]));
        }

        // The arrow waits behind F11's release, so nothing overtakes.
        Assert.Equal([(true, false), (false, true), (false, false), (false, false)], frames);
    }

    [Fact]
    public void Changes_of_different_controls_share_a_frame_and_repeats_change_nothing()
    {
        var queue = new InputEventQueue();
        var input = new InputState();
        queue.Enqueue(Key(KeyCode.Space, true));
        // Space is already down, so this is no change and does not end the frame. If it did, the
        // mouse button and the up arrow would still be pending after one Apply.
        queue.Enqueue(Key(KeyCode.Space, true));
        queue.Enqueue(Mouse(true));
        queue.Enqueue(Key(KeyCode.UpArrow, true));

        queue.Apply(input);

        Assert.True(input.Keys[(int)KeyCode.Space]);
        Assert.True(input.MouseButtons[0]);
        Assert.True(input.Keys[(int)KeyCode.UpArrow]);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void Held_controls_stay_down_across_frames_until_released()
    {
        var queue = new InputEventQueue();
        var input = new InputState();
        queue.Enqueue(Key(KeyCode.RightArrow, true));
        queue.Apply(input);
        // A frame without events: state is carried over, not cleared, which is what keeps a held
        // key down.
        queue.Apply(input);
        Assert.True(input.Keys[(int)KeyCode.RightArrow]);

        queue.Enqueue(Key(KeyCode.RightArrow, false));
        queue.Apply(input);
        Assert.False(input.Keys[(int)KeyCode.RightArrow]);
    }

    [Fact]
    public void The_shipped_raylib_has_the_window_callbacks_the_hook_chains_into()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), library);

        // The made-up name shows that a missing symbol is left out of the result, so finding the
        // others means something.
        var found = ElfSymbols.Find(library, ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "NoSuchSymbol"]);

        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetKeyCallback", "glfwSetMouseButtonCallback"], found.Keys.Order());
        // In an ELF file a symbol that is only referenced, not defined, has the value zero.
        Assert.All(found.Values, value => Assert.NotEqual(0UL, value));
    }
}
