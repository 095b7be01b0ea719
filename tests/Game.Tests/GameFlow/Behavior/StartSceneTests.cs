namespace Skyfling.Game.Tests.GameFlow.Behavior;

/// <summary>
/// The start scene's sequencer and loading bar over a registered "Gameplay" scene. Frame
/// durations are powers of two so summed times are exact.
/// </summary>
public sealed class StartSceneTests : IDisposable
{
    private FlowRecorder _flow = null!;
    private Image _bar = null!;
    private double? _activatedAt;

    /// <summary>
    /// Build creates the recorder, so it is still null if a test fails before that.
    /// </summary>
    public void Dispose() => _flow?.Dispose();

    private Skyfling.Engine.Testing.HeadlessHarness Harness => _flow.Sandbox.Harness;

    private double Now => Time.timeAsDouble;

    /// <summary>Builds the start scene; its sequencer starts on the first frame.</summary>
    private GDPRHandler Build(float frameDelta, float minLoadingTime, params string[] startupItems)
    {
        _flow = new FlowRecorder(frameDelta);
        SceneManager.Register("Gameplay", _ => new GameObject("GameManager"));
        // Keeps the time of the first "Gameplay" load; loads of other scenes leave the field null.
        SceneManager.sceneLoaded += (scene, _) => _activatedAt ??= scene.name == "Gameplay" ? Now : null;
        var canvas = UIFactory.CreateCanvas("Splash");
        _bar = UIFactory.CreateImage("LoadingBar", canvas.transform);
        _bar.type = ImageType.Filled;
        _bar.fillAmount = 0f;
        return Harness.Create("GDPR", go =>
        {
            var handler = go.AddComponent<GDPRHandler>();
            handler.loadingBarImage = _bar;
            handler.sceneLoadingDelay = minLoadingTime;
            handler.startupItems = startupItems.Select(Inactive).ToList();
        }).GetComponent<GDPRHandler>()!;
    }

    private bool SplashShown => _flow.Analytics.DesignEvents.Contains("Splash:Show");

    /// <summary>Steps until the load begins (the frame "Splash:Show" is sent) and returns that frame's time.</summary>
    private double StepToLoadStart()
    {
        Assert.True(Harness.StepUntil(() => SplashShown));
        return Now;
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        // Switched off before the clock is added; otherwise OnEnable would run here and note the
        // build time instead of the sequencer's.
        go.SetActive(false);
        go.AddComponent<ActivationClock>();
        return go;
    }

    [Fact]
    public void Start_up_objects_come_on_half_a_second_apart_then_the_splash_event_half_a_second_after_the_last()
    {
        var items = Build(0.125f, 2f, "Consent", "Analytics", "Attribution").startupItems;

        double splashAt = StepToLoadStart();

        double first = items[0].GetComponent<ActivationClock>()!.ActivatedAt!.Value;
        Assert.Equal([0.0, 0.5, 1.0], items.Select(i => i.GetComponent<ActivationClock>()!.ActivatedAt!.Value - first));
        // The third object comes on at 1.0, so the event follows a full second later. That matches
        // a half-second wait after each object plus the half second seen when there are none: 3 ×
        // 0.5 + 0.5 = 2.0.
        Assert.Equal(2.0, splashAt - first, 6);
        Assert.Equal(0.125, first, 6);
    }

    [Fact]
    public void With_no_start_up_objects_the_splash_event_comes_half_a_second_after_start()
    {
        Build(0.125f, 2f);

        // The first frame ends at 0.125, when the sequencer starts, and the wait is added to that.
        Assert.Equal(0.125 + 0.5, StepToLoadStart(), 6);
    }

