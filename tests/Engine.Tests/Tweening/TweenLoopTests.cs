/*
 * Tests how the loop types Restart, Yoyo and Incremental shape a value over time, and how loop
 * ends are counted. Loops of 1 s take four frames, so a sample after five frames lies 0.25 s into
 * the second loop.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class TweenLoopTests
{
    [Theory]
    // loop type, loops, value at 1.25 s, at 1.5 s, final value
    [InlineData(LoopType.Restart, 2, 2.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 7.5f, 5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7.5f, 5f, 10f)]
    [InlineData(LoopType.Incremental, 3, 12.5f, 15f, 30f)]
    public void LoopsPlayTheirWayAndEndOnTheLastLoopsEnd(LoopType type, int loops, float at125, float at150, float final)
    {
        using var kit = new TweenKit();
        float value = 0f;
        int steps = 0, completes = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // At that point a linear tween to 10 reads 2.5 on Restart, 7.5 on the way back of a Yoyo,
        // and 10 + 2.5 on Incremental.
        kit.Step(5);
        Assert.Equal(at125, value);
        Assert.Equal(1, steps);
        kit.Step();
        Assert.Equal(at150, value);
        // With the six frames already played this overshoots the end, so an extra step or a second
        // completion would be counted.
        kit.Step(4 * loops);
        Assert.Equal(final, value);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void EndlessLoopsRunUntilKilled()
    {
        using var kit = new TweenKit();
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        // 42 frames are 10.5 s: ten finished loops and half of the next, hence 5.
        kit.Step(42);
        Assert.Equal(5f, value);
        Assert.Equal(10, tween.CompletedLoops());
        Assert.True(tween.IsActive());
        Assert.Equal(float.PositiveInfinity, tween.Duration());
        tween.Kill();
        kit.Step();
        Assert.Equal(5f, value);
    }

    [Fact]
    public void AFrameLongerThanALoopAnnouncesEveryLoopEndItPassed()
    {
        using var kit = new TweenKit();
        float value = 0f;
        int steps = 0;
        // The first frame reaches 0.25 s and passes the loop ends at 0.1 and 0.2 s; the second
        // reaches 0.5 s and passes the other three.
        Tween.To(() => value, v => value = v, 1f, 0.1f).SetLoops(5).OnStepComplete(() => steps++);
        kit.Step();
        Assert.Equal(2, steps);
        kit.Step();
        Assert.Equal(5, steps);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void YoyoPlaysTheEaseBackwardsOnTheWayBack()
    {
        using var kit = new TweenKit();
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        kit.Step(5);
        // 0.25 s into the way back is the same point as 0.75 s into the way out.
        TweenKit.Near(Easing.Evaluate(Ease.InQuad, 0.75f), value);
    }
}
