using System.Collections;

/// <summary>
/// Offers the rate-us popup on every fifth main-menu visit (by <see cref="PreferenceHandler.SessionCount"/>),
/// <see cref="delayBeforeSpawn"/> seconds after the menu starts, until the player once went to
/// the store from it; a pending chest offer takes the visit instead. Leaving the menu before
/// then stops the wait.
/// </summary>
public sealed class RateUsPanelSpawner : Behaviour
{
    public const string PopupTemplate = "PopUps/RateUsPopup";

    /// <summary>Every this many runs the popup is offered.</summary>
    public const int EveryRuns = 5;

    public string rateUsPanel = PopupTemplate;

    /// <summary>Seconds between the menu's start and the popup.</summary>
    public float delayBeforeSpawn = 2f;

    /// <summary>Whether the menu visit after <paramref name="sessionCount"/> runs offers the popup.</summary>
    public static bool IsDue(int sessionCount, bool rateUsButtonPressed) =>
        sessionCount > 0 && sessionCount % EveryRuns == 0 && !rateUsButtonPressed;

    public IEnumerator SpawnRateUsPanelWithDelay()
    {
        yield return Wait.Seconds(delayBeforeSpawn);
        if (PreferenceHandler.ShowChest == 0) Instantiate(Resources.Load(rateUsPanel));
    }

    protected override void Start()
    {
        if (IsDue(PreferenceHandler.SessionCount, PreferenceHandler.RateUsButtonPressed)) StartRoutine(SpawnRateUsPanelWithDelay());
    }
}
