/*
 * Checks tweens that move a panel's anchored position: slides of one axis, jumps, snapping, and
 * how a tween ends when killed or when its panel is destroyed. The tweens read and write the
 * position through delegates, while the panel itself is passed as the object they belong to. Time
 * moves only through kit.Step, a quarter second per step unless the test sets another frame
 * length, so positions can be worked out by hand.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class AnchoredPositionTests
{
    private static Panel MakePanel(TweenKit kit, Vector2 at)
    {
        var panel = kit.Object.AddComponent<Panel>();
        panel.anchoredPosition = at;
        return panel;
    }

    private static Tweener<float> SlideY(Panel p, float y, float duration) =>
        AnchoredPositionTweens.MoveY(p, () => p.anchoredPosition, v => p.anchoredPosition = v, y, duration);

    [Fact]
    public void ASlideOfOneAxisLeavesTheOtherToWhoeverMovesIt()
    {
        using var kit = new TweenKit();
        var panel = MakePanel(kit, new Vector2(46f, 0f));
        SlideY(panel, 100f, 1f).SetEase(Ease.Linear);
        kit.Step(2);
        // Halfway through, something else moves X. A slide that wrote back its starting X would
        // return it to 46.
        panel.anchoredPosition = panel.anchoredPosition with { X = -10f };
        kit.Step(2);
        Assert.Equal(new Vector2(-10f, 100f), panel.anchoredPosition);
    }

    [Fact]
    public void AKillHookCanPutTheElementAtTheSlidesDestination()
    {
        using var kit = new TweenKit();
        var panel = MakePanel(kit, Vector2.Zero);
        // The hook sets only Y. One step covers a quarter of the slide, so the 300 checked below
        // comes from the hook, not from the tween finishing.
        var slide = SlideY(panel, 300f, 1f).OnKill(() => panel.anchoredPosition = panel.anchoredPosition with { Y = 300f });
        kit.Step();
        slide.Kill();
        Assert.Equal(300f, panel.anchoredPosition.Y);
    }

    [Fact]
    public void AJumpHopsAndLandsExactlyOnTarget()
    {
        using var kit = new TweenKit();
        var panel = MakePanel(kit, Vector2.Zero);
        // Two hops of height 200 in one second take half a second each. At a quarter second the
        // line is at y = 40 × 0.25 = 10, plus the full 200 gives 210.
        AnchoredPositionTweens.Jump(panel, () => panel.anchoredPosition, v => panel.anchoredPosition = v, new Vector2(100f, 40f), 200f, 2, 1f)
            .SetEase(Ease.Linear);
        kit.Step();
        // A quarter in: the top of the first hop, above the straight line.
        TweenKit.Near(new Vector2(25f, 210f), panel.anchoredPosition);
        // At half time the first hop has landed, so only the straight line is left: y = 40 × 0.5 =
        // 20.
        kit.Step();
        TweenKit.Near(new Vector2(50f, 20f), panel.anchoredPosition);
        kit.Step(2);
        Assert.Equal(new Vector2(100f, 40f), panel.anchoredPosition);
    }

    [Fact]
    public void SnappingKeepsTheElementOnWholeUnits()
    {
        // Steps of 0.1 s split the one-second move into ten, so positions along the way are
        // checked as well as the end.
        using var kit = new TweenKit(frameDelta: 0.1f);
        var panel = MakePanel(kit, Vector2.Zero);
        AnchoredPositionTweens.Move(panel, () => panel.anchoredPosition, v => panel.anchoredPosition = v, new Vector2(7f, 3f), 1f, snapping: true);
        for (int i = 0; i < 10; i++)
        {
            kit.Step();
            Assert.Equal(MathF.Round(panel.anchoredPosition.X), panel.anchoredPosition.X);
            Assert.Equal(MathF.Round(panel.anchoredPosition.Y), panel.anchoredPosition.Y);
        }
    }

    [Fact]
    public void ASlideDiesWithItsElement()
    {
        using var kit = new TweenKit();
        var panel = MakePanel(kit, Vector2.Zero);
        var slide = SlideY(panel, 100f, 1f).OnUpdate(kit.Note("update"));
        // Destroys only the component, before any step has run.
        EngineObject.DestroyImmediate(panel);
        kit.Step(5);
        // Five steps outlast the one-second slide, which would be inactive by then anyway; the
        // empty journal shows that it never updated.
        Assert.Empty(kit.Journal);
        Assert.False(slide.IsActive());
    }

    /// <summary>Stands in for a UI element with an anchored position.</summary>
    private sealed class Panel : Behaviour
    {
        public Vector2 anchoredPosition { get; set; }
    }
}
