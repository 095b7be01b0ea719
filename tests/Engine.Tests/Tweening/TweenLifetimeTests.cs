/*
 * Tests how a tween ends and what it still does on the way out: by finishing, Kill, Complete, a
 * destroyed target, a throwing callback or a reset of the engine. Callbacks write to the kit's
 * journal, so each test can check which of them ran, in which order and in which frame. Calls made
 * between steps are tagged with the frame just played. Further tests cover the settings and
 * arguments that a tween refuses.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void KillLeavesTheValueWhereItIsAndSkipsOnComplete()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(kit.Note("complete")).OnKill(kit.Note("kill"));
        kit.Step(2);
        // Two linear frames have moved X to 2; the four frames that follow would show any further
        // movement or a late OnComplete.
        tween.Kill();
        kit.Step(4);
        Assert.Equal(2f, kit.Transform.position.X);
        Assert.Equal(["2:kill"], kit.Journal);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsPlaying());
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndCompletesOnce()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f).OnUpdate(kit.Note("update")).OnComplete(kit.Note("complete")).OnKill(kit.Note("kill"));
        kit.Step();
        // Clearing the journal leaves only what the calls below cause. The jump to the end raises
        // OnUpdate before OnComplete and OnKill, and the second and third calls find a finished
        // tween and add nothing.
        kit.Journal.Clear();
        tween.Kill(complete: true);
        tween.Complete();
        tween.Kill(complete: true);
        kit.Step(5);
        Assert.Equal(4f, kit.Transform.position.X);
        Assert.Equal(["1:update", "1:complete", "1:kill"], kit.Journal);
    }

    [Fact]
    public void CompletingALoopingTweenEndsWhereItsLastLoopEnds()
    {
        using var kit = new TweenKit();
        float value = 0f;
        // An even number of yoyo loops ends back at the start, so completing gives 0 and not 10.
        // The loop count stays readable after the tween has ended.
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetLoops(4, LoopType.Yoyo);
        kit.Step();
        tween.Complete();
        Assert.Equal(0f, value);
        Assert.Equal(4, tween.CompletedLoops());
    }

    [Fact]
    public void CompletingAnEndlessTweenFinishesItsCurrentLoop()
    {
        using var kit = new TweenKit();
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetLoops(-1, LoopType.Incremental);
        // Frame 6 is 1.5 s, inside the second loop, which runs from 10 to 20; with no last loop to
        // jump to, completing stops at 20.
        kit.Step(6);
        tween.Complete();
        Assert.Equal(20f, value);
    }

    [Fact]
    public void CallbacksRunInOrderAndOnCompleteOnlyOnce()
    {
        using var kit = new TweenKit();
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetLoops(2)
            .OnStart(kit.Note("start")).OnUpdate(kit.Note("update")).OnStepComplete(kit.Note("step"))
            .OnComplete(kit.Note("complete")).OnKill(kit.Note("kill"));
        kit.Step(8);
        // The order depends on the loop end: between loops, in frame 2, OnStepComplete comes
        // before OnUpdate, but at the final end, in frame 4, the update comes first, then step,
        // complete and kill.
        Assert.Equal(
            ["1:start", "1:update", "2:step", "2:update", "3:update", "4:update", "4:step", "4:complete", "4:kill"],
            kit.Journal);
    }

    [Fact]
    public void CompletingFromInsideOnUpdateCompletesOnce()
    {
        using var kit = new TweenKit();
        // Declared before it is assigned because the OnUpdate callback captures the variable it
        // has to complete.
        Tweener<float> tween = null!;
        float value = 0f;
        tween = Tween.To(() => value, v => value = v, 10f, 1f)
            .OnUpdate(() => { if (value > 5f) tween.Complete(); })
            .OnComplete(kit.Note("complete"));
        kit.Step(4);
        Assert.Equal(10f, value);
        Assert.Equal(["2:complete"], kit.Journal);
    }

    [Fact]
    public void ATweenDiesWithItsDestroyedTargetWithoutFurtherCallbacks()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f).OnUpdate(kit.Note("update")).OnComplete(kit.Note("complete")).OnKill(kit.Note("kill"));
        kit.Step();
        EngineObject.Destroy(kit.Object);
        kit.Step(6);
        // Destroy takes effect at the end of frame 2; frame 3 finds the target gone.
        Assert.Equal(["1:update", "2:update", "3:kill"], kit.Journal);
        Assert.False(tween.IsActive());
        // The dead tween must also leave the runner, not merely report itself as inactive.
        Assert.Equal(0, TweenRunner.Count);
    }

    [Fact]
    public void ATargetDestroyedByACallbackStopsTheRemainingCallbacks()
    {
        using var kit = new TweenKit();
        // The tween ends in frame 1, where OnStepComplete runs before OnComplete. With the target
        // gone by then, OnComplete is dropped but OnKill still comes.
        kit.Transform.DOScale(2f, 0.25f).OnStepComplete(() => EngineObject.DestroyImmediate(kit.Object))
            .OnComplete(kit.Note("complete")).OnKill(kit.Note("kill"));
        kit.Step(2);
        Assert.Equal(["1:kill"], kit.Journal);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        using var kit = new TweenKit();
        var other = kit.Harness.Create("other").transform;
        kit.Transform.DOMoveX(4f, 1f);
        kit.Transform.DOScale(2f, 1f).OnComplete(kit.Note("scaled"));
        var otherMove = other.DOMoveX(4f, 1f);
        float value = 0f;
        var free = Tween.To(() => value, v => value = v, 1f, 1f);
        kit.Step();

        // Both tweens of this transform are counted and jump to their ends. The tween on another
        // transform and the one without a target keep running, and a second kill finds nothing
        // left.
        Assert.Equal(2, kit.Transform.DOKill(complete: true));
        Assert.Equal(new Vector3(4f, 0f, 0f), kit.Transform.position);
        Assert.Equal(["1:scaled"], kit.Journal);
        Assert.True(otherMove.IsActive());
        Assert.True(free.IsActive());
        Assert.Equal(0, Tween.Kill(kit.Transform));
    }

    [Fact]
    public void ADelayedCallBoundToAComponentIsDroppedWithIt()
    {
        using var kit = new TweenKit();
        var starter = kit.Object.AddComponent<TweenStarter>();
        // The call is due in frame 3. Only the component is destroyed, effective at the end of
        // frame 2, so the call must be dropped even though its game object lives on.
        Tween.DelayedCall(0.75f, kit.Note("called")).SetTarget(starter);
        kit.Step();
        EngineObject.Destroy(starter);
        kit.Step(4);
        Assert.Empty(kit.Journal);
    }

    [Fact]
    public void SettingsThatShapeTheTimelineAreRefusedOnceTheTweenRuns()
    {
        using var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f);
        kit.Step();
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => tween.From());
        // An ease may still change.
        tween.SetEase(Ease.Linear);
        kit.Step();
        Assert.Equal(2f, kit.Transform.position.X);
    }

    /// <summary>
    /// The first two rows pair a bad duration with a valid loop count, the last two the reverse.
    /// Zero and anything below -1 are refused as loop counts, since -1 stands for endless.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(1f, 0)]
    [InlineData(1f, -2)]
    public void BadDurationsAndLoopCountsAreRejected(float duration, int loops)
    {
        using var kit = new TweenKit();
        Assert.Throws<ArgumentOutOfRangeException>(() => kit.Transform.DOMoveX(1f, duration).SetLoops(loops));
    }

    [Fact]
    public void AMissingGetterOrSetterIsRejectedBeforeAnythingIsScheduled()
    {
        using var kit = new TweenKit();
        float value = 0f;
        Assert.Throws<ArgumentNullException>(() => Tween.To(null!, v => value = v, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => Tween.To(() => value, null!, 1f, 1f));
        Assert.Equal(0, TweenRunner.Count);
        // The kit rethrows errors, so a half-made tween that was scheduled after all would fail
        // here.
        kit.Step(2);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndStopsOnlyItsTween()
    {
        // Without rethrowing, the exception ends up in the harness log and Step returns, so the
        // healthy tween can be checked afterwards.
        using var kit = new TweenKit(rethrowErrors: false);
        var failing = kit.Transform.DOScale(2f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear);
        kit.Step(2);
        Assert.False(failing.IsActive());
        Assert.Equal(2f, kit.Transform.position.X);
        Assert.True(healthy.IsActive());
        Assert.Contains(kit.Harness.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    [Fact]
    public void ResettingTheEngineDropsTweensSilently()
    {
        // No using here, because disposing the kit is the step under test. It must deactivate the
        // free tween and the one inside the sequence, without running either OnKill.
        var kit = new TweenKit();
        var tween = kit.Transform.DOMoveX(4f, 1f).OnKill(kit.Note("kill"));
        var nested = kit.Transform.DOScale(2f, 1f).OnKill(kit.Note("nested kill"));
        Tween.Sequence().Append(nested);
        kit.Step();
        kit.Dispose();
        Assert.False(tween.IsActive());
        Assert.False(nested.IsActive());
        Assert.Empty(kit.Journal);
    }
}
