namespace Skyfling.Engine.Tests.Loop;

public class SceneLoadTimeTests
{
    /// <summary>Frames of 1/50 s of a clock that also moves while a scene builds, as a wall clock does.</summary>
    private sealed class SlowLoadBackend : IBackend
    {
        public double Now { get; set; }

        public bool CloseRequested => false;

        public void PollEvents(InputState input) { }

        public void Render() { }

        public void EndFrame(int targetFrameRate) => Now += 0.02;

        public void Shutdown() { }
    }

    [Fact]
    public void The_seconds_a_scene_takes_to_build_are_not_played_by_the_next_frame()
    {
        EngineRuntime.Reset();
        try
        {
            var backend = new SlowLoadBackend();
            SceneManager.Register("Slow", _ =>
            {
                new GameObject("Built");
                backend.Now += 0.25; // the build took a quarter of a second
            });
            var deltas = new List<float>();
            int frame = 0;
            EngineHost.Run(backend, maxFrames: 5, stop: () =>
            {
                if (frame > 0) deltas.Add(Time.unscaledDeltaTime);
                if (frame++ == 1) SceneManager.LoadScene("Slow");
                return false;
            });

            Assert.NotNull(GameObject.Find("Built"));
            // Frame 2 built the scene at its end; frame 3 advances by its own 1/50 s, not 0.27 s.
            Assert.Equal([1f / 60f, 0.02f, 0.02f, 0.02f], deltas, new ToleranceComparer(1e-5f));
        }
        finally
        {
            EngineRuntime.Reset();
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        public int GetHashCode(float value) => 0;
    }
}
