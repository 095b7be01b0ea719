using Skyfling.Engine.Testing;

namespace Skyfling.Engine.Tests.Loop;

/// <summary>
/// A scene's bodies and shapes join the physics world in the frame that activates it, whose end
/// holds the swap anyway, and not in the first step of its first frame.
/// </summary>
public sealed class ActivationPhysicsTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(1f / 50f);
    private BoxCollider? _box;
    private Rigidbody? _body;

    public ActivationPhysicsTests()
    {
        SceneManager.Register("Empty", _ => new GameObject("Nothing"));
        SceneManager.Register("Solid", _ =>
        {
            var crate = new GameObject("Crate");
            _box = crate.AddComponent<BoxCollider>();
            _body = crate.AddComponent<Rigidbody>();
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>();
        });
        SceneManager.LoadScene("Empty");
        _harness.Step(3);
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_new_scene_s_bodies_and_shapes_are_made_in_its_activation_frame(bool heldFirst)
    {
        if (heldFirst)
        {
            var load = SceneManager.LoadSceneAsync("Solid");
            load.allowSceneActivation = false;
            _harness.Step(2);
            Assert.Null(_body!.Native);
            load.allowSceneActivation = true;
        }
        else SceneManager.LoadScene("Solid");

        _harness.Step();

        Assert.Equal("Solid", SceneManager.GetActiveScene().name);
        Assert.NotNull(_body!.Native);
        Assert.NotEmpty(_box!.Shapes);
        Assert.NotNull(GameObject.Find("Ground")!.GetComponent<BoxCollider>()!.Body);
    }
}
