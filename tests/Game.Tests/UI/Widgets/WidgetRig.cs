using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.UI.Widgets;

/// <summary>A canvas on a headless engine at 100 frames a second, for the menu widgets.</summary>
internal sealed class WidgetRig : IDisposable
{
    public const float FrameDelta = 0.01f;

    public HeadlessHarness Harness { get; } = new(FrameDelta);

    public Transform Canvas { get; private set; } = null!;

    public WidgetRig()
    {
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            Canvas = go.transform;
        });
    }

    /// <summary>Builds under the canvas and runs the frame the new objects start in.</summary>
    public T Build<T>(Func<Transform, T> build)
    {
        var built = build(Canvas);
        Harness.Step();
        return built;
    }

    public void Dispose() => Harness.Dispose();
}
