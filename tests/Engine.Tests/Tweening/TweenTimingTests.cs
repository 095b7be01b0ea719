/*
 * Checks the timing of tweens: easing, delays, pausing, restarting, time scale and the frame on
 * which each tween starts or completes. A test creates tweens through a TweenKit, advances frames
 * with Step and compares the tweened value after chosen frames. With the kit's default frame of a
 * quarter second, two steps make half a second, which the expected numbers rest on. Callbacks
 * noted through the kit land in its Journal as "frame:label", so order and frame are checked
 * together. TweenStarter supplies the cases that must run inside a frame's Update and LateUpdate.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    public void AMoveOverOneSecondAtTenthOfASecondFramesPassesTheEasedPoints(Ease ease)
    {
        // Ten frames of 0.1 seconds cover the one-second move, so frame n should show the ease at
        // n / 10.
        using var kit = new TweenKit(frameDelta: 0.1f);
        kit.Transform.DOMove(new Vector3(10f, -20f, 0f), 1f).SetEase(ease);
        for (int frame = 1; frame <= 10; frame++)
        {
            kit.Step();
            // The reference comes from the frame number rather than the tween's own elapsed time,
            // so an error in advancing time shows up here.
            float e = Easing.Evaluate(ease, frame / 10f);
            TweenKit.Near(new Vector3(10f * e, -20f * e, 0f), kit.Transform.position, 1e-3f);
        }
        // The end is compared exactly, without the tolerance used on the way: ten added steps of
        // 0.1f need not make exactly 1, yet the tween must finish on its end value.
        Assert.Equal(new Vector3(10f, -20f, 0f), kit.Transform.position);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuad()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(8f, 1f);
        kit.Step(2);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, and 8 * 0.75 = 6. A linear ease would
        // stand at 4.
        TweenKit.Near(6f, kit.Transform.position.X);
        TweenKit.Near(0.5f, tween.Elapsed());
    }

    [Fact]
    public void ADelayHoldsTheTweenAndTheStartValueIsReadWhenItIsOver()
    {
        using var kit = new TweenKit();
        kit.Transform.DOMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(kit.Note("start"));
        kit.Step();
        // Moved while the delay still runs. The tween must begin from this 2, not from the 0 that
        // held when it was created.
        kit.Transform.position = new Vector3(2f, 0f, 0f);
        kit.Step();
        // Two quarter-second steps use up the delay exactly, so the start falls on frame 2 with no
        // progress yet.
        Assert.Equal(["2:start"], kit.Journal);
        Assert.Equal(2f, kit.Transform.position.X);
        kit.Step(2);
        // Half of the way from 2 to 10.
        TweenKit.Near(6f, kit.Transform.position.X);
        kit.Step(2);
        Assert.Equal(10f, kit.Transform.position.X);
    }

    [Fact]
    public void ATweenOfDurationZeroCompletesOnItsFirstUpdate()
    {
        using var kit = new TweenKit();
        float value = 1f;
        Tween.To(() => value, v => value = v, 5f, 0f).OnComplete(kit.Note("complete"));
        // Creating the tween writes nothing, even with no duration; the value changes only once a
        // frame runs.
        Assert.Equal(1f, value);
        kit.Step(3);
        Assert.Equal(5f, value);
        // Three steps ran, but completion is noted once, on the first.
        Assert.Equal(["1:complete"], kit.Journal);
    }

    [Fact]
    public void ATweenCreatedInUpdateStartsAtTimeZeroInThatFramesTweenPhase()
    {
        using var kit = new TweenKit();
        var starter = kit.Object.AddComponent<TweenStarter>();
        // Runs from TweenStarter's Update, so both tweens are born in the middle of frame 1,
        // before that frame's tween phase.
        starter.Create = () =>
        {
            kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear).OnStart(kit.Note("start"));
            kit.Transform.DOScale(3f, 0f);
        };
        kit.Step();
        Assert.Equal(["1:start"], kit.Journal);
        // The instant tween was done before LateUpdate looked; the other had not moved yet.
        Assert.Equal(3f, starter.ScaleSeenInLateUpdate);
        // The move has started but gets no time from the frame it was created in. The next frame
        // adds a quarter second: 4 * 0.25 = 1.
        Assert.Equal(0f, kit.Transform.position.X);
        kit.Step();
        Assert.Equal(1f, kit.Transform.position.X);
    }

    [Fact]
    public void ATweenStartedInACallbackBeginsOnTheNextFrame()
    {
        using var kit = new TweenKit();
        kit.Transform.DOScale(2f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => kit.Transform.DOScale(1f, 0.5f).SetEase(Ease.Linear));
        // The first tween ends on frame 2, and its callback creates the second during that frame's
        // tween phase. The scale must still read 2 afterwards, as the new tween is not advanced in
        // the same frame.
        kit.Step(2);
        Assert.Equal(2f, kit.Transform.localScale.X);
        kit.Step();
        // One quarter-second frame is half of the 0.5 second tween, so the scale is halfway from 2
        // to 1.
        Assert.Equal(1.5f, kit.Transform.localScale.X);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0.5f, 2.5f, 5f)]
    [InlineData(2f, 10f, 5f)]
    public void ScaledTweensFollowTheTimeScaleAndRealTimeOnesDoNot(float timeScale, float scaledAfterHalfASecond, float realAfterHalfASecond)
    {
        using var kit = new TweenKit();
        float scaled = 0f, real = 0f;
        Tween.To(() => scaled, v => scaled = v, 10f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        Time.timeScale = timeScale;
        // Half a second of real time. The scaled tween sees 0.5 * timeScale seconds: 0.25 at scale
        // 0.5 gives 2.5, and a full second at scale 2 completes it at 10.
        kit.Step(2);
        Assert.Equal(scaledAfterHalfASecond, scaled);
        Assert.Equal(realAfterHalfASecond, real);
    }

    [Fact]
    public void APausedTweenHoldsUntilPlayed()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear);
        kit.Step();
        tween.Pause();
        kit.Step(3);
        // Only the one frame before the pause counts: 4 * 0.25 = 1. The three paused frames must
        // not be caught up later, so one more frame after Play gives 2.
        Assert.Equal(1f, kit.Transform.position.X);
        Assert.False(tween.IsPlaying());
        tween.Play();
        kit.Step();
        Assert.Equal(2f, kit.Transform.position.X);
        Assert.True(tween.IsPlaying());
    }

    [Fact]
    public void RestartGoesBackToTheStartAndWaitsOutTheDelayAgain()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear).SetDelay(0.25f).OnStart(kit.Note("start"));
        kit.Step(3);
        // Of the 0.75 seconds run, 0.25 went to the delay, leaving half of the move.
        Assert.Equal(2f, kit.Transform.position.X);
        tween.Restart();
        // Restart writes the start value back at once, before another frame runs. The next frame
        // is spent on the delay, and movement resumes on the one after.
        Assert.Equal(0f, kit.Transform.position.X);
        kit.Step();
        Assert.Equal(0f, kit.Transform.position.X);
        kit.Step();
        Assert.Equal(1f, kit.Transform.position.X);
        // The start callback ran on the first pass only; a restart does not raise it again.
        Assert.Equal(["1:start"], kit.Journal);
    }

    [Fact]
    public void FromJumpsNowAndPlaysBackToTheCurrentValue()
    {
        using var kit = new TweenKit();
        kit.Transform.position = new Vector3(1f, 0f, 0f);
        kit.Transform.DOMoveX(9f, 1f).SetEase(Ease.Linear).From();
        // From swaps the ends: the given 9 becomes the start and is applied immediately, while the
        // position held at the call, 1, becomes the end.
        Assert.Equal(9f, kit.Transform.position.X);
        kit.Step(2);
        Assert.Equal(5f, kit.Transform.position.X);
        kit.Step(2);
        Assert.Equal(1f, kit.Transform.position.X);
    }

    [Fact]
    public void ARelativeEndIsAddedToTheStartValue()
    {
        using var kit = new TweenKit();
        kit.Transform.localPosition = new Vector3(1f, 2f, 3f);
        // No ease is set, as only the finished value matters: (1, 2, 3) + (1, 1, 1) after 0.5
        // seconds.
        kit.Transform.DOLocalMove(new Vector3(1f, 1f, 1f), 0.5f).SetRelative();
        kit.Step(2);
        Assert.Equal(new Vector3(2f, 3f, 4f), kit.Transform.localPosition);
    }

    [Fact]
    public void IntegerTweensRoundHalvesToEvenAndReachLargeEndsExactly()
    {
        using var kit = new TweenKit();
        int coins = 120, total = 0;
        Tween.To(() => coins, v => coins = v, 175, 2f).SetEase(Ease.Linear);
        // A float cannot hold int.MaxValue exactly and would round it up to 2147483648, so the
        // exact end guards against blending large integers in single precision.
        Tween.To(() => total, v => total = v, int.MaxValue, 1f);
        kit.Step(4);
        Assert.Equal(148, coins); // 147.5
        Assert.Equal(int.MaxValue, total);
        kit.Step(4);
        Assert.Equal(175, coins);
    }

    [Fact]
    public void ColoursBlendChannelByChannel()
    {
        using var kit = new TweenKit();
        var colour = Color.black.WithAlpha(0f);
        Tween.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);
        kit.Step(2);
        // Half time halves each channel's distance, alpha included: alpha goes from 0 to 0.5 and
        // green from 0 to 0.25.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }
}

/// <summary>Creates tweens in its first Update and looks at the scale in LateUpdate.</summary>
internal sealed class TweenStarter : Behaviour
{
    /// <summary>
    /// Run once by the next Update and then cleared, so later frames do not create the tweens
    /// again.
    /// </summary>
    public Action? Create;
    public float ScaleSeenInLateUpdate;

    protected internal override void Update()
    {
        Create?.Invoke();
        Create = null;
    }

    protected internal override void LateUpdate() => ScaleSeenInLateUpdate = transform.localScale.X;
}
