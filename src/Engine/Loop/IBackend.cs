namespace Skyfling.Engine.Loop;

/// <summary>What the loop needs from a platform: events and input, a clock, drawing, pacing.</summary>
public interface IBackend
{
    /// <summary>Monotonic seconds; the headless backend makes them up from the frames it ran.</summary>
    double Now { get; }

    /// <summary>True once the window was closed.</summary>
    bool CloseRequested { get; }

    /// <summary>Pumps window events (focus, minimise, resize reach <see cref="Application"/> and <see cref="Screen"/>) and reads the devices.</summary>
    void PollEvents(InputState input);

    /// <summary>The render phase of the frame: draws the scenes and the UI.</summary>
    void Render();

    /// <summary>Presents the frame and waits for the next one at <paramref name="targetFrameRate"/> (−1: no wait).</summary>
    void EndFrame(int targetFrameRate);

    void Shutdown();
}
