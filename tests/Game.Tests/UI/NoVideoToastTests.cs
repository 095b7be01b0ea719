/*
 * Checks the toast shown when no ad is available: it appears on request, grows to full size and
 * hides after two seconds. The constructor builds the UI and steps a frame, so the tests begin
 * with start-up done. Times are checked on both sides of the limit, at 1.9 s and 2.1 s.
 */
namespace Skyfling.Game.Tests.UI;

public sealed class NoVideoToastTests : IDisposable
{
    private readonly UIFixture _fixture = new();

    public NoVideoToastTests()
    {
        _fixture.Build();
        _fixture.Harness.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_toast_shows_on_request_and_hides_itself_two_seconds_later()
    {
        GameEvents.OnNoAdsToastShow();

        Assert.True(_fixture.NoAds.activeSelf);
        _fixture.Harness.StepSeconds(1.9f);
        Assert.True(_fixture.NoAds.activeSelf);
        _fixture.Harness.StepSeconds(0.2f);
        Assert.False(_fixture.NoAds.activeSelf);
    }

    [Fact]
    public void A_second_request_while_it_is_up_keeps_it_up_for_two_seconds_from_then()
    {
        GameEvents.OnNoAdsToastShow();
        _fixture.Harness.StepSeconds(1.5f);

        GameEvents.OnNoAdsToastShow();
        // Now 3.4 s after the first request, whose own timer would have ended at 2 s. The toast is
        // due to go at 3.5 s, so the second request must replace the first timer.
        _fixture.Harness.StepSeconds(1.9f);
        Assert.True(_fixture.NoAds.activeSelf);
        _fixture.Harness.StepSeconds(0.2f);

        Assert.False(_fixture.NoAds.activeSelf);
    }

    [Fact]
    public void The_toast_hides_on_time_while_the_game_is_paused()
    {
        // Stops scaled time, so the toast can hide only if its timer runs on unscaled time.
        Time.timeScale = 0f;

        GameEvents.OnNoAdsToastShow();
        _fixture.Harness.StepSeconds(2.1f);

        Assert.False(_fixture.NoAds.activeSelf);
    }

    [Fact]
    public void The_toast_pops_in_to_its_own_size()
    {
        GameEvents.OnNoAdsToastShow();
        _fixture.Harness.Step();
        // One frame in, the toast is still growing; the exact comparison below requires it to end
        // at scale one.
        Assert.True(_fixture.NoAds.transform.localScale.X < 1f);

        _fixture.Harness.StepSeconds(0.3f);

        Assert.Equal(Vector3.One, _fixture.NoAds.transform.localScale);
    }

    [Fact]
    public void It_can_be_shown_again_after_it_has_hidden()
    {
        GameEvents.OnNoAdsToastShow();
        _fixture.Harness.StepSeconds(2.5f);

        GameEvents.OnNoAdsToastShow();

        Assert.True(_fixture.NoAds.activeSelf);
        _fixture.Harness.StepSeconds(2.1f);
        Assert.False(_fixture.NoAds.activeSelf);
    }
}
