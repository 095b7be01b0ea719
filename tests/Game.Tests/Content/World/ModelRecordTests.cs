/*
 * Checks that a ModelRecord lets a repeated design take back the meshes of its earlier pass.
 * Design opens a LowPoly.Reuse scope and makes three models in a fixed order; running it again
 * with the same record should return the same meshes, matched by place. The remaining tests cover
 * what must not be taken back: edited meshes, and ones made outside the scope or on another
 * thread.
 */
using Skyfling.Game.Content.World.Look;

namespace Skyfling.Game.Tests.Content.World;

public sealed class ModelRecordTests
{
    private static MeshPart[] Post(float height) =>
        [LowPoly.Cube(new Vector3(0.2f, height, 0.2f), new Vector3(0f, height / 2f, 0f), Color.white), LowPoly.Cube(Vector3.One, new Vector3(0f, height, 0f), Color.red)];

    private static List<Mesh> Design(ModelRecord record)
    {
        // Two models share the name Post but differ in height, so a match by name alone would mix
        // them up. The list is complete before the scope closes.
        using (LowPoly.Reuse(record)) return [LowPoly.Model("Post", Post(2f)), LowPoly.Model("Post", Post(3f)), LowPoly.Model("Sign", Post(1f))];
    }

    [Fact]
    public void A_second_pass_of_a_design_takes_the_first_ones_models_each_in_its_place()
    {
        var record = new ModelRecord();
        var first = Design(record);
        var second = Design(record);

        Assert.Equal(first, second);
        // The first pass found an empty record, so all three come from the second.
        Assert.Equal(3, record.Reused);
        // Each is what the parts make without a record: the second post is the taller one.
        var fresh = LowPoly.Model("Post", Post(3f));
        Assert.NotSame(fresh, second[1]);
        Assert.Equal(fresh.vertices, second[1].vertices);
        Assert.Equal(fresh.colors, second[1].colors);
        Assert.Equal(fresh.triangles, second[1].triangles);
    }

    [Fact]
    public void A_combined_mesh_is_taken_as_combined_and_a_model_as_faceted()
    {
        var record = new ModelRecord();
        List<Mesh> Pass()
        {
            // Same name again, but one mesh is combined and the other faceted, so a mix-up would
            // show in the vertices.
            using (LowPoly.Reuse(record)) return [LowPoly.Combined("Post", Post(2f)), LowPoly.Model("Post", Post(3f))];
        }
        var first = Pass();

        var second = Pass();

        Assert.Equal(first, second);
        Assert.Equal(2, record.Reused);
        Assert.Equal(MeshBuilder.Combine("Post", Post(2f)).vertices, second[0].vertices);
        Assert.Equal(LowPoly.Model("Post", Post(3f)).vertices, second[1].vertices);
    }

    [Fact]
    public void A_model_edited_since_it_was_made_is_made_again()
    {
        var record = new ModelRecord();
        var first = Design(record);
        // Spoils the first mesh alone; its neighbours keep their places and account for the two
        // reuses below.
        first[0].MarkChanged();

        var second = Design(record);

        Assert.NotSame(first[0], second[0]);
        Assert.Same(first[1], second[1]);
        Assert.Equal(2, record.Reused);
    }

    [Fact]
    public void Outside_the_scope_and_on_other_threads_models_are_made_afresh()
    {
        var record = new ModelRecord();
        var first = Design(record);
        Mesh? onWorker = null;
        using (LowPoly.Reuse(record))
        {
            var worker = new Thread(() => onWorker = LowPoly.Model("Post", Post(2f)));
            worker.Start();
            // Joined inside the scope, so the worker makes its model while reuse is open on this
            // thread.
            worker.Join();
        }

        Assert.NotSame(first[0], onWorker);
        Assert.NotSame(first[0], LowPoly.Model("Post", Post(2f)));
        Assert.Equal(0, record.Reused);
    }
}
