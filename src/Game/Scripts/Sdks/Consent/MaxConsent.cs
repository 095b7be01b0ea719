/// <summary>
/// Starts the ad-mediation service in the start scene: it records the player's consent, starts
/// the service, and switches on <see cref="gdpr"/> (which holds the start-up sequence) once the
/// service reports that it is initialized, so the game scene loads only after that. It also lets
/// the settings reopen the service's consent dialog for the rest of the application's run.
/// </summary>
public sealed class MaxConsent : Behaviour
{
    /// <summary>Switched on when the service has initialized; optional.</summary>
    public GameObject? gdpr;

    private IAdMediation? _sdk;

    /// <summary>
    /// Shows the service's consent dialog to an existing user; its answer is applied at the next
    /// activation of the ad front. Uses nothing of the scene, so it stays callable after the start
    /// scene is gone.
    /// </summary>
    public static void UpdateConsent()
    {
        if (ServiceRegistry.TryGet<IAdMediation>(out var sdk)) sdk.ShowConsentDialog();
    }

    protected override void Start()
    {
        _sdk = ServiceRegistry.Get<IAdMediation>();
        _sdk.Initialized += OnSdkInitialized;
        // A player who answered the consent dialog keeps that answer; only a first start assumes consent.
        if (!_sdk.IsUserConsentSet) _sdk.SetHasUserConsent(true);
        _sdk.InitializeSdk();
        // Kept for the whole run on purpose; removing first keeps it to one if the scene starts again.
        GameEvents.UpdateGameConsent -= UpdateConsent;
        GameEvents.UpdateGameConsent += UpdateConsent;
    }

    protected override void OnDestroy()
    {
        if (_sdk != null) _sdk.Initialized -= OnSdkInitialized;
    }

    private void OnSdkInitialized()
    {
        _sdk!.Initialized -= OnSdkInitialized;
        if (gdpr) gdpr!.SetActive(true);
    }
}
