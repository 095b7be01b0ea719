/*
 * Guards the update of running tweens against heap allocation, using a mix of tween kinds, loop
 * types and callbacks that all run at once.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var kit = new TweenKit(frameDelta: 1f / 60f);
        var other = kit.Harness.Create("other", parent: kit.Transform).transform;
        float value = 0f;
        int count = 0, updates = 0;
        // Every tween loops endlessly, so none finishes or has to be created while memory is
        // measured.
        kit.Transform.DOMove(new Vector3(5f, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
        kit.Transform.DORotate(new Vector3(0f, 90f, 0f), 0.5f).SetLoops(-1, LoopType.Incremental);
        other.DOLocalMoveY(2f, 0.3f).SetEase(Ease.OutElastic).SetLoops(-1);
        Tween.To(() => value, v => value = v, 1f, 0.4f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
        Tween.To(() => count, v => count = v, 1000, 0.9f).SetLoops(-1).SetUpdate(realTime: true);
        other.DOShakeScale(0.5f).SetLoops(-1);
        Tween.Sequence()
            .Append(other.DOScale(2f, 0.2f))
            .AppendCallback(() => updates++)
            .Append(other.DOPunchRotation(new Vector3(0f, 0f, 30f), 0.3f))
            .SetLoops(-1);

        // Two seconds of warm-up take each tween past its first loop end, the longest being 0.9 s,
        // so first-use allocations fall outside the measurement.
        kit.Step(120);
        // Only the tween phase is measured: the rest of the frame belongs to other systems.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Time.BeginFrame(1f / 60f);
            TweenRunner.Update();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that the tweens really ran: the warm-up alone gives 120 updates and a few
        // sequence callbacks, well below 300.
        Assert.True(updates > 300);
    }
}
