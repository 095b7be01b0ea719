/*
 * Records the order of waking in one journal, written by a spawner and by Recorder components, and
 * compares its start. The test registers a template and a scene, loads the scene freely or held
 * back, and steps the harness until it is active. A Recorder takes its journal from a static field
 * when it is created, so the field is set before anything is built and cleared in Dispose.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Core;

/// <summary>
/// An Awake that instantiates a template, while a scene's objects wake, wakes that template's
/// objects only: the scene's later objects wake after it, in creation order.
/// </summary>
public sealed class NestedWakeTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly List<string> _journal = new();

    public void Dispose()
    {
        Recorder.SharedJournal = null;
        _harness.Dispose();
    }

    private sealed class SpawnsOnAwake : Behaviour
    {
        public List<string> Journal = null!;

        protected internal override void Awake()
        {
            // The two entries bracket Instantiate, so whatever wakes inside that call shows up
            // between them.
            Journal.Add("spawner.Awake begins");
            EngineObject.Instantiate(Resources.Load("Spawned"));
            Journal.Add("spawner.Awake ends");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Later_objects_of_the_scene_wake_after_the_awake_that_instantiated_a_template(bool held)
    {
        Recorder.SharedJournal = _journal;
        Resources.Register("Spawned", () =>
        {
            var go = new GameObject("spawned");
            go.AddComponent<Recorder>().Label = "spawned";
            return go;
        });
        SceneManager.Register("Scene", _ =>
        {
            new GameObject("spawner").AddComponent<SpawnsOnAwake>().Journal = _journal;
            new GameObject("later").AddComponent<Recorder>().Label = "later";
        });
        var load = SceneManager.LoadSceneAsync("Scene");
        // When held, the scene is built in the first step and wakes only in the second.
        load.allowSceneActivation = !held;
        _harness.Step();
        load.allowSceneActivation = true;
        _harness.Step();

        Assert.Equal(
            ["spawner.Awake begins", "spawned.Awake", "spawned.OnEnable", "spawner.Awake ends", "later.Awake", "later.OnEnable"],
            _journal.Take(6));
    }
}
