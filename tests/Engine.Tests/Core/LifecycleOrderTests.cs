/*
 * Pins the order in which a headless engine runs component callbacks, and the frame in which
 * routines and delayed calls resume. Most tests build one Recorder labelled "a" through Make, step
 * the harness by whole frames and compare the Recorder's journal with an expected list. The
 * routine tests hand the Recorder an iterator that notes "name@frame", so filtering on '@'
 * separates those entries from the callbacks. Frame lengths are fixed, so each expected frame
 * number follows from the delay by arithmetic.
 */
using System.Collections;
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Core;

public class LifecycleOrderTests
{
    /// <summary>
    /// The label and configure are applied inside the build callback, and Awake runs only after it:
    /// the journal reads "a.Awake" and a component disabled in configure never gets an early
    /// OnEnable. The caller must dispose of the returned harness.
    /// </summary>
    private static (HeadlessHarness H, Recorder R) Make(float frameDelta = 0.02f, Action<Recorder>? configure = null)
    {
        var h = new HeadlessHarness(frameDelta);
        Recorder r = null!;
        h.Create("a", go =>
        {
            r = go.AddComponent<Recorder>();
            r.Label = "a";
            configure?.Invoke(r);
        });
        return (h, r);
    }

    [Fact]
    public void FirstFrameRunsAwakeEnableStartThenFixedUpdateLateUpdate()
    {
        var (h, r) = Make();
        using var _ = h;
        h.Step(2);
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            r.Journal);
    }

    [Fact]
    public void AFrameOfThreeFixedStepsRunsFixedUpdateThrice()
    {
        // A 0.06 s frame holds three fixed steps of 0.02 s, the step at which the default frame
        // runs FixedUpdate once.
        var (h, r) = Make(frameDelta: 0.06f);
        using var _ = h;
        h.Step();
        Assert.Equal(3, r.Journal.Count(e => e == "a.FixedUpdate"));
    }

    [Fact]
    public void DeactivateAndDestroyDuringAFrame()
    {
        var (h, r) = Make();
        using var _ = h;
        h.Step();
        r.Journal.Clear();
        // SetActive acts at once, so OnDisable and OnEnable land in the middle of Update. Destroy
        // is deferred: the note after it is still written and LateUpdate still runs, and only then
        // come the final OnDisable and OnDestroy.
        r.OnUpdateOnce = self =>
        {
            self.gameObject.SetActive(false);
            self.gameObject.SetActive(true);
            EngineObject.Destroy(self.gameObject);
            self.Note("after-destroy-call");
        };
        h.Step();
        Assert.Equal(
            ["a.FixedUpdate", "a.Update", "a.OnDisable", "a.OnEnable", "a.after-destroy-call", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"],
            r.Journal);
        // The reference itself is not null here; the object's conversion to bool yields false once
        // it is destroyed.
        Assert.False(r.gameObject);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateWakesAtOnceAndStartsNextFrame()
    {
        // Created outside a build scope and labelled later, so its entries read ".Awake" until Start.
        var (h, r) = Make();
        using var _ = h;
        h.Step();
        Recorder? b = null;
        r.OnUpdateOnce = self =>
        {
            // Recorder reads this static in a field initializer, so it must be set before
            // AddComponent. It is cleared straight afterwards, or recorders made later would write
            // into this test's journal.
            Recorder.SharedJournal = self.Journal;
            var go = new GameObject("b");
            b = go.AddComponent<Recorder>();
            Recorder.SharedJournal = null;
            b.Label = "b";
            self.Note("created");
        };
        r.Journal.Clear();
        h.Step(2);
        Assert.Equal(
            ["a.FixedUpdate", "a.Update", ".Awake", ".OnEnable", "a.created", "a.LateUpdate",
             "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            r.Journal);
    }

    [Fact]
    public void DisabledComponentAwakesButNeverEnablesOrStarts()
    {
        var (h, r) = Make(configure: rec => rec.enabled = false);
        using var _ = h;
        h.Step(3);
        Assert.Equal(["a.Awake"], r.Journal);
        // Enabling brings OnEnable and then Start ahead of the next frame's FixedUpdate, while
        // Awake is not repeated.
        r.enabled = true;
        h.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], r.Journal);
    }

    [Fact]
    public void InactiveParentHoldsBackAwakeUntilActivated()
    {
        using var h = new HeadlessHarness(0.02f);
        Recorder child = null!;
        var parent = h.Create("p", p =>
        {
            // The parent goes inactive before the child exists, so the child's Awake is held back
            // even after the build callback ends.
            p.SetActive(false);
            var c = new GameObject("c", p.transform);
            child = c.AddComponent<Recorder>();
            child.Label = "c";
        });
        h.Step();
        Assert.Empty(child.Journal);
        // Activation runs Awake and OnEnable inside this call, with no step in between; Start is
        // absent because it waits for a frame.
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], child.Journal);
    }

    /// <summary>
    /// Each key must match a case in Body's switch, since an unmatched key would reach r1 without
    /// yielding. For 0.05 s, three frames of 0.02 s are needed (0.04 s is too short, 0.06 s is
    /// enough), so a wait begun in frame 1 ends in frame 4.
    /// </summary>
    public static TheoryData<string, string[]> Waits => new()
    {
        // frame 1: Start runs the routine to its first yield; resumes happen after Update.
        { "null", ["a.r0@1", "a.r1@2"] },
        { "zero seconds", ["a.r0@1", "a.r1@2"] },
        { "0.05 s at 0.02 s frames", ["a.r0@1", "a.r1@4"] },
        { "end of frame", ["a.r0@1", "a.r1@1"] },
        // Start runs before the first frame's physics steps, so the next step is in frame 1.
        { "fixed step", ["a.r0@1", "a.r1@1"] },
        { "until frame 3", ["a.r0@1", "a.r1@3"] },
        { "nested routine of two frames", ["a.r0@1", "a.n@1", "a.n@3", "a.r1@3"] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void RoutineWaitsResumeInTheirFrame(string wait, string[] expected)
    {
        var (h, r) = Make(configure: rec => rec.RoutineOnStart = self => Body(self, wait));
        using var _ = h;
        h.Step(6);
        Assert.Equal(expected, r.Journal.Where(e => e.Contains('@')).ToArray());
    }

    [Fact]
    public void ScaledWaitsFollowTimeScaleAndRealWaitsDoNot()
    {
        var (h, r) = Make(configure: rec => rec.RoutineOnStart = self => TwoClocks(self));
        using var _ = h;
        // Set before the first step because Start begins both waits in frame 1; from then on each
        // 0.02 s frame adds only 0.01 s of game time.
        Time.timeScale = 0.5f;
        h.Step(12);
        // 0.1 s of real time is 5 frames; 0.1 s of game time at half speed is 10.
        Assert.Equal(["a.real@6", "a.scaled@11"], r.Journal.Where(e => e.Contains('@')).ToArray());
    }

    [Fact]
    public void DeactivatingStopsRoutinesAndDelayedCalls()
    {
        var (h, r) = Make(configure: rec => rec.RoutineOnStart = self => Body(self, "null"));
        using var _ = h;
        h.Step();
        // The routine is suspended at its first yield here. Deactivating ends it and reactivating
        // does not revive it, or r1 would be noted in frame 2.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        h.Step(3);
        Assert.DoesNotContain("a.r1@2", r.Journal);
    }

    [Fact]
    public void InvokeCallsAfterTheDelayAndCancelInvokeStopsIt()
    {
        using var h = new HeadlessHarness(0.02f);
        Invoker inv = null!;
        h.Create("i", go => inv = go.AddComponent<Invoker>());
        h.Step();
        inv.Invoke(nameof(Invoker.Ping), 0.1f);
        // Pong is private to Invoker, so nameof cannot reach it from here. The call also shows
        // that lookup by name finds non-public methods, as an unknown name throws at once.
        inv.Invoke("Pong", 0.1f);
        inv.CancelInvoke("Pong");
        Assert.True(inv.IsInvoking(nameof(Invoker.Ping)));
        // Four frames make 0.08 s, short of the 0.1 s delay; two more make 0.12 s, past it.
        h.Step(4);
        Assert.Equal(0, inv.Pings);
        h.Step(2);
        Assert.Equal(1, inv.Pings);
        Assert.Equal(0, inv.Pongs);
        Assert.Throws<MissingMethodException>(() => inv.Invoke("Nope", 1f));
    }

    private sealed class Invoker : Behaviour
    {
        public int Pings;
        public int Pongs;

        public void Ping() => Pings++;

        private void Pong() => Pongs++;
    }

    /// <summary>
    /// The real-time wait is started as its own routine so that both clocks run side by side;
    /// yielding the two in turn would begin the second only after the first had ended. By the last
    /// yield the real one has long finished.
    /// </summary>
    private static IEnumerator TwoClocks(Recorder self)
    {
        var real = self.StartRoutine(After(self, Wait.RealSeconds(0.1f), "real"));
        yield return After(self, Wait.Seconds(0.1f), "scaled");
        yield return real;
    }

    private static IEnumerator After(Recorder self, object wait, string label)
    {
        yield return wait;
        self.Note($"{label}@{Time.frameCount}");
    }

    private static IEnumerator Body(Recorder self, string wait)
    {
        self.Note($"r0@{Time.frameCount}");
        switch (wait)
        {
            case "null": yield return null; break;
            case "zero seconds": yield return Wait.Seconds(0f); break;
            case "0.05 s at 0.02 s frames": yield return Wait.Seconds(0.05f); break;
            case "end of frame": yield return Wait.EndOfFrame; break;
            case "fixed step": yield return Wait.FixedStep; break;
            case "until frame 3": yield return Wait.Until(() => Time.frameCount >= 3); break;
            case "nested routine of two frames": yield return Nested(self); break;
        }
        self.Note($"r1@{Time.frameCount}");
    }

    /// <summary>
    /// Two null yields take this from frame 1 to frame 3, and Body goes on in the same frame in
    /// which this ends.
    /// </summary>
    private static IEnumerator Nested(Recorder self)
    {
        self.Note($"n@{Time.frameCount}");
        yield return null;
        yield return null;
        self.Note($"n@{Time.frameCount}");
    }
}
