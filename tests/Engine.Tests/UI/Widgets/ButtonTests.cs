/*
 * Drives a button with simulated pointer input and checks its clicks, its tint and its listener
 * list. Make builds a scene with one button whose first listener writes "play" to a list, so the
 * tests can compare both the number and the order of calls. Input takes effect when the harness
 * steps a frame, so each press, move or release is followed by a step before the result is read.
 */
namespace Skyfling.Engine.Tests.UI.Widgets;

public class ButtonTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it. Passing false for rethrowErrors lets
    /// a test look at a listener's exception in the log instead of having it thrown.
    /// </summary>
    private static (UiScene Ui, Button Button, List<string> Clicks) Make(bool rethrowErrors = true)
    {
        var ui = new UiScene(540, 960, rethrowErrors);
        var canvas = ui.Canvas("Menu");
        var button = UIFactory.CreateButton("Play", canvas.transform, "PLAY", new Vector2(400f, 200f), Color.white);
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add("play"));
        return (ui, button, clicks);
    }

    [Fact]
    public void PressAndReleaseOnTheButtonClicksOnce()
    {
        var (ui, button, clicks) = Make();
        using var _ = ui;
        ui.Tap(UiScene.Center(button.rectTransform));
        Assert.Equal(["play"], clicks);
        // Further idle frames must not repeat the click.
        ui.Harness.Step(3);
        Assert.Single(clicks);
    }

    /// <summary>
    /// Each case breaks one condition of a click: press and release on the same button, which stays
    /// enabled and interactable throughout. The change is made between press and release or before
    /// both, and gets a frame of its own before the release.
    /// </summary>
    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("pressed elsewhere, released on it")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("switched off while held")]
    public void NoClickWhen(string situation)
    {
        var (ui, button, clicks) = Make();
        using var _ = ui;
        var h = ui.Harness;
        var on = UiScene.Center(button.rectTransform);
        var off = new Vector2(20f, 20f);
        if (situation == "not interactable") button.interactable = false;
        // The group goes on the canvas, the button's parent, so the button has to take the setting
        // from above.
        if (situation == "group not interactable") button.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false;

        h.PointerDown(situation == "pressed elsewhere, released on it" ? off : on);
        h.Step();
        if (situation == "released elsewhere") h.PointerMove(off);
        if (situation == "pressed elsewhere, released on it") h.PointerMove(on);
        if (situation == "switched off while held") button.enabled = false;
        h.Step();
        h.PointerUp();
        h.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void TheLookFollowsThePressAndTheDisabledState()
    {
        var (ui, button, _) = Make();
        using var __ = ui;
        var h = ui.Harness;
        var on = UiScene.Center(button.rectTransform);
        var colors = button.colors;

        // The pointer is parked off the button first, so the normal colour is not mixed up with
        // the hover one. The comparisons are exact, so every tint must have reached its target
        // within the ten frames.
        h.PointerMove(new Vector2(5f, 5f));
        h.Step(10);
        Assert.Equal(colors.normalColor, ButtonColor(ui));

        h.PointerDown(on);
        h.Step(10);
        Assert.Equal(colors.pressedColor, ButtonColor(ui));

        h.PointerUp();
        h.Step(10);
        // The pointer is still over the button after the release, so the look returns to
        // highlighted and not to normal. The disabled colour below must then win over that hover.
        Assert.Equal(colors.highlightedColor, ButtonColor(ui));

        button.interactable = false;
        h.Step(10);
        Assert.Equal(colors.disabledColor, ButtonColor(ui));
    }

    [Fact]
    public void ListenersRunInOrderAndRemovingTakesOutTheLastEqualOne()
    {
        var (ui, button, clicks) = Make();
        using var _ = ui;
        // The delegate is kept in a variable so that adding and removing use an equal one. Three
        // listeners minus one leaves "play" and a single "again".
        Action again = () => clicks.Add("again");
        button.onClick.AddListener(again);
        button.onClick.AddListener(again);
        button.onClick.RemoveListener(again);
        Assert.Equal(2, button.onClick.listenerCount);

        ui.Tap(UiScene.Center(button.rectTransform));
        Assert.Equal(["play", "again"], clicks);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        var (ui, button, clicks) = Make(rethrowErrors: false);
        using var _ = ui;
        // The failing listener sits between two working ones, so "after" shows that the call list
        // goes on past the exception.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.onClick.AddListener(() => clicks.Add("after"));

        ui.Tap(UiScene.Center(button.rectTransform));

        Assert.Equal(["play", "after"], clicks);
        Assert.Contains(ui.Harness.Log.Lines, l => l.Contains("broken handler"));
    }

    /// <summary>The colour the button's image is drawn with (its first quad's vertex colour).</summary>
    private static Color ButtonColor(UiScene ui) => ui.Draw().Vertices[0].color;
}
