using System.Globalization;

/// <summary>
/// Coins that accrue while the game is away. At each load of the game scene it counts the whole
/// hours since the stored logout time (at most <see cref="maxHours"/>), pays <see cref="coinsPerHour"/>
/// for the first and <see cref="factor"/> percent of it less for each further one, and opens the
/// offline-reward popup when the total reaches one hour's worth. The logout time is stored when
/// the application pauses, loses focus or quits, and after every check, so hours are never
/// offered twice and time spent playing never counts as time away. Pausing asks for the reward
/// reminder in one hour; resuming and every start withdraw it.
/// </summary>
public sealed class OfflineEarnings : Behaviour
{
    public const string PopUpTemplate = "PopUps/OfflineReward_PopUp";

    /// <summary>Hours until the reminder that coins are waiting.</summary>
    private const int ReminderHours = 1;

    /// <summary>Coins of the first hour away; also the least total that opens the popup.</summary>
    public int coinsPerHour = 100;

    /// <summary>Cap on the hours counted.</summary>
    public int maxHours = 24;

    /// <summary>Percent of <see cref="coinsPerHour"/> by which each further hour earns less.</summary>
    public float factor = 10f;

    public string OfflinePopUpPath = PopUpTemplate;

    /// <summary>The coins the last check computed.</summary>
    public int earnedCoins;

    /// <summary>
    /// The coins for <paramref name="hours"/> whole hours away: the sum over i = 0 … H − 1 (H capped at
    /// <paramref name="maxHours"/>) of <paramref name="coinsPerHour"/> − ((<paramref name="factor"/> ÷ 100) × i) × <paramref name="coinsPerHour"/>,
    /// each term in single precision and truncated toward zero. Terms turn negative once i × factor passes 100
    /// and are summed all the same; no hours (or negative ones) earn 0.
    /// </summary>
    public static int CoinsFor(long hours, int coinsPerHour, int maxHours, float factor)
    {
        long counted = Math.Min(hours, maxHours);
        int total = 0;
        for (int i = 0; i < counted; i++)
        {
            float term = coinsPerHour - ((factor / 100f) * i) * coinsPerHour;
            total += (int)term;
        }
        return total;
    }

    /// <summary>Counts the hours since the stored logout time and opens the popup when they earned at least one hour's coins.</summary>
    public void CheckOfflineEarnings()
    {
        var elapsed = Clock.Now - GetLastLogoutTime();
        long hours = (long)elapsed.TotalHours;
        if (hours > 0) earnedCoins += CoinsFor(hours, coinsPerHour, maxHours, factor);
        if (earnedCoins >= coinsPerHour) ShowEarningsPopup(earnedCoins);
    }

    /// <summary>The stored logout time; now when none is stored or the text does not read as a date and time.</summary>
    public DateTime GetLastLogoutTime()
    {
        string stored = PreferenceHandler.LastLogOutTime;
        if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
            return time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        if (stored.Length > 0) Log.Warning($"Offline earnings: the stored logout time \"{stored}\" does not read as a date and time; it counts as now.");
        return Clock.Now;
    }

    /// <summary>Opens the popup offering <paramref name="coinsEarned"/> and moves the logout time to now.</summary>
    public void ShowEarningsPopup(int coinsEarned)
    {
        var popup = Instantiate(Resources.Load(OfflinePopUpPath));
        if (popup.GetComponentInChildren<OfflineReward_PopUp>(includeInactive: true) is { } offer) offer.EarnScore(coinsEarned);
        else Log.Warning($"The template {OfflinePopUpPath} has no offline-reward popup; the coins are not offered.");
        SaveLogoutTime();
    }

    public void SaveLogoutTime() => PreferenceHandler.LastLogOutTime = Clock.Now.ToString("o", CultureInfo.InvariantCulture);

    protected override void Start()
    {
        earnedCoins = 0;
        CheckOfflineEarnings();
        // Whether or not coins were offered, the time played from here on is not time away.
        SaveLogoutTime();
        GameEvents.InvokeUnRegisterOfflineEarningNotification();
    }

    protected override void OnApplicationQuit() => SaveLogoutTime();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveLogoutTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            GameEvents.InvokeUnRegisterOfflineEarningNotification();
            return;
        }
        GameEvents.InvokeRegisterOfflineEarningNotification(ReminderHours);
        SaveLogoutTime();
    }
}
