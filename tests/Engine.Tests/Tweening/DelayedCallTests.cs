/*
 * Checks when Tween.DelayedCall runs its action, by stepping a TweenKit and comparing the frame
 * numbers in its journal; each frame is 0.25 s of real time.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class DelayedCallTests
{
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 4)]
    public void AtHalfTimeScaleAScaledCallWaitsTwiceAsLongAsARealTimeOne(bool realTime, int frame)
    {
        using var kit = new TweenKit();
        Time.timeScale = 0.5f;
        Tween.DelayedCall(1f, kit.Note("called"), realTime);
        // A 1 s delay is 4 real frames; at half scale each frame adds only 0.125 s, so the scaled
        // call needs 8.
        kit.Step(12);
        Assert.Equal([$"{frame}:called"], kit.Journal);
    }

    [Fact]
    public void ARealTimeCallStillComesWhileTheGameIsFrozen()
    {
        using var kit = new TweenKit();
        Time.timeScale = 0f;
        Tween.DelayedCall(0.5f, kit.Note("real"), realTime: true);
        Tween.DelayedCall(0.5f, kit.Note("scaled"));
        kit.Step(20);
        Assert.Equal(["2:real"], kit.Journal);
    }

    [Fact]
    public void KillCancelsTheCallAndKillWithCompleteMakesItNow()
    {
        using var kit = new TweenKit();
        Tween.DelayedCall(1f, kit.Note("cancelled")).Kill();
        // Nothing has been stepped yet, so the completed call and its OnComplete are both
        // journalled under frame 0, the call first.
        Tween.DelayedCall(1f, kit.Note("early")).OnComplete(kit.Note("complete")).Kill(complete: true);
        kit.Step(8);
        Assert.Equal(["0:early", "0:complete"], kit.Journal);
    }

    [Fact]
    public void ADelayOfZeroCallsOnTheFirstUpdate()
    {
        using var kit = new TweenKit();
        Tween.DelayedCall(0f, kit.Note("called"));
        Assert.Empty(kit.Journal);
        kit.Step();
        Assert.Equal(["1:called"], kit.Journal);
    }
}
