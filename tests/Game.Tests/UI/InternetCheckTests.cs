/*
 * Checks the connection test that holds play while the device is offline. A test sets the session
 * count and the reachability, builds the UI, raises CheckInternetConnection, then looks at the
 * panel and at the values raised on NoInternet, where false holds play and true allows it. While
 * offline, the UI checks again by itself about once a second until the connection returns.
 */
namespace Skyfling.Game.Tests.UI;

public sealed class InternetCheckTests : IDisposable
{
    private readonly UIFixture _fixture = new();
    private readonly List<bool> _noInternet = new();

    public InternetCheckTests() => GameEvents.NoInternet += _noInternet.Add;

    public void Dispose()
    {
        // Removes the handler although this is a new delegate: delegates with the same target and
        // method compare equal. The event is static, so a handler left here would outlive the
        // test.
        GameEvents.NoInternet -= _noInternet.Add;
        _fixture.Dispose();
    }

    /// <summary>
    /// Session counts 0 and 1 skip the check, and 2 is the first that runs it. Three seconds would
    /// be enough for a repeated check to show itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_first_runs_the_check_does_nothing_even_offline(int sessions)
    {
        PreferenceHandler.SessionCount = sessions;
        _fixture.Network.IsReachable = false;
        Start();

        GameEvents.CheckInternetConnection();
        _fixture.Harness.StepSeconds(3f);

        Assert.False(_fixture.NoInternetPanel.activeSelf);
        Assert.Empty(_noInternet);
    }

    [Fact]
    public void Offline_the_panel_shows_and_play_is_held()
    {
        PreferenceHandler.SessionCount = 2;
        _fixture.Network.IsReachable = false;
        Start();

        GameEvents.CheckInternetConnection();

        Assert.True(_fixture.NoInternetPanel.activeSelf);
        Assert.Equal([false], _noInternet);
    }

    [Fact]
    public void Online_the_panel_hides_and_play_is_allowed()
    {
        PreferenceHandler.SessionCount = 2;
        Start();
        // Shown by hand, so that hiding it is a visible effect of the check.
        _fixture.NoInternetPanel.SetActive(true);

        GameEvents.CheckInternetConnection();

        Assert.False(_fixture.NoInternetPanel.activeSelf);
        Assert.Equal([true], _noInternet);
    }

    [Fact]
    public void When_the_connection_comes_back_the_panel_hides_by_itself_and_play_goes_on()
    {
        PreferenceHandler.SessionCount = 3;
        _fixture.Network.IsReachable = false;
        Start();
        GameEvents.CheckInternetConnection();
        _fixture.Harness.StepSeconds(5f);
        Assert.True(_fixture.NoInternetPanel.activeSelf);

        _fixture.Network.IsReachable = true;
        _fixture.Harness.StepSeconds(1.1f);

        Assert.False(_fixture.NoInternetPanel.activeSelf);
        // One false despite five seconds offline: the repeated checks raise nothing until the
        // state changes.
        Assert.Equal([false, true], _noInternet);
        // No timer is left, so the repeating check has stopped itself.
        Assert.False(_fixture.UI.IsInvoking());
    }

    [Fact]
    public void The_hold_on_play_reaches_the_slingshot_handle()
    {
        PreferenceHandler.SessionCount = 2;
        _fixture.Network.IsReachable = false;
        DragObject handle = null!;
        _fixture.Harness.Create("Slingshot", go =>
        {
            // The handle exists before the check runs and is wired through PlaneForceSystem, which
            // passes the hold on by disabling it.
            var handleObject = new GameObject("DragObject", go.transform);
            handle = handleObject.AddComponent<DragObject>();
            go.AddComponent<PlaneForceSystem>().dragObject = handleObject;
        });
        Start();

        GameEvents.CheckInternetConnection();
        Assert.False(handle.enabled);
        _fixture.Network.IsReachable = true;
        _fixture.Harness.StepSeconds(1.1f);

        Assert.True(handle.enabled);
    }

    [Fact]
    public void Without_a_panel_the_check_changes_nothing_and_raises_nothing()
    {
        PreferenceHandler.SessionCount = 2;
        _fixture.Network.IsReachable = false;
        _fixture.Build(ui => ui.noInternetPanel = null);
        _fixture.Harness.Step();

        // Run once offline and once online, so both outcomes are covered without a panel.
        GameEvents.CheckInternetConnection();
        _fixture.Network.IsReachable = true;
        GameEvents.CheckInternetConnection();

        Assert.Empty(_noInternet);
    }

    /// <summary>
    /// Call it after setting the session count and reachability, so that the UI starts with them in
    /// place.
    /// </summary>
    private void Start()
    {
        _fixture.Build();
        _fixture.Harness.Step();
    }
}
