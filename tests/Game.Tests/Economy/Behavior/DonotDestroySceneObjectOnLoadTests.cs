/*
 * Checks that a tree survives a scene load when only its child carries
 * DonotDestroySceneObjectOnLoad, while an object without the component is destroyed.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Economy.Behavior;

public sealed class DonotDestroySceneObjectOnLoadTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_tree_it_sits_in_survives_loading_another_scene_while_the_rest_goes()
    {
        SceneManager.Register("Next", _ => { });
        var pile = _harness.Create("CoinPile", go => new GameObject("Coin", go.transform).AddComponent<DonotDestroySceneObjectOnLoad>());
        var other = new GameObject("Scenery");

        SceneManager.LoadScene("Next");
        // The checks run one frame after the load call, once the scene change has been carried
        // out.
        _harness.Step();

        Assert.True(pile);
        Assert.True(pile.transform.GetChild(0).gameObject);
        Assert.False(other);
    }
}
