namespace Skyfling.Engine.Tests.Simulation.Behavior;

/// <summary>
/// A still static collider sits out the syncs until something about it changes; whatever changes
/// after it has been still for a while reaches the world before the next query.
/// </summary>
public class StillColliderTests
{
    public enum Change { Resized, MadeATrigger, SwitchedOffAndOn, MovedByItsParent }

    [Theory]
    [InlineData(Change.Resized)]
    [InlineData(Change.MadeATrigger)]
    [InlineData(Change.SwitchedOffAndOn)]
    [InlineData(Change.MovedByItsParent)]
    public void A_change_after_a_long_still_spell_reaches_the_next_query(Change change)
    {
        using var scene = new PhysicsScene();
        var holder = scene.Harness.Create("Holder");
        var posts = new BoxCollider[5];
        for (int i = 0; i < posts.Length; i++)
        {
            var post = new GameObject($"Post{i}", holder.transform);
            post.transform.position = new Vector3(i * 3f, 0f, 0f);
            posts[i] = post.AddComponent<BoxCollider>();
            posts[i].size = Vector3.One;
        }
        scene.Harness.Step(30);
        var changed = posts[2];

        switch (change)
        {
            case Change.Resized: changed.size = new Vector3(2f, 1f, 1f); break;
            case Change.MadeATrigger: changed.isTrigger = true; break;
            case Change.SwitchedOffAndOn:
                changed.enabled = false;
                scene.Harness.Step(5);
                Assert.False(Physics.Raycast(new Vector3(6f, 10f, 0f), -Vector3.UnitY, out _));
                changed.enabled = true;
                break;
            case Change.MovedByItsParent: holder.transform.position = new Vector3(0f, 0f, 5f); break;
        }
        scene.Harness.Step(5);

        float z = change == Change.MovedByItsParent ? 5f : 0f;
        var ray = new Vector3(change == Change.Resized ? 6.8f : 6f, 10f, z);
        bool hit = Physics.Raycast(ray, -Vector3.UnitY, out var found, 20f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal(change != Change.MadeATrigger, hit);
        if (hit) Assert.Same(changed, found.collider);
        // The others stayed where they were, or went along with their parent.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, z), -Vector3.UnitY, out found));
        Assert.Same(posts[0], found.collider);
    }
}
