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
        var deltas = DeltasAroundASlowBuild(() => SceneManager.LoadScene("Slow"), frames: 5);

        // Frame 2 built the scene at its end; frame 3 advances by its own 1/50 s, not 0.27 s.
        Assert.Equal([1f / 60f, 0.02f, 0.02f, 0.02f], deltas, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void The_seconds_a_held_scene_takes_to_build_are_played_by_the_scene_on_screen()
    {
        var deltas = DeltasAroundASlowBuild(() => SceneManager.LoadSceneAsync("Slow").allowSceneActivation = false, frames: 5);

        // Frame 2 built the held scene at its end while the old one played on: frame 3 carries
        // that quarter second, as a loading bar's minimum time must.
        Assert.Equal([1f / 60f, 0.02f, 0.27f, 0.02f], deltas, new ToleranceComparer(1e-5f));
    }

    /// <summary>The unscaled deltas of frames 2 on, when <paramref name="load"/> runs before frame 2 and the scene takes 0.25 s to build.</summary>
    private static List<float> DeltasAroundASlowBuild(Action load, int frames)
    {
        EngineRuntime.Reset();
        try
        {
            var backend = new SlowLoadBackend();
            int builds = 0;
            SceneManager.Register("Slow", _ =>
            {
                builds++;
                backend.Now += 0.25; // the build took a quarter of a second
            });
            var deltas = new List<float>();
            int frame = 0;
            EngineHost.Run(backend, maxFrames: frames, stop: () =>
            {
                if (frame > 0) deltas.Add(Time.unscaledDeltaTime);
                if (frame++ == 1) load();
                return false;
            });
            Assert.Equal(1, builds);
            return deltas;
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
