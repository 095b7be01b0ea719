namespace Skyfling.Engine.Loop;

/// <summary>Runs frames on a backend until the window closes or the game quits, then shuts down cleanly.</summary>
public static class EngineHost
{
    /// <summary>Runs the loop; <paramref name="maxFrames"/> stops it after that many frames (screenshots, the bot).</summary>
    public static void Run(IBackend backend, int maxFrames = int.MaxValue, Func<bool>? stop = null)
    {
        var loop = new PlayerLoop(backend);
        double last = backend.Now;
        int frames = 0;
        try
        {
            while (!Application.quitRequested && !backend.CloseRequested && frames < maxFrames && !(stop?.Invoke() ?? false))
            {
                double now = backend.Now;
                // The first frame and frames after a stall still advance by a sane amount.
                float delta = frames == 0 ? 1f / 60f : (float)(now - last);
                last = now;
                loop.RunFrame(delta);
                last += loop.LastLoadSeconds;
                backend.EndFrame(Application.targetFrameRate);
                frames++;
            }
        }
        finally
        {
            Application.SendQuit();
            backend.Shutdown();
        }
    }
}
