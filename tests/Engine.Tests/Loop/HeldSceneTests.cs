/*
 * Loads small scenes whose objects carry Recorders and checks what a held load does before and
 * after allowSceneActivation is set. The constructor starts each test in a running Old scene with
 * an empty journal. HeldLoad asks for New without letting it in; the next step builds it, and the
 * step after the flag is set swaps the scenes. The tests compare the number of builds, the
 * journal, what Find sees, the active scene and RenderSettings.
 */
using Skyfling.Engine.Testing;
using Skyfling.Engine.Tests.Core;

namespace Skyfling.Engine.Tests.Loop;

/// <summary>
/// A load held back from activation builds its scene while the current one plays on: the new
/// objects sleep out of sight until activation wakes them, and the new scene's look does not
/// reach the screen before it does.
/// </summary>
public sealed class HeldSceneTests : IDisposable
{
    private static readonly Color NewSky = new(0.1f, 0.2f, 0.3f);

    private readonly HeadlessHarness _harness = new(1f / 50f);
    private readonly List<string> _journal = new();
    /// <summary>
    /// Counts runs of New's builder, to show that neither waiting nor activation builds the scene
    /// again.
    /// </summary>
    private int _builds;

    public HeldSceneTests()
    {
        SceneManager.Register("Old", _ => Record("old"));
        SceneManager.Register("New", _ =>
        {
            _builds++;
            Record("new");
            RenderSettings.skyHorizon = NewSky;
            // Under Old the fog is on and does not start at 5, so a look applied too early would
            // show in both fog values.
            RenderSettings.fogStartDistance = 5f;
            RenderSettings.fog = false;
        });
        SceneManager.LoadScene("Old");
        _harness.Step();
        _harness.Step();
        // Old's own waking is dropped here, so a test's journal holds only what happens after the
        // setup.
        _journal.Clear();
    }

    public void Dispose()
    {
        Recorder.SharedJournal = null;
        _harness.Dispose();
    }

    [Fact]
    public void A_held_scene_is_built_once_when_ready_and_its_objects_sleep_out_of_sight_until_activation()
    {
        var load = HeldLoad();

        _harness.Step();
        Assert.Equal(1, _builds);
        // At 0.9 the scene is built and only waits for allowSceneActivation.
        Assert.Equal(0.9f, load.progress);
        _harness.Step(3);
        Assert.Equal(1, _builds);
        Assert.DoesNotContain(_journal, e => e.StartsWith("new.", StringComparison.Ordinal));
        // Drops what old wrote while it played on, leaving only the swap for the comparison below.
        _journal.Clear();
        Assert.Null(GameObject.Find("new"));
        Assert.NotNull(GameObject.Find("old"));
        Assert.Equal("Old", SceneManager.GetActiveScene().name);

        load.allowSceneActivation = true;
        _harness.Step();
        Assert.Equal(1, _builds);
        Assert.True(load.isDone);
        Assert.Null(GameObject.Find("old"));
        Assert.NotNull(GameObject.Find("new"));
        Assert.Equal("New", SceneManager.GetActiveScene().name);
        // Old is torn down before New wakes, and new.Start is missing because it comes a frame
        // later.
        Assert.Equal(["old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable"], Callbacks());
        _harness.Step();
        Assert.Contains("new.Start", _journal);
    }

    [Fact]
    public void The_look_a_held_scene_sets_shows_only_once_it_is_active()
    {
        var splashSky = RenderSettings.skyHorizon;
        var load = HeldLoad();
        _harness.Step(2);

        Assert.Equal(splashSky, RenderSettings.skyHorizon);
        Assert.True(RenderSettings.fog);
        Assert.NotEqual(5f, RenderSettings.fogStartDistance);

        load.allowSceneActivation = true;
        _harness.Step();
        Assert.Equal(NewSky, RenderSettings.skyHorizon);
        Assert.False(RenderSettings.fog);
        Assert.Equal(5f, RenderSettings.fogStartDistance);
    }

    [Fact]
    public void A_scene_loaded_in_place_of_another_starts_from_the_default_look()
    {
        var defaults = RenderSettings.skyHorizon;
        SceneManager.LoadScene("New");
        _harness.Step();
        Assert.Equal(NewSky, RenderSettings.skyHorizon);

        // Old sets no look of its own, so New's sky and missing fog would stay if the load did not
        // reset them.
        SceneManager.LoadScene("Old");
        _harness.Step();
        Assert.Equal(defaults, RenderSettings.skyHorizon);
        Assert.True(RenderSettings.fog);
    }

    [Fact]
    public void A_held_build_finds_its_own_objects_and_what_it_keeps_across_loads_wakes_with_the_build()
    {
        GameObject? found = null;
        SceneManager.Register("Kept", _ =>
        {
            Record("inKept");
            // Inside the builder the unfinished scene's own objects can be found; the same search
            // after the step returns null.
            found = GameObject.Find("inKept");
            var kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            Recorder.SharedJournal = _journal;
            kept.AddComponent<Recorder>().Label = "kept";
            Recorder.SharedJournal = null;
        });
        var load = SceneManager.LoadSceneAsync("Kept");
        load.allowSceneActivation = false;

        _harness.Step();

        Assert.NotNull(found);
        // The load is still held: kept is awake because it left the scene, while inKept has
        // written nothing.
        Assert.Equal(["kept.Awake", "kept.OnEnable"], Callbacks());
        Assert.Null(GameObject.Find("inKept"));
    }

    /// <summary>The journal without the per-frame callbacks.</summary>
    private List<string> Callbacks() =>
        _journal.Where(e => !e.EndsWith(".Update", StringComparison.Ordinal) && !e.EndsWith("LateUpdate", StringComparison.Ordinal) && !e.EndsWith("FixedUpdate", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The flag is cleared before any step runs, as a step with it set could activate the scene at
    /// once.
    /// </summary>
    private AsyncOperation HeldLoad()
    {
        var load = SceneManager.LoadSceneAsync("New");
        load.allowSceneActivation = false;
        return load;
    }

    private void Record(string name)
    {
        // A Recorder picks up SharedJournal when it is created, so the field is set only around
        // that moment and recorders made elsewhere get a list of their own.
        Recorder.SharedJournal = _journal;
        new GameObject(name).AddComponent<Recorder>().Label = name;
        Recorder.SharedJournal = null;
    }
}