    /// <summary>
    /// For a minimum of 1 s, eight frames of 0.125 are needed; the load's own frame is the first,
    /// which leaves 7 to step. Likewise 0.5 s gives 4 - 1 = 3. The row with 0 shows that the bar
    /// still takes two frames when no minimum holds it back.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.125f, 7)]
    [InlineData(0.5f, 0.125f, 3)]
    [InlineData(0.75f, 0.125f, 5)]
    [InlineData(0f, 0.125f, 2)]
    public void The_bar_is_full_on_the_first_frame_the_summed_frame_times_reach_the_minimum(float minLoadingTime, float frameDelta, int frames)
    {
        // The frame the load begins counts: its end is the loop's first.
        Build(frameDelta, minLoadingTime);
        double loadStart = StepToLoadStart();

        Assert.True(Harness.StepUntil(() => _bar.fillAmount == 1f, 100));

        Assert.Equal(frames * frameDelta, Now - loadStart, 6);
        Assert.Null(_activatedAt);
    }

    [Fact]
    public void Without_a_minimum_the_game_scene_activates_a_fifth_of_a_second_after_the_bar_fills()
    {
        Build(1f / 20f, 0f);
        StepToLoadStart();
        Assert.True(Harness.StepUntil(() => _bar.fillAmount == 1f, 100));
        double fullAt = Now;

        Assert.True(Harness.StepUntil(() => _activatedAt != null, 100));

        // Frames of 1/20 s are not exact in binary, so this compares to four decimals; the pause
        // is four such frames.
        Assert.Equal(0.2, _activatedAt!.Value - fullAt, 4);
        Assert.NotNull(GameObject.Find("GameManager"));
        // Loading the game scene replaces the start scene, so its handler must be gone.
        Assert.Null(GameObject.Find("GDPR"));
    }

    [Theory]
    [InlineData(0.1f, 1f, 3)]
    [InlineData(1f / 60f, 1f, 0)]
    [InlineData(0.05f, 5f, 2)]
    public void The_bar_moves_from_the_first_frame_and_fills_evenly_until_the_scene_may_come(float frameDelta, float minLoadingTime, int items)
    {
        Build(frameDelta, minLoadingTime, Enumerable.Range(0, items).Select(i => $"Item{i}").ToArray());
        float expected = (items + 1) * 0.5f + minLoadingTime;

        var seen = new List<float>();
        while (_activatedAt == null && seen.Count < 2000)
        {
            Harness.Step();
            seen.Add(_bar.fillAmount);
        }

        Assert.True(seen[0] > 0f, "The bar sits empty on the first frame.");
        int full = seen.IndexOf(1f);
        Assert.InRange(full, 0, seen.Count - 1);
        // No step much larger than an even fill over the expected wait would take, and never back.
        float evenStep = frameDelta / expected;
        for (int i = 1; i <= full; i++)
        {
            Assert.True(seen[i] >= seen[i - 1], $"The bar went back at frame {i}.");
            Assert.True(seen[i] - seen[i - 1] <= evenStep * 3f + 0.002f, $"The bar jumped from {seen[i - 1]} to {seen[i]} at frame {i}.");
        }
    }

    [Fact]
    public void A_long_minimum_holds_the_scene_back_however_full_the_bar_looks()
    {
        Build(0.125f, minLoadingTime: 5f);
        double loadStart = StepToLoadStart();

        Harness.StepSeconds(4.5f);

        // Nine tenths of the minimum gone: most of the bar, not all of it.
        Assert.InRange(_bar.fillAmount, 0.85f, 0.95f);
        Assert.Null(_activatedAt);
        Assert.True(Harness.StepUntil(() => _activatedAt != null, 100));
        // Full at the 40th summed frame (4.875 s after the load began, its own frame counted), then two frames at a full bar.
        Assert.Equal(5.125, _activatedAt!.Value - loadStart, 6);
    }

    /// <summary>Notes the game time its object first came on.</summary>
    private sealed class ActivationClock : Behaviour
    {
        public double? ActivatedAt { get; private set; }

        /// <summary>
        /// Later activations don't overwrite the first time.
        /// </summary>
        protected override void OnEnable() => ActivatedAt ??= Time.timeAsDouble;
    }
}
