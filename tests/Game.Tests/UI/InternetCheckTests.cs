/*
 * Follows one no-internet panel through showing, a retry and closing, and checks the reported
 * events in order. An analytics handler is created first so that it is present when the panel
 * comes on. The retry must raise the connection check exactly once, counted by a temporary
 * handler.
 */
using Skyfling.Game.Tests.Sdks;

namespace Skyfling.Game.Tests.UI;

/// <summary>The no-internet panel reports its showing and closing, and its retry asks the hub to check the connection again.</summary>
public sealed class InternetCheckTests : IDisposable
{
    private readonly SdkSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Showing_retrying_and_closing_the_panel_are_reported_and_the_retry_checks_again()
    {
        new GameObject("Analytics").AddComponent<GAHandler>();
        int checks = 0;
        Action count = () => checks++;
        GameEvents.onInternetConnectionCheck += count;
        try
        {
            var panel = _sandbox.Harness.Create("NoInternetPanel", go => go.AddComponent<InternetCheck>());
            _sandbox.Harness.Step();
            panel.GetComponent<InternetCheck>()!.RetryConnection();
            // Deactivating the object is what closes the panel here.
            panel.SetActive(false);

            Assert.Equal(["NoInternetCheck:Show", "NoInternetCheck:TryAgain", "NoInternetCheck:Close"], _sandbox.Analytics.DesignEvents.Where(e => e.StartsWith("NoInternetCheck:", StringComparison.Ordinal)));
            Assert.Equal(1, checks);
        }
        finally
        {
            // The event is static and outlives the test, so the handler is removed even when an
            // assertion fails.
            GameEvents.onInternetConnectionCheck -= count;
        }
    }
}
