/*
 * Counts how often ShaderCompilerIdle calls its release callback while the tests feed it drawn
 * frames and compiles. A release is due once QuietFrames frames have passed without a compile, and
 * no other follows until something compiles again.
 */
using Skyfling.Backend.Raylib.World;

namespace Skyfling.EndToEnd.Tests.Backend;

/// <summary>The GL compiler is released once programs stop being compiled for a while, once for each burst of compiles.</summary>
public sealed class ShaderCompilerIdleTests
{
    private int _releases;

    private ShaderCompilerIdle Idle() => new(() => _releases++);

    private static void Frames(ShaderCompilerIdle idle, int count)
    {
        for (int i = 0; i < count; i++) idle.FrameDrawn();
    }

    [Fact]
    public void The_window_s_own_programs_are_let_go_after_the_quiet_frames()
    {
        var idle = Idle();

        Frames(idle, ShaderCompilerIdle.QuietFrames - 1);
        Assert.Equal(0, _releases);
        idle.FrameDrawn();
        Assert.Equal(1, _releases);
        Frames(idle, 3 * ShaderCompilerIdle.QuietFrames);
        Assert.Equal(1, _releases);
    }

    [Fact]
    public void Compiles_in_a_burst_restart_the_count_and_are_released_once()
    {
        var idle = Idle();
        Frames(idle, ShaderCompilerIdle.QuietFrames);

        // The loop draws about twice QuietFrames in all, yet no gap between compiles reaches the
        // limit, so the count stays at 1.
        for (int i = 0; i < 4; i++)
        {
            idle.Compiled();
            Frames(idle, ShaderCompilerIdle.QuietFrames / 2);
        }
        Assert.Equal(1, _releases);
        // This half completes the quiet stretch begun after the last compile; the two halves make
        // a whole because QuietFrames is even.
        Frames(idle, ShaderCompilerIdle.QuietFrames / 2);

        Assert.Equal(2, _releases);
    }
}
