namespace Skyfling.App.Scripting;

/// <summary>
/// Wraps the backend for one launch: plays the input script (and the bot, when one is seated)
/// over the real devices, holds the frame rate the command line asked for, notes when the first
/// frame was presented and asks the window for the screenshot on the last frame.
/// </summary>
public sealed class ScriptedBackend(IBackend inner, InputScript script) : IBackend
{
    private readonly List<ScriptStep> _held = new();
    private int _nextStep;

    /// <summary>Frames started so far (the current frame's number, from 1).</summary>
    public int Frame { get; private set; }

    /// <summary>Overrides the game's target frame rate when set (−1: uncapped).</summary>
    public int? FrameRate { get; init; }

    /// <summary>Saved when frame <see cref="ScreenshotFrame"/> is presented (window only).</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrame { get; init; }

    /// <summary>Plays after the devices and the script were read, every frame (the bot's seat); null leaves the input alone.</summary>
    public Action<InputState>? Player { get; init; }

    /// <summary>Wall seconds (<see cref="WallClock"/>) when start-up began; the first frame reports the time since.</summary>
    public double? StartedAt { get; init; }

    /// <summary>Wall seconds (<see cref="WallClock"/>) when the first frame was presented.</summary>
    public double? FirstFramePresented { get; private set; }

    public double Now => inner.Now;

    public bool CloseRequested => inner.CloseRequested;

    public void PollEvents(InputState input)
    {
        Frame++;
        inner.PollEvents(input);
        // The frame after a press releases it, at the same place.
        foreach (var held in _held) Release(input, held);
        _held.Clear();
        var steps = script.Steps;
        while (_nextStep < steps.Count && steps[_nextStep].Frame <= Frame)
        {
            var step = steps[_nextStep++];
            if (step.Pause is { } pause)
            {
                Application.SendPause(pause);
                continue;
            }
            Press(input, step);
            _held.Add(step);
        }
        Player?.Invoke(input);
    }

    public void Render() => inner.Render();

    public void EndFrame(int targetFrameRate)
    {
        if (ScreenshotPath != null && Frame == ScreenshotFrame && inner is RaylibBackend window) window.RequestScreenshot(ScreenshotPath);
        inner.EndFrame(FrameRate ?? targetFrameRate);
        if (FirstFramePresented.HasValue) return;
        double now = WallClock.Seconds;
        FirstFramePresented = now;
        if (StartedAt is { } started)
        {
            double processStart = now - WallClock.SinceProcessStart;
            Log.Info($"First frame after {(now - started) * 1000:F0} ms ({(now - processStart) * 1000:F0} ms since the process started).");
        }
    }

    public void Shutdown() => inner.Shutdown();

    private static void Press(InputState input, ScriptStep step)
    {
        if (step.Position is { } p)
        {
            input.MousePosition = ToEngine(p);
            input.MouseButtons[0] = true;
        }
        else
        {
            input.Keys[(int)step.Key] = true;
        }
    }

    private static void Release(InputState input, ScriptStep step)
    {
        if (step.Position is { } p)
        {
            input.MousePosition = ToEngine(p);
            input.MouseButtons[0] = false;
        }
        else
        {
            input.Keys[(int)step.Key] = false;
        }
    }

    /// <summary>Script points are from the top left like a screenshot; the engine counts from the bottom left.</summary>
    private static Vector2 ToEngine(Vector2 topLeft) => new(topLeft.X, Screen.height - topLeft.Y);
}
