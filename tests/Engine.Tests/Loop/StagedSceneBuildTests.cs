/*
 * Steps a headless harness frame by frame while SceneManager loads a scene made of three stages,
 * and checks when stages run, objects wake and collections happen. The constructor puts "Old" on
 * screen, then each test starts a load, steps, and reads the shared records. Stages supplies the
 * iterator that SceneManager advances, and Stage notes the frame of each advance while Make hooks
 * the object to the journal. The records start empty only because the constructor lets the old
 * scene settle before it hooks and clears them.
 */
using System.Collections;
using Skyfling.Engine.Testing;
using Skyfling.Engine.Tests.Core;

namespace Skyfling.Engine.Tests.Loop;

/// <summary>
/// A scene built in stages: a held load builds one stage a frame while the current scene plays on,
/// and its objects all wake in creation order when it takes over; a load that activates at once,
/// or is allowed before its stages are done, builds what is left in its activation frame.
/// </summary>
public sealed class StagedSceneBuildTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(1f / 50f);
    private readonly List<string> _journal = new();
    /// <summary>
    /// The argument of each SceneManager.Collect call, in order.
    /// </summary>
    private readonly List<bool> _collections = new();
    /// <summary>
    /// One frame number per stage built, so the count is the stages done and equal numbers mean a
    /// shared frame.
    /// </summary>
    private readonly List<int> _stageFrames = new();

    public StagedSceneBuildTests()
    {
        SceneManager.Register("Old", _ => Make("old"));
        SceneManager.RegisterInStages("Staged", _ => Stages());
        SceneManager.LoadScene("Old");
        // Past the old scene's first frames and the collection two frames after its activation.
        _harness.Step(3);
        // Hooked only after the steps above, because the tests compare this list exactly and the
        // old scene's own collection would be in it.
        SceneManager.Collect = _collections.Add;
        // Drops the old scene's wakes, so the entries that follow belong to the test's load.
        _journal.Clear();
    }

    public void Dispose()
    {
        // The journal is static, so a build that threw halfway would otherwise leave it set for
        // the next test.
        Recorder.SharedJournal = null;
        _harness.Dispose();
    }

    [Fact]
    public void A_held_load_builds_one_stage_a_frame_out_of_sight_and_wakes_every_stage_in_creation_order_when_it_takes_over()
    {
        var load = HeldLoad();

        // Five frames for three stages: the finished build then has to wait, unseen, for its
        // permission.
        _harness.Step(5);
        Assert.Equal(3, _stageFrames.Count);
        Assert.Equal(3, _stageFrames.Distinct().Count());
        // Three different frames with the last two after the first are consecutive, such as 7, 8
        // and 9.
        Assert.Equal(_stageFrames[0] + 2, _stageFrames[2]);
        Assert.Empty(Wakes());
        Assert.Null(GameObject.Find("first"));
        Assert.Equal("Old", SceneManager.GetActiveScene().name);

        load.allowSceneActivation = true;
        _harness.Step();

        Assert.Equal(3, _stageFrames.Count);
        Assert.Equal("Staged", SceneManager.GetActiveScene().name);
        // "wired" is added in the last stage but to the first object, so it wakes before "second":
        // the order goes by object, not by when a component was added.
        Assert.Equal(["first.Awake", "first.OnEnable", "wired.Awake", "wired.OnEnable", "second.Awake", "second.OnEnable", "third.Awake", "third.OnEnable"], Wakes());
    }

    [Fact]
    public void A_held_load_allowed_before_its_stages_are_done_builds_the_rest_in_its_activation_frame()
    {
        var load = HeldLoad();
        _harness.Step();
        Assert.Single(_stageFrames);

        load.allowSceneActivation = true;
        _harness.Step();

        Assert.True(load.isDone);
        Assert.Equal(3, _stageFrames.Count);
        // Stages two and three share the activation frame; the first had its own frame before it.
        Assert.Equal(_stageFrames[1], _stageFrames[2]);
        Assert.NotNull(GameObject.Find("third"));
        Assert.Contains("wired.Awake", _journal);
        // The stage built while held must not wake a second time when the rest joins it.
        Assert.Equal(1, _journal.Count(e => e == "first.Awake"));
    }

    [Fact]
    public void A_load_that_activates_at_once_builds_every_stage_in_its_frame()
    {
        SceneManager.LoadScene("Staged");
        _harness.Step();

        Assert.Equal(3, _stageFrames.Count);
        Assert.Single(_stageFrames.Distinct());
        Assert.NotNull(GameObject.Find("third"));
        // The old scene is torn down before anything new wakes. Start and Update entries are
        // filtered out, as only teardown and waking are compared.
        Assert.Equal(["old.OnDisable", "old.OnDestroy", "first.Awake", "first.OnEnable", "wired.Awake", "wired.OnEnable", "second.Awake", "second.OnEnable", "third.Awake", "third.OnEnable"],
            _journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith("Start", StringComparison.Ordinal)).ToList());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_staged_build_collects_in_full_after_its_last_stage_unless_the_load_asks_not_to(bool collect)
    {
        var load = HeldLoad();
        load.collectWhenBuilt = collect;

        // Two of three stages are built by now, so a collection here would be too early.
        _harness.Step(2);
        Assert.Empty(_collections);
        _harness.Step(3);
        Assert.Equal(collect ? [true] : [], _collections);

        load.allowSceneActivation = true;
        _harness.Step();
        // Activation adds its own Collect(false) whether or not the full one ran before it.
        Assert.Equal(collect ? [true, false] : [false], _collections);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_build_that_skips_the_full_collection_collects_the_young_generations_after_each_stage(bool collect)
    {
        var young = new List<int>();
        // Notes frame numbers rather than a count, so the list can be compared with the stage
        // frames one to one.
        SceneManager.CollectYoung = () => young.Add(Time.frameCount);
        var load = HeldLoad();
        load.collectWhenBuilt = collect;

        _harness.Step(5);
        Assert.Equal(collect ? [] : _stageFrames, young);

        load.allowSceneActivation = true;
        _harness.Step();
        // The activation frame adds no young collection: the three stages account for all of them.
        Assert.Equal(collect ? 0 : 3, young.Count);
    }

    /// <summary>
    /// The hold is set before any frame is stepped, so the load cannot activate in between.
    /// </summary>
    private AsyncOperation HeldLoad()
    {
        var load = SceneManager.LoadSceneAsync("Staged");
        load.allowSceneActivation = false;
        return load;
    }

    /// <summary>
    /// Each yield ends a stage, so two yields make three stages and the code after the last one
    /// belongs to the third.
    /// </summary>
    private IEnumerator Stages()
    {
        var first = Stage("first");
        yield return null;
        Stage("second");
        yield return null;
        Stage("third");
        // A later stage adds to an object an earlier one made: it wakes once, with that object.
        Recorder.SharedJournal = _journal;
        first.AddComponent<Recorder>().Label = "wired";
        Recorder.SharedJournal = null;
    }

    private GameObject Stage(string name)
    {
        _stageFrames.Add(Time.frameCount);
        return Make(name);
    }

    /// <summary>
    /// A held scene wakes long after SharedJournal is null again, so a recorder must take the list
    /// while it is added. Label is set after AddComponent and still shows in "first.Awake", which
    /// works only because waking waits until the build is over.
    /// </summary>
    private GameObject Make(string name)
    {
        Recorder.SharedJournal = _journal;
        var go = new GameObject(name);
        go.AddComponent<Recorder>().Label = name;
        Recorder.SharedJournal = null;
        return go;
    }

    private List<string> Wakes() => _journal.Where(e => e.EndsWith(".Awake", StringComparison.Ordinal) || e.EndsWith(".OnEnable", StringComparison.Ordinal)).ToList();
}
