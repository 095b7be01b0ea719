/*
 * Checks the order and content of pointer events sent to UI objects over several frames. Make
 * builds a panel with a PointerRecorder and a handlerless icon on it; tests move, press and
 * release through the scene's harness, stepping after each input, then compare the recorder's
 * Journal. Snapshots are used where an event's data matters as well as its order. The failure test
 * builds its own scene, as it needs errors logged rather than rethrown.
 */
namespace Skyfling.Engine.Tests.UI.Events;

public class PointerEventTests
{
    /// <summary>
    /// Hands the scene to the caller, who must dispose it; the tests do so with a using on the
    /// returned Ui. The panel covers x 240 to 840 and y 660 to 1260, with the icon at its centre.
    /// </summary>
    private static (UiScene Ui, PointerRecorder Panel, Image Icon) Make()
    {
        var ui = new UiScene();
        var canvas = ui.Canvas("Canvas");
        var panel = ui.Box("Panel", canvas.transform, Vector2.Zero, new Vector2(600f, 600f));
        var recorder = panel.gameObject.AddComponent<PointerRecorder>();
        // The icon has no handlers: its events bubble up to the panel.
        var icon = ui.Box("Icon", panel.transform, Vector2.Zero, new Vector2(100f, 100f));
        return (ui, recorder, icon);
    }

    [Fact]
    public void APressDragAndReleaseOnTheSameObjectRunTheWholeSequence()
    {
        var (ui, panel, icon) = Make();
        using var _ = ui;
        var h = ui.Harness;
        var start = UiScene.Center(icon.rectTransform);
        // Parks the pointer outside the panel, so that entering it happens in the same frame as
        // the press and comes after "down" and "init".
        h.PointerMove(new Vector2(10f, 10f));
        h.Step();

        h.PointerDown(start);
        h.Step();
        // Four pixels stay under the drag threshold and add nothing to the journal.
        h.PointerMove(start + new Vector2(4f, 0f));
        h.Step();
        // Crosses the threshold: "begin" and the first "drag" come in the same frame. The step
        // without a move after it sends no further drag.
        h.PointerMove(start + new Vector2(30f, 0f));
        h.Step();
        h.Step();
        h.PointerMove(start + new Vector2(40f, 5f));
        h.Step();
        h.PointerUp();
        h.Step();

        // The click still comes after a drag, since the release is over the object that was
        // pressed, and it precedes "end".
        Assert.Equal(["down", "init", "enter", "begin", "drag", "drag", "up", "click", "end"], panel.Journal);
        var begin = panel.Snapshots.Single(s => s.What == "begin");
        // The press position stays where the button went down, not where the threshold was
        // crossed.
        Assert.Equal(start, begin.PressPosition);
        // The raycast names the icon that was hit, although the panel handled the event.
        Assert.Equal("Icon", begin.PressedOn);
        var lastDrag = panel.Snapshots.Last(s => s.What == "drag");
        // Movement since the previous move, (40, 5) - (30, 0), not since the press.
        Assert.Equal(new Vector2(10f, 5f), lastDrag.Delta);
        Assert.True(lastDrag.Dragging);
    }

    [Fact]
    public void WithoutTheThresholdTheDragBeginsOnTheFirstMove()
    {
        var (ui, panel, icon) = Make();
        using var _ = ui;
        // Must be set before the press, because the recorder passes it on while handling the
        // "init" event.
        panel.SkipDragThreshold = true;
        var h = ui.Harness;
        var start = UiScene.Center(icon.rectTransform);
        h.PointerDown(start);
        h.Step();
        h.PointerMove(start + new Vector2(1f, 0f));
        h.Step();
        Assert.Equal(["down", "init", "enter", "begin", "drag"], panel.Journal);
    }

    [Fact]
    public void LeavingAndComingBackSendsExitAndEnterOnce()
    {
        var (ui, panel, icon) = Make();
        using var _ = ui;
        var h = ui.Harness;
        h.PointerMove(UiScene.Center(icon.rectTransform));
        h.Step();
        // Moving from the icon onto its parent stays inside the panel: no exit.
        h.PointerMove(UiScene.Center(icon.rectTransform) + new Vector2(200f, 0f));
        h.Step();
        h.PointerMove(new Vector2(10f, 10f));
        h.Step();
        h.Step();
        h.PointerMove(UiScene.Center(icon.rectTransform));
        h.Step();
        Assert.Equal(["enter", "exit", "enter"], panel.Journal);
    }

    [Fact]
    public void AHandlerThatFailsIsLoggedAndTheFrameGoesOn()
    {
        // With rethrowing off, the handler's exception goes to the log and the test can look at
        // what follows.
        using var ui = new UiScene(rethrowErrors: false);
        var canvas = ui.Canvas("Canvas");
        var box = ui.Box("Box", canvas.transform, Vector2.Zero, new Vector2(300f, 300f));
        // Added before the recorder on the same object, so the failure comes ahead of it; the
        // click must still arrive.
        box.gameObject.AddComponent<FailingHandler>();
        var recorder = box.gameObject.AddComponent<PointerRecorder>();

        ui.Tap(UiScene.Center(box.rectTransform));

        Assert.Contains("click", recorder.Journal);
        Assert.Contains(ui.Harness.Log.Lines, l => l.Contains("IPointerDownHandler") && l.Contains("press failed"));
    }

    private sealed class FailingHandler : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("press failed");
    }
}
