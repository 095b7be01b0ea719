using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.UI;

/// <summary>A harness with a screen size, and shorthands for building and poking UI in tests.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1080, int height = 1920, bool rethrowErrors = true)
    {
        Harness = new HeadlessHarness(rethrowErrors: rethrowErrors);
        Screen.SetSize(width, height);
    }

    public HeadlessHarness Harness { get; }

    public UIDrawList DrawList { get; } = new();

    public Canvas Canvas(string name, int sortingOrder = 0) => UIFactory.CreateCanvas(name, sortingOrder);

    /// <summary>An image of a distinct colour at an anchored position (anchors and pivot centred).</summary>
    public Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UIFactory.CreateImage(name, parent, null, color ?? Color.white, size);
        image.rectTransform.anchoredPosition = position;
        return image;
    }

    public static Vector2 Center(RectTransform rt) => rt.GetScreenRect().center;

    public UIDrawList Draw()
    {
        CanvasSystem.BuildDrawList(DrawList);
        return DrawList;
    }

    /// <summary>Press at <paramref name="at"/>, one frame, release, one frame.</summary>
    public void Tap(Vector2 at)
    {
        Harness.PointerDown(at);
        Harness.Step();
        Harness.PointerUp();
        Harness.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> in <paramref name="steps"/> frames (button still held).</summary>
    public void DragHeld(Vector2 from, Vector2 to, int steps = 4)
    {
        Harness.PointerDown(from);
        Harness.Step();
        for (int i = 1; i <= steps; i++)
        {
            Harness.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Harness.Step();
        }
    }

    public void Dispose() => Harness.Dispose();
}
