/*
 * Runs two small components, one per singleton base, through a headless engine and checks which
 * object stays registered. The plain base leaves a later copy alive and falls back on it once the
 * first is gone, while the persistent base destroys the later copy's object and carries the first
 * across scene loads. Each test owns its harness and advances frames through Step, so a
 * destruction or scene load is checked only after stepping.
 */
using CustomUtilities;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Utilities;

public sealed class SingletonTests
{
    internal sealed class Solo : Singleton<Solo>
    {
    }

    internal sealed class Keeper : SingletonPersistent<Keeper>
    {
    }

    [Fact]
    public void Instance_with_none_in_the_scenes_creates_one_object_named_after_the_type()
    {
        using var harness = new HeadlessHarness();

        var first = Solo.Instance;
        var second = Solo.Instance;

        Assert.Same(first, second);
        Assert.Equal("Solo", first.gameObject.name);
        Assert.Single(EngineObject.FindObjectsOfType<Solo>());
    }

    [Fact]
    public void A_later_plain_instance_stays_unregistered_and_is_found_once_the_first_is_gone()
    {
        using var harness = new HeadlessHarness();
        var first = harness.Create("First", go => go.AddComponent<Solo>()).GetComponent<Solo>()!;
        var later = harness.Create("Later", go => go.AddComponent<Solo>()).GetComponent<Solo>()!;

        Assert.Same(first, Solo.instance);
        Assert.False(later.IsDestroyed);

        EngineObject.Destroy(first.gameObject);
        // Destroy takes effect at the end of a frame, so the lookup below has to wait for this
        // step.
        harness.Step();

        Assert.Same(later, Solo.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Solo>());
    }

    [Fact]
    public void A_persistent_duplicate_from_a_reloaded_scene_destroys_its_own_object_and_the_first_survives()
    {
        using var harness = new HeadlessHarness();
        var built = new List<GameObject>();
        SceneManager.Register("Level", _ =>
        {
            var go = new GameObject("Runner");
            go.AddComponent<Keeper>();
            // Kept in load order: built[0] is the survivor and built[1] the duplicate, whose
            // reference can still be asked for IsDestroyed after the engine has dropped it.
            built.Add(go);
        });
        SceneManager.LoadScene("Level");
        harness.Step();
        var first = Keeper.instance!;

        // The load lands at the end of one frame; the duplicate's object goes at the end of the next.
        SceneManager.LoadScene("Level");
        harness.Step(2);

        Assert.Same(first, Keeper.instance);
        Assert.Same(built[0], first.gameObject);
        Assert.False(first.IsDestroyed);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
        Assert.True(built[1].IsDestroyed);
        Assert.Single(EngineObject.FindObjectsOfType<Keeper>());
    }
}
