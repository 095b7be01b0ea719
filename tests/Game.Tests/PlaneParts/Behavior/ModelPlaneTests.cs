/*
 * Wakes the model plane from its template and checks which meshes show as pieces are added and
 * after a restart. ModelPlane.Register has to run before Wake, which loads the template by its
 * path, and has to run again after KillAndRestart. The number of pieces lives in the preferences
 * under Key, so a newly registered counter finds it there and the new model can rebuild its look.
 */
using BaseArchitecture.Variables;

namespace Skyfling.Game.Tests.PlaneParts.Behavior;

/// <summary>The model plane template, built up piece by piece the way the scene's binding adds them.</summary>
public sealed class ModelPlaneTests : IDisposable
{
    private const string Key = "ModelPlaneParts";

    private readonly PrefsSandbox _prefs = new();
    private GameObject? _model;

    public ModelPlaneTests() => ModelPlane.Register(Counter());

    public void Dispose() => _prefs.Dispose();

    private static DBInt Counter() => DataAsset.Create<DBInt>("ModelPlaneParts", v => v.Key = Key);

    private PlanePartsManager Wake()
    {
        if (_model is { IsDestroyed: false }) EngineObject.DestroyImmediate(_model);
        _model = EngineObject.Instantiate(Resources.Load(ModelPlane.TemplatePath));
        return _model.GetComponent<PlanePartsManager>()!;
    }

    /// <summary>
    /// Relies on the search leaving out inactive objects, so hidden pieces are absent. Ordinal
    /// sorting makes the result independent of the hierarchy's order.
    /// </summary>
    private string[] Shown() =>
        [.. _model!.GetComponentsInChildren<MeshRenderer>().Select(r => r.gameObject.name).Order(StringComparer.Ordinal)];

    [Fact]
    public void Unbuilt_it_is_a_bare_fuselage_a_wing_frame_and_a_tail_stick_on_its_stand()
    {
        Wake();

        Assert.Equal(["BareFuselage", "Post", "Stand", "TailStick", "WingFrame"], Shown());
    }

    [Theory]
    [InlineData(1, new[] { "BareFuselage", "Fin", "TailStick", "WingFrame" })]
    [InlineData(2, new[] { "BareFuselage", "CoveredWing", "Fin", "TailStick" })]
    [InlineData(3, new[] { "BareFuselage", "CoveredWing", "PaintedTail" })]
    [InlineData(4, new[] { "BareFuselage", "CoveredWing", "PaintedTail", "Propeller" })]
    [InlineData(5, new[] { "BareFuselage", "PaintedTail", "PaintedWing", "Propeller" })]
    [InlineData(6, new[] { "BareFuselage", "Glass", "PaintedTail", "PaintedWing", "Pilot", "Propeller" })]
    [InlineData(7, new[] { "Glass", "PaintedFuselage", "PaintedTail", "PaintedWing", "Pilot", "Propeller" })]
    public void Each_piece_shows_as_it_is_added_and_the_model_looks_the_same_after_a_restart(int pieces, string[] shown)
    {
        var manager = Wake();
        // The counter's value is the number of the next piece: it starts at 0 and each accepted
        // piece raises it by one.
        for (int n = 0; n < pieces; n++) manager.AddPart(manager.v_PlaneParts!.Value);
        string[] expected = [.. shown.Append("Post").Append("Stand").Order(StringComparer.Ordinal)];
        Assert.Equal(expected, Shown());

        _prefs.KillAndRestart();
        ModelPlane.Register(Counter());
        Wake();

        Assert.Equal(pieces, Prefs.GetInt(Key));
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void A_whole_model_takes_no_eighth_piece()
    {
        var manager = Wake();
        // The calls pass 0 to 6 and then 7. The last is refused, so the counter stays at 7 and an
        // eighth call changes nothing.
        for (int n = 0; n < 8; n++) manager.AddPart(manager.v_PlaneParts!.Value);

        Assert.Equal(PlanePartsManager.LastPartNumber + 1, manager.v_PlaneParts!.Value);
    }
}
