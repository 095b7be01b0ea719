/*
 * Covers MaxConsent's start-up order and the way a consent withdrawal travels to the ad service.
 * CreateConsent builds the component with a switched-off start-up object and steps a frame, so the
 * consent default and the initialization request are already recorded when it returns. Tests then
 * complete the initialization or raise the static consent event by hand and compare the service's
 * calls.
 */
namespace Skyfling.Game.Tests.Sdks.Consent;

public sealed class MaxConsentTests : IDisposable
{
    private readonly SdkSandbox _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Start_records_consent_then_initializes_and_switches_the_startup_object_on_only_when_initialized()
    {
        var (_, gdpr) = CreateConsent();
        Assert.Equal(["SetHasUserConsent(True)", "InitializeSdk"], _s.Ads.Calls);
        // Time alone must not switch the object on; only the completed initialization may.
        _s.Harness.StepSeconds(2f);
        Assert.False(gdpr.activeSelf);

        _s.Ads.CompleteInitialization();

        Assert.True(gdpr.activeSelf);
        // The handler takes itself off once it has run, so nothing stays subscribed to the
        // service.
        Assert.Equal(0, _s.Ads.InitializedHandlerCount);
    }

    [Fact]
    public void A_consent_answer_the_player_already_gave_is_not_overwritten_at_start()
    {
        // Set before CreateConsent, which already runs the start-up that reads it.
        _s.Ads.IsUserConsentSet = true;
        _s.Ads.HasUserConsent = false;

        CreateConsent();

        Assert.Equal(["InitializeSdk"], _s.Ads.Calls);
        Assert.False(_s.Ads.HasUserConsent);
    }

    [Fact]
    public void Withdrawing_consent_opens_the_dialog_once_per_request_also_after_the_start_scene_is_gone()
    {
        var (consent, _) = CreateConsent();
        // Two components start and one is destroyed, yet the static event must hold exactly one
        // handler: two would open two dialogs, and none would leave the request unanswered.
        CreateConsent();
        EngineObject.Destroy(consent.gameObject);
        _s.Harness.Step();

        GameEvents.OnUpdateGameConsent();

        Assert.Equal(1, _s.Ads.ConsentDialogsShown);
        Assert.Equal(1, GameEvents.HandlerCounts()[nameof(GameEvents.UpdateGameConsent)]);
    }

    [Fact]
    public void The_dialog_answer_changes_nothing_until_the_ad_front_is_activated_again()
    {
        CreateConsent();
        _s.Ads.CompleteInitialization();
        var manager = _s.CreateAdsManager();
        GameEvents.OnUpdateGameConsent();
        _s.Ads.HasUserConsent = false; // the player declined in the dialog
        _s.Ads.Calls.Clear();
        _s.Harness.Step(5);
        Assert.Empty(_s.Ads.Calls);

        manager.gameObject.SetActive(false);
        manager.gameObject.SetActive(true);

        // Activation copies the stored answer in two calls, with do-not-sell as the opposite of
        // consent: False gives True.
        Assert.Equal(["SetHasUserConsent(False)", "SetDoNotSell(True)"], _s.Ads.Calls);
    }

    private (MaxConsent Consent, GameObject Gdpr) CreateConsent()
    {
        GameObject gdpr = null!;
        MaxConsent consent = null!;
        _s.Harness.Create("Start", go =>
        {
            gdpr = new GameObject("GDPR", go.transform);
            gdpr.SetActive(false);
            consent = go.AddComponent<MaxConsent>();
            consent.gdpr = gdpr;
        });
        _s.Harness.Step();
        return (consent, gdpr);
    }
}
