using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Tweening;

/// <summary>
/// A harness with frames of a quarter second (exact in binary, so tween times land on frames)
/// and one object to animate.
/// </summary>
internal sealed class TweenKit : IDisposable
{
    public const float Frame = 0.25f;

    public TweenKit(float frameDelta = Frame, int seed = 1, bool rethrowErrors = true)
    {
        Harness = new HeadlessHarness(frameDelta, seed, rethrowErrors);
        Object = Harness.Create("animated");
    }

    public HeadlessHarness Harness { get; }

    public GameObject Object { get; }

    public Transform Transform => Object.transform;

    /// <summary>What the callbacks wrote, each entry tagged with the frame it ran in.</summary>
    public List<string> Journal { get; } = new();

    public Action Note(string what) => () => Journal.Add($"{Time.frameCount}:{what}");

    public void Step(int frames = 1) => Harness.Step(frames);

    public void Dispose() => Harness.Dispose();

    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
