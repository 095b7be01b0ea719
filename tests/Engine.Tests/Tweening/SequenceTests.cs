/*
 * Tests how a Sequence places tweens, intervals and callbacks on one timeline and plays them as a
 * unit. Most tests build a sequence, step whole quarter-second frames and compare the journal, in
 * which an event at time t shows up in frame t / 0.25; events at time 0 appear in frame 1. The
 * rest cover looping, completion, killing and nesting. Once a tween is appended, the sequence owns
 * it and control goes through the sequence.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalAndCallbackLandWhereTheTimelineSays()
    {
        using var kit = new TweenKit();
        float a = 0f, b = 0f, c = 0f, d = 0f;
        Tween Part(string name, Func<float> get, Action<float> set, float duration) =>
            Tween.To(get, set, 1f, duration).OnStart(kit.Note($"{name}.start")).OnComplete(kit.Note($"{name}.complete"));

        // A runs from 0 to 1 s and B joins it at 0. The interval moves the end to 1.5 s, where the
        // callback and D follow. C is inserted at 0.25 s without moving the end, so D finishes the
        // timeline at 2.5 s.
        var sequence = Tween.Sequence()
            .Append(Part("A", () => a, v => a = v, 1f))
            .Join(Part("B", () => b, v => b = v, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(kit.Note("callback"))
            .Insert(0.25f, Part("C", () => c, v => c = v, 0.5f))
            .Append(Part("D", () => d, v => d = v, 1f))
            .OnComplete(kit.Note("sequence.complete"));

        Assert.Equal(2.5f, sequence.Duration());
        // Two frames more than the timeline needs, so a callback that ran again after the end
        // would show up.
        kit.Step(12);
        Assert.Equal(
            ["1:A.start", "1:B.start", "1:C.start", "2:B.complete", "3:C.complete", "4:A.complete",
             "6:callback", "6:D.start", "10:D.complete", "10:sequence.complete"],
            kit.Journal);
        Assert.Equal([1f, 1f, 1f, 1f], new[] { a, b, c, d });
    }

    [Fact]
    public void ALaterTweenStartsFromWhereAnEarlierOneLeftTheValue()
    {
        using var kit = new TweenKit();
        Tween.Sequence()
            .Append(kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear))
            .Append(kit.Transform.DOMoveX(0f, 1f).SetEase(Ease.Linear));
        // At 1.5 s the second move is halfway from 4 back to 0. Had it taken its start value when
        // it was created, it would run from 0 to 0 and read 0 here.
        kit.Step(6);
        Assert.Equal(2f, kit.Transform.position.X);
        kit.Step(2);
        Assert.Equal(0f, kit.Transform.position.X);
    }

    [Fact]
    public void RestartLoopsRewindTheTweensAndRunTheCallbacksEveryLoop()
    {
        using var kit = new TweenKit();
        var sequence = Tween.Sequence()
            .AppendCallback(kit.Note("begin"))
            .Append(kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear))
            .Append(kit.Transform.DOMoveX(8f, 1f).SetEase(Ease.Linear))
            .AppendCallback(kit.Note("end"))
            .SetLoops(2)
            .OnStepComplete(kit.Note("loop"));
        kit.Step(8);
        // The rewind puts the earliest tween's start value last.
        Assert.Equal(0f, kit.Transform.position.X);
        // Frame 10 is 0.5 s into the second loop, halfway through the first move again, which
        // shows that its start value was restored to 0.
        kit.Step(2);
        Assert.Equal(2f, kit.Transform.position.X);
        kit.Step(6);
        Assert.Equal(8f, kit.Transform.position.X);
        // The second loop begins at 2 s, the same frame the first one ends.
        Assert.Equal(["1:begin", "8:end", "8:loop", "8:begin", "16:end", "16:loop"], kit.Journal);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void AYoyoSequencePlaysBackAndRunsCallbacksOnlyGoingForward()
    {
        using var kit = new TweenKit();
        Tween.Sequence()
            .Append(kit.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, kit.Note("half"))
            .SetLoops(3, LoopType.Yoyo);
        // Frame 5 is 0.25 s into the way back, hence 3. The backward pass crosses the callback at
        // 1.5 s, in frame 6, and the journal must not show it; the third loop crosses it forward
        // at 2.5 s, in frame 10.
        kit.Step(5);
        Assert.Equal(3f, kit.Transform.position.X);
        kit.Step(3);
        Assert.Equal(0f, kit.Transform.position.X);
        kit.Step(4);
        Assert.Equal(4f, kit.Transform.position.X);
        Assert.Equal(["2:half", "10:half"], kit.Journal);
    }

    [Fact]
    public void PrependIntervalAndInsertPastTheEndMoveAndGrowTheTimeline()
    {
        using var kit = new TweenKit();
        float value = 0f;
        // Prepending shifts the tween from 0-0.5 s to 0.5-1 s, so it starts in frame 2. The
        // callback at 2 s lies past that end and stretches the duration to 2 s.
        var sequence = Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f).OnStart(kit.Note("start")))
            .PrependInterval(0.5f)
            .InsertCallback(2f, kit.Note("late"));
        Assert.Equal(2f, sequence.Duration());
        kit.Step(8);
        Assert.Equal(["2:start", "8:late"], kit.Journal);
    }

    [Fact]
    public void CompletingASequenceSetsEveryEndValueWithoutInnerCallbacks()
    {
        using var kit = new TweenKit();
        var sequence = Tween.Sequence()
            .Append(kit.Transform.DOMoveX(4f, 1f).OnComplete(kit.Note("move.complete")))
            .AppendCallback(kit.Note("callback"))
            .Append(kit.Transform.DOScale(2f, 1f))
            .OnComplete(kit.Note("sequence.complete"))
            .OnKill(kit.Note("sequence.kill"));
        kit.Step();
        // At frame 1 the scale tween has not begun, yet its end value must be applied as well.
        // Only the callbacks set on the sequence itself run.
        sequence.Kill(complete: true);
        Assert.Equal(new Vector3(4f, 0f, 0f), kit.Transform.position);
        Assert.Equal(Vector3.One * 2f, kit.Transform.localScale);
        Assert.Equal(["1:sequence.complete", "1:sequence.kill"], kit.Journal);
    }

    [Fact]
    public void ASequenceDiesWhenATargetOfOneOfItsTweensIsDestroyed()
    {
        using var kit = new TweenKit();
        var sequence = Tween.Sequence()
            .Append(kit.Transform.DOMoveX(4f, 1f))
            .AppendCallback(kit.Note("callback"))
            .OnKill(kit.Note("kill"));
        kit.Step();
        EngineObject.Destroy(kit.Object);
        // Destroy takes effect at the end of frame 2 and frame 3 notices it, so the sequence is
        // gone before its callback at 1 s, in frame 4.
        kit.Step(6);
        Assert.Equal(["3:kill"], kit.Journal);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void KillingATargetKillsTheSequencesThatAnimateIt()
    {
        using var kit = new TweenKit();
        var sequence = Tween.Sequence().Append(kit.Transform.DOScale(2f, 1f)).OnKill(kit.Note("kill"));
        kit.Step();
        // The sequence and the tween inside it count as one, and the sequence's own OnKill runs.
        Assert.Equal(1, kit.Transform.DOKill());
        Assert.False(sequence.IsActive());
        Assert.Equal(["1:kill"], kit.Journal);
    }

    [Fact]
    public void ATweenInASequenceIsControlledThroughTheSequenceOnly()
    {
        using var kit = new TweenKit();
        var move = kit.Transform.DOMoveX(4f, 1f);
        var sequence = Tween.Sequence().Append(move);
        // A nested tween refuses to be killed, nested again or given loops, because each would
        // change the timeline behind its owner's back.
        Assert.Throws<InvalidOperationException>(() => move.Kill());
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(move));
        Assert.Throws<InvalidOperationException>(() => move.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        // An endless tween has no end, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(kit.Transform.DOScale(2f, 1f).SetLoops(-1)));
        // After the first update the timeline is fixed, and even a tween that was fine to append
        // before is refused.
        kit.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(kit.Transform.DOScale(2f, 1f)));
        sequence.Kill();
        Assert.False(move.IsActive());
    }

    [Fact]
    public void ANestedSequencePlaysOnItsParentsTimeline()
    {
        using var kit = new TweenKit();
        var inner = Tween.Sequence()
            .Append(kit.Transform.DOMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(kit.Note("inner"));
        // One outer loop lasts 1 s: the interval until 0.5 s, then the inner move. Frame 3 is
        // therefore 0.25 s into the inner move, at 1 of 2, and the inner callback falls on the end
        // of each loop, in frames 4 and 8.
        Tween.Sequence().AppendInterval(0.5f).Append(inner).SetLoops(2).OnComplete(kit.Note("outer"));
        kit.Step(3);
        Assert.Equal(1f, kit.Transform.position.X);
        kit.Step(2);
        // Second loop: the inner move is back at its start while the interval runs.
        Assert.Equal(0f, kit.Transform.position.X);
        kit.Step(3);
        Assert.Equal(["4:inner", "8:inner", "8:outer"], kit.Journal);
    }
}
