namespace Skyfling.Engine.Tests.Simulation.Robustness;

public class AllocationTests
{
    [Fact]
    public void A_running_scene_steps_without_allocating()
    {
        using var scene = new PhysicsScene();
        scene.Ground(width: 400f);
        scene.Trigger(new Vector3(0f, 1f, 0f), new Vector3(400f, 2f, 400f)); // everything is inside
        var roller = scene.Ball(new Vector3(0f, 0.5f, 0f), name: "Roller");
        roller.velocity = new Vector3(2f, 0f, 0f); // rolls on, so it stays awake
        roller.angularDrag = 0f;
        var pushed = scene.Box(new Vector3(-5f, 0.5f, 0f), Vector3.One, name: "Pushed");
        var mover = scene.Box(new Vector3(5f, 3f, 0f), Vector3.One, name: "Mover");
        mover.isKinematic = true;
        var part = scene.Box(new Vector3(5f, 4.2f, 0f), new Vector3(1f, 0.2f, 1f), name: "Part");
        part.gameObject.AddComponent<FixedJoint>().connectedBody = mover;
        var spinner = scene.Ball(new Vector3(-20f, 6f, 0f), name: "Spinner"); // a turning compound body
        spinner.useGravity = false;
        spinner.angularDrag = 0f;
        spinner.angularVelocity = new Vector3(0.5f, 3f, 0f);
        scene.Harness.Create("Blade", go =>
        {
            go.transform.localPosition = new Vector3(1f, 0f, 0f);
            go.AddComponent<BoxCollider>().size = new Vector3(1f, 0.1f, 0.3f);
        }, spinner.transform);
        float x = 5f;
        void Drive()
        {
            pushed.AddForce(new Vector3(0f, 0f, 0.5f), ForceMode.Acceleration);
            pushed.AddTorque(new Vector3(0f, 0.1f, 0f));
            x += 0.01f;
            mover.MovePosition(new Vector3(x, 3f, 0f));
            Physics.Step(PhysicsScene.Step);
        }
        for (int i = 0; i < 150; i++) Drive();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Drive();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(roller.IsSleeping());
        Assert.True(Physics.Raycast(new Vector3(x, 10f, 0f), -Vector3.UnitY, out var hit, 20f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(part, hit.rigidbody); // the weld held the part over the moving mover
    }

    /// <summary>
    /// A body rolling over triangles makes Jitter2 allocate now and then as its contact moves to the
    /// next triangle (terrain or mesh alike); gliding just over them keeps every pair and the block
    /// bookkeeping busy without that.
    /// </summary>
    [Fact]
    public void A_body_gliding_over_a_terrain_in_blocks_steps_without_allocating()
    {
        using var scene = new PhysicsScene();
        var terrain = (TerrainCollider)TerrainFixture.Land(scene, reference: false);
        var glider = scene.Ball(new Vector3(4f, 3.6f, 10f), name: "Glider", configure: go => go.GetComponent<Rigidbody>()!.useGravity = false);
        glider.velocity = new Vector3(1.5f, 0f, 0.3f);
        for (int i = 0; i < 150; i++) Physics.Step(PhysicsScene.Step);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Physics.Step(PhysicsScene.Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(glider.position.X, 14f, 15f); // over many triangles, within the first block's reach
        Assert.Equal(TerrainFixture.BlockTriangles, terrain.LoadedTriangleCount);
        Assert.True(PhysicsWorld.Instance.Native.DynamicTree.HashSetInfo.Count > 0); // it pairs with the triangles below
    }
}
