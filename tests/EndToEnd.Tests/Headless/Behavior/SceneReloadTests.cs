namespace Skyfling.EndToEnd.Tests.Headless.Behavior;

/// <summary>
/// Every run ends in a reload of "Gameplay", and the static handler lists outlive it: whatever a
/// scene's components add, they must take away again, or every reload plays each sound, counts
/// each coin and raises each event once more.
/// </summary>
public sealed class SceneReloadTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public SceneReloadTests()
    {
        _game.PlayUntil(() => SceneManager.GetActiveScene().name == "Gameplay" && UIManager.instance != null, 10f, "the game scene loads");
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Reloads the game scene as its restart control does and runs the frame in which the new scene's objects start.</summary>
    private void Reload()
    {
        var before = UIManager.instance!;
        before.RestartScene();
        _game.PlayUntil(() => UIManager.instance != before && UIManager.instance != null, 1f, "the game scene reloads");
        _game.Step();
    }

    [Fact]
    public void A_played_run_and_nine_more_reloads_leave_every_static_list_as_the_first_load_left_it()
    {
        var firstLoad = StaticHandlers.Count();

        _game.PlayUntil(() => _game.Bot.Runs.Count == 1, 120f, "the bot plays a run and the reward reloads the scene");
        _game.Step();
        for (int i = 0; i < 9; i++) Reload();

        Assert.Equal(firstLoad, StaticHandlers.Count());
        // The scene really is listening, once: the lists are not all empty.
        Assert.Equal(1, firstLoad["GameEvents.onCoinsShow"]);
        Assert.Equal(1, firstLoad["SoundManager.OnPlaySound"]);
        Assert.True(firstLoad["PlaneForceSystem.planeReleased"] >= 4, $"{firstLoad["PlaneForceSystem.planeReleased"]} handlers of the launch.");
        Assert.True(firstLoad["PlaneTriggerHandler.flyNow2"] >= 3, $"{firstLoad["PlaneTriggerHandler.flyNow2"]} handlers of controlled flight.");
        Assert.Equal(1, firstLoad["MeterHandler.showReward"]);
    }

    [Fact]
    public void After_ten_reloads_one_coin_change_reaches_the_counter_and_one_sound_plays()
    {
        for (int i = 0; i < 10; i++) Reload();
        var wallet = _game.Session.Assets.Wallet;
        var sounds = SoundManager.instance!;
        int busyBefore = sounds.sfxSources.Count(s => s.isPlaying);

        wallet.AddPrice(55f, CurrencyPlacement.LevelReward, 0f);
        SoundManager.OnPlaySound!("coins");

        Assert.Equal((300 + 55).ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.instance!.coins!.text);
        Assert.Equal(busyBefore + 1, sounds.sfxSources.Count(s => s.isPlaying));
    }
}
