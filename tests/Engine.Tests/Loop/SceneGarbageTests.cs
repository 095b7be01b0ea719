/*
 * Puts lists in place of SceneManager's two collection hooks and checks when loads call them.
 * Collect's argument goes into _collections, where true means a full collection and false one in
 * the background, and CollectYoung adds the current frame number to _youngCollections. Each test
 * loads A or B, steps the harness and compares the lists, so the hooks themselves collect nothing
 * here.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Loop;

/// <summary>
/// Where scene loads ask for collections: in full behind a held load, in the background when a
/// scene is replaced, never for a first load; the young generations after the new scene's first frame.
/// </summary>
public sealed class SceneGarbageTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(1f / 50f);
    private readonly List<bool> _collections = new();
    private readonly List<int> _youngCollections = new();

    public SceneGarbageTests()
    {
        SceneManager.Register("A", _ => new GameObject("InA"));
        SceneManager.Register("B", _ => new GameObject("InB"));
        SceneManager.Collect = _collections.Add;
        SceneManager.CollectYoung = () => _youngCollections.Add(Time.frameCount);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_first_load_into_an_empty_world_collects_nothing()
    {
        SceneManager.LoadScene("A");
        _harness.Step();

        Assert.NotNull(GameObject.Find("InA"));
        Assert.Empty(_collections);
    }

    [Fact]
    public void Replacing_a_scene_collects_in_the_background_in_the_load_frame()
    {
        SceneManager.LoadScene("A");
        _harness.Step();

        // A's first load added no entry, so the single false below belongs to this replacement.
        SceneManager.LoadScene("B");
        _harness.Step();

        Assert.NotNull(GameObject.Find("InB"));
        Assert.Equal([false], _collections);
    }

    [Fact]
    public void The_young_generations_are_collected_once_two_frames_after_an_activation_when_the_new_scene_s_first_frame_has_run()
    {
        SceneManager.LoadScene("A");
        _harness.Step();
        // The step just run activated A, so this is the frame the expected collection is counted
        // from.
        int activation = Time.frameCount;

        _harness.Step();
        Assert.Empty(_youngCollections);
        // Runs past the expected frame, so a second call for the same activation would show as an
        // extra entry.
        _harness.Step(3);
        Assert.Equal([activation + 2], _youngCollections);

        SceneManager.LoadScene("B");
        _harness.Step(4);
        Assert.Equal(2, _youngCollections.Count);
    }

    [Fact]
    public void Behind_a_loading_screen_the_young_generations_are_collected_at_the_end_of_the_new_scene_s_first_frame()
    {
        SceneManager.LoadScene("A");
        _harness.Step(4);
        // Drops the entry from A's own activation, leaving only B's.
        _youngCollections.Clear();
        var load = SceneManager.LoadSceneAsync("B");
        load.allowSceneActivation = false;
        _harness.Step(2);

        load.allowSceneActivation = true;
        _harness.Step();
        int activation = Time.frameCount;
        _harness.Step(3);

        // One frame sooner than after a plain load, which collects at activation + 2.
        Assert.Equal([activation + 1], _youngCollections);
    }

    [Fact]
    public void A_held_load_collects_in_full_once_then_its_activation_in_the_background()
    {
        SceneManager.LoadScene("A");
        _harness.Step();
        var load = SceneManager.LoadSceneAsync("B");
        load.allowSceneActivation = false;

        _harness.Step();
        Assert.Equal(0.9f, load.progress);
        Assert.Equal([true], _collections);
        // Two more held frames must not ask for the full collection again.
        _harness.Step();
        _harness.Step();
        Assert.Equal([true], _collections);

        load.allowSceneActivation = true;
        _harness.Step();

        Assert.True(load.isDone);
        // The full collection came while the load was held; activation then replaces A and adds
        // only a background one.
        Assert.Equal([true, false], _collections);
    }
}
