/*
 * Runs an ApplicationBase with a real state machine and time machine through simulated frames and
 * application notices. The constructor wires both machines, the pause and resume events and the
 * two saved values into the component, and attaches counters to the events. Tests first step past
 * the start, or stop short of it on purpose, then send notices and compare counters, journal and
 * stored values. Saved values go through a preferences sandbox that is disposed with the test.
 */
using BaseArchitecture.Application;
using BaseArchitecture.Events;
using BaseArchitecture.Inventory;
using BaseArchitecture.StateMachine;
using BaseArchitecture.Variables;
using Skyfling.Framework.Tests.StateMachine;

namespace Skyfling.Framework.Tests.GameFlow;

/// <summary>
/// The application base driven by the engine's own focus, minimise and quit notifications: each
/// pause and resume is reported once, only after the machines started, with the pause time stored.
/// </summary>
public sealed class ApplicationBaseTests : IDisposable
{
    /// <summary>
    /// Frames last 0.1 seconds, so ten steps make one second; the step counts in the tests rest on
    /// this.
    /// </summary>
    private readonly PrefsSandbox _sandbox = new(frameDelta: 0.1f);
    private readonly GameEvent _paused = DataAsset.Create<GameEvent>("AppPaused");
    private readonly GameEvent _resumed = DataAsset.Create<GameEvent>("AppResumed");
    private readonly DBInt _pausedTime = DataAsset.Create<DBInt>("AppPausedTime", v => v.Key = "Test.AppPausedTime");
    private readonly InGameTimeSpent _playTime = DataAsset.Create<InGameTimeSpent>("InGameTimeSpent", v => v.Key = "Test.InGameTimeSpent");
    private readonly Journal _journal = new();
    private readonly ProbeState _boot;
    private readonly ApplicationBase _app;
    private int _pauses;
    private int _resumes;

    public ApplicationBaseTests()
    {
        // The boot state writes its calls to the journal, which is how the tests see whether and
        // when the state machine began.
        _boot = DataAsset.Create<ProbeState>("Boot", s => s.Journal = _journal);
        var machine = DataAsset.Create<FiniteStateMachine>("Machine", m => m.BootState = _boot);
        var tick = DataAsset.Create<GameEvent>("Tick");
        tick.Handler += () => Ticks++;
        _paused.Handler += () => _pauses++;
        _resumed.Handler += () => _resumes++;
        _app = _sandbox.Harness.Create("Application", go =>
        {
            var app = go.AddComponent<ApplicationBase>();
            app.ApplicationStateMachine = machine;
            app.ApplicationTimeMachine = DataAsset.Create<BaseArchitecture.TimeMachine.TimeMachine>("Time", t => t.TickEvent = tick);
            app.AppPaused = _paused;
            app.AppResumed = _resumed;
            app.AppPausedTime = _pausedTime;
            app.InGameTimeSpent = _playTime;
        }).GetComponent<ApplicationBase>()!;
    }

    /// <summary>
    /// Counts raises of the time machine's tick event, the beat that follows the start.
    /// </summary>
    private int Ticks { get; set; }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void The_machines_start_one_second_in_and_the_beat_comes_a_second_later()
    {
        // Nine frames are 0.9 seconds, just short of the start.
        _sandbox.Harness.Step(9);
        Assert.False(_app.AppStarted);
        Assert.Equal("", _journal.ToString());

        // Now at 1.1 seconds, past the start but well before the first beat a second later.
        _sandbox.Harness.Step(2);
        Assert.True(_app.AppStarted);
        Assert.Equal("Boot.Init Boot.Execute Boot.Tick", _journal.ToString());
        Assert.Equal(0, Ticks);

        // Reaches 2.1 seconds, enough for one beat and too early for a second.
        _sandbox.Harness.Step(10);
        Assert.Equal(1, Ticks);
    }

    [Fact]
    public void A_pause_before_the_start_saves_play_time_but_reports_nothing_and_the_resume_neither()
    {
        // Half a second in, the machines have not started, so both notices come too early to be
        // reported.
        _sandbox.Harness.Step(5);
        Application.SendPause(true);
        Application.SendPause(false);

        Assert.Equal((0, 0), (_pauses, _resumes));
        Assert.Equal(0, _pausedTime.Value);
        // The play time is written even so, which shows as its key being present in the
        // preferences.
        Assert.True(Prefs.Current!.HasKey("Test.InGameTimeSpent"));
    }

    /// <summary>
    /// Scripts of engine notifications after the start: f- focus lost, f+ regained, p+ minimised,
    /// p- restored, q quit; with the pauses and resumes reported.
    /// </summary>
    [Theory]
    [InlineData("f- p+", 1, 0)]
    [InlineData("f- p+ p- f+", 1, 1)]
    [InlineData("p+ q", 1, 0)]
    [InlineData("f+", 0, 0)]
    [InlineData("f- f+ f- f+", 2, 2)]
    [InlineData("q", 1, 0)]
    public void Each_pause_and_resume_is_reported_once_whichever_notice_brings_it(string script, int pauses, int resumes)
    {
        // At 1.2 seconds the application has started, so notices count from here on.
        _sandbox.Harness.Step(12);
        // In "f- p+" the focus loss reports the pause and the minimise finds it already paused, so
        // the count stays 1. A lone "f+" has no pause to end and reports nothing.
        foreach (var notice in script.Split(' '))
        {
            switch (notice)
            {
                case "f-": Application.SendFocus(false); break;
                case "f+": Application.SendFocus(true); break;
                case "p+": Application.SendPause(true); break;
                case "p-": Application.SendPause(false); break;
                // Quitting is played by calling the component's pause method directly; after "p+"
                // it must not count a second pause.
                case "q": _app.ApplicationPaused(); break;
            }
        }

        Assert.Equal((pauses, resumes), (_pauses, _resumes));
    }

    [Fact]
    public void A_reported_pause_stores_the_unix_time_and_the_flow_reads_the_time_away_either_way_round()
    {
        _sandbox.Harness.Step(12);
        // Read before the pause with no frame stepped in between, so the stored second should be
        // the same.
        long now = Clock.UnixSeconds;
        Application.SendFocus(false);
        Assert.Equal((int)now, _pausedTime.Value);

        // The controller shares the saved pause time with the application, so it reads what the
        // pause above stored.
        var controller = _sandbox.Harness.Create("Flow", go => go.AddComponent<ApplicationFlowController>().AppPausedTime = _pausedTime)
            .GetComponent<ApplicationFlowController>()!;
        _sandbox.Harness.Clock.Advance(TimeSpan.FromSeconds(90));
        Assert.InRange(controller.GetPauseToResumeDeltaTime(), 90, 92);

        // A clock moved back gives the positive difference.
        _pausedTime.SetValue((int)Clock.UnixSeconds + 40);
        // The stored time lies 40 seconds ahead of the clock, so the plain difference of -40 comes
        // back as 40.
        Assert.Equal(40, controller.GetPauseToResumeDeltaTime());
        // Zero means that no pause is stored; the answer is 0 and not the whole time since 1970.
        _pausedTime.SetValue(0);
        Assert.Equal(0, controller.GetPauseToResumeDeltaTime());
    }
}
