namespace Skyfling.Engine.Loop;

/// <summary>One frame of the engine, in the order the game's rules rely on.</summary>
public sealed class PlayerLoop(IBackend backend)
{
    private readonly InputState _devices = new();
    private double _fixedAccumulator;
    private readonly Func<double> _clock = () => backend.Now;

    public IBackend Backend { get; } = backend;

    /// <summary>
    /// input (and UI pointer events) → fixed steps (FixedUpdate, physics-step routines, physics
    /// and its callbacks) → Update → routines → tweens → audio → LateUpdate → render →
    /// end-of-frame routines → destroys → scene loads.
    /// </summary>
    /// <summary>
    /// Backend seconds the last frame spent activating scenes, at its end. The host leaves them out
    /// of the next frame's delta: a load is not play, and counting it would have the first frames
    /// of the new scene catch up on physics steps for it. Building a held scene ahead is not
    /// counted: the scene on screen plays on, and its clock (a loading bar's minimum time) runs.
    /// </summary>
    public double LastLoadSeconds { get; private set; }

    public void RunFrame(float unscaledDelta)
    {
        Backend.PollEvents(_devices);
        Time.BeginFrame(unscaledDelta);
        MemoryPressure.Poll(Time.unscaledTimeAsDouble);
        Input.BeginFrame(_devices);
        UI.CanvasSystem.ProcessInput();
        Lifecycle.RunPendingStarts();

        _fixedAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        // A little slack keeps float rounding from dropping a step at exact multiples.
        while (_fixedAccumulator >= step - 1e-6)
        {
            _fixedAccumulator -= step;
            Time.BeginFixedStep();
            RunAll(Lifecycle.FixedUpdates, static b => b.FixedUpdate(), nameof(Behaviour.FixedUpdate));
            Scheduler.ResumeFixedStep();
            Physics.Step(step);
            Time.EndFixedStep();
        }

        Lifecycle.RunPendingStarts();
        RunAll(Lifecycle.Updates, static b => b.Update(), nameof(Behaviour.Update));
        Scheduler.ResumeAfterUpdate();
        TweenRunner.Update();
        Audio.AudioSystem.Update(Time.unscaledDeltaTime);
        RunAll(Lifecycle.LateUpdates, static b => b.LateUpdate(), nameof(Behaviour.LateUpdate));
        Backend.Render();
        Scheduler.ResumeEndOfFrame();
        Lifecycle.RunDeferredDestroys();
        LastLoadSeconds = SceneManager.ProcessPendingLoads(_clock);
    }

    private static void RunAll(BehaviourList list, Action<Behaviour> callback, string name)
    {
        // Behaviours enabled during the walk wait for the next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b != null && b.Started) Callbacks.Run(b, callback, name);
        }
        list.Compact();
    }
}
