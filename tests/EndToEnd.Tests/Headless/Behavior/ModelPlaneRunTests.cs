/*
 * Lets the bot play real runs and compares the saved count of model parts with the pieces visible
 * on the model. One test goes through a launch, a scene reload, a second launch and a restart,
 * each stage building on the saves of the one before. Both programs use the same temporary folder,
 * and the first is disposed before the second starts.
 */
namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// The model plane on the launch deck through the real scenes, played by the bot: each flight
/// that starts gives it its next piece, the reloaded scene and a restarted program show the
/// pieces it has.
/// </summary>
public sealed class ModelPlaneRunTests : IDisposable
{
    /// <summary>
    /// Owned by the test, not by a game, so the saves outlive the first program.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Returns null while no model exists, which the waiting conditions rely on; call it again
    /// after a reload, since the old model is gone.
    /// </summary>
    private static PlanePartsManager? Model() => EngineObject.FindObjectOfType<PlanePartsManager>();

    /// <summary>
    /// Inactive pieces are searched too, so a hidden piece gives false while a misspelt name
    /// throws.
    /// </summary>
    private static bool Shown(PlanePartsManager model, string piece) =>
        model.GetComponentsInChildren<Transform>(includeInactive: true).Single(t => t.name == piece).gameObject.activeInHierarchy;

    [Fact]
    public void A_launch_adds_the_next_piece_which_the_reloaded_scene_and_a_restarted_program_show_again()
    {
        using (var game = new HeadlessGame(data: _data))
        {
            game.PlayUntil(() => Model() != null && UIManager.instance?.mainmenu is { activeInHierarchy: true }, 20f, "the main menu comes up with the model");
            var unbuilt = Model()!;
            Assert.Equal((true, false), (Shown(unbuilt, "BareFuselage"), Shown(unbuilt, "Fin")));

            game.PlayUntil(() => game.Bot.Phase == BotPhase.Flying, 60f, "the bot launches the plane");
            game.Step();
            Assert.Equal((1, true, true), (game.Session.Assets.ModelPlaneParts.Value, Shown(unbuilt, "Fin"), Shown(unbuilt, "WingFrame")));

            // A finished run alone is not enough, as the old scene may still be up; a model other
            // than the first proves the reload.
            game.PlayUntil(() => game.Bot.Runs.Count == 1 && Model() is { } next && next != unbuilt, 150f, "the run ends and the scene reloads");
            game.Step();
            Assert.True(Shown(Model()!, "Fin"), "the reloaded scene's model has its fin");

            game.PlayUntil(() => game.Bot.Phase == BotPhase.Flying, 60f, "the bot launches the plane again");
            game.Step();
            // The second piece replaces rather than adds: at 2 the covered wing shows and the bare
            // wing frame is hidden.
            Assert.Equal((2, true, false), (game.Session.Assets.ModelPlaneParts.Value, Shown(Model()!, "CoveredWing"), Shown(Model()!, "WingFrame")));
        }

        using var again = new HeadlessGame(data: _data);
        again.PlayUntil(() => Model() != null && UIManager.instance?.mainmenu is { activeInHierarchy: true }, 20f, "the restarted program's menu comes up");
        var restored = Model()!;
        Assert.Equal(2, again.Session.Assets.ModelPlaneParts.Value);
        Assert.Equal((true, true, false, true), (Shown(restored, "Fin"), Shown(restored, "CoveredWing"), Shown(restored, "WingFrame"), Shown(restored, "BareFuselage")));
    }
}
