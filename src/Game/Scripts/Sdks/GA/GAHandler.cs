using System.Globalization;

/// <summary>
/// The static front of the analytics service. The component starts the service once, when it is
/// created; after that the logging operations work from anywhere. Remote values "AdsDelay" and
/// "RecursiveIadReq" are stored in the preference store whenever the service reports new ones.
/// </summary>
public sealed class GAHandler : Behaviour
{
    private const int OnboardingSessions = 3;

    /// <summary>Run numbers in decimal, made once (before the ids below, which use them).</summary>
    private static readonly string[] RunNumbers = Enumerable.Range(0, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The onboarding steps the game logs, with their event ids for each onboarding run made once:
    /// a step logged in flight (the release, the first steering) makes no new text.
    /// </summary>
    private static readonly Dictionary<string, string[]> OnboardingIds =
        new[] { "Back", "TapToFly", "ReleaseToFly", "ControlPlane", "Crash", "CoinsCollect", "RewardCollected", "LevelComplete" }
            .ToDictionary(step => step, step => Enumerable.Range(0, OnboardingSessions + 1).Select(session => OnboardingId(session, step)).ToArray());

    private static readonly (string Key, string Default, Action<int> Store)[] RemoteValues =
    [
        ("AdsDelay", "60", v => PreferenceHandler.AdsDelay = v),
        ("RecursiveIadReq", "0", v => PreferenceHandler.RecursiveIadReq = v),
    ];

    public delegate void OnGAConfigsLoaded();

    /// <summary>Raised after the remote values were stored; the game adds no handler.</summary>
    public static event OnGAConfigsLoaded? OnGAConfigsLoaded_Event;

    /// <param name="eventName">A ":"-separated path whose first part names the screen or feature.</param>
    public static void LogDesignEvent(string eventName)
    {
        if (ServiceRegistry.TryGet<IAnalytics>(out var analytics)) analytics.AddDesignEvent(eventName);
    }

    /// <summary>
    /// An onboarding step, "OnBoarding:Level:" + <c>SessionCount</c> + ":" + <paramref name="data"/>,
    /// sent only during the first runs (<c>SessionCount</c> 3 or less).
    /// </summary>
    public static void DetailedLog(string data) => DetailedLog(data, PreferenceHandler.SessionCount);

    /// <summary>An onboarding step of the run <paramref name="session"/> (a run already counted logs the count it had).</summary>
    public static void DetailedLog(string data, int session)
    {
        if (session > OnboardingSessions) return;
        LogDesignEvent(OnboardingIds.TryGetValue(data, out var ids) && session >= 0 ? ids[session] : OnboardingId(session, data));
    }

    /// <summary>A progression event: first text "SessionCount", second <paramref name="Session"/> in decimal.</summary>
    public static void LogProgressionEvent(ProgressionStatus status, int Session)
    {
        if (ServiceRegistry.TryGet<IAnalytics>(out var analytics)) analytics.AddProgressionEvent(status, "SessionCount", Decimal(Session));
    }

    public static void LogResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        if (ServiceRegistry.TryGet<IAnalytics>(out var analytics)) analytics.AddResourceEvent(flowType, currency, amount, itemType, itemId);
    }

    public static void LogAdEvent(AdAction adAction, AdType adType, string placement, string mediatorName)
    {
        if (ServiceRegistry.TryGet<IAnalytics>(out var analytics)) analytics.AddAdEvent(adAction, adType, mediatorName, placement);
    }

    public static void LogAdEvent(AdAction adAction, AdType adType, string placement, AdError noAdReady, string mediatorName)
    {
        if (ServiceRegistry.TryGet<IAnalytics>(out var analytics)) analytics.AddAdEvent(adAction, adType, mediatorName, placement, noAdReady);
    }

    protected override void Awake()
    {
        if (!ServiceRegistry.TryGet<IAnalytics>(out var analytics))
        {
            Skyfling.Engine.Logging.Log.Warning("GA: no analytics service is registered; nothing is reported.");
            return;
        }
        // The service is started once per run, however many of these are created.
        if (analytics.IsInitialized) return;
        analytics.RemoteConfigsUpdated += OnRemoteConfigsUpdated;
        analytics.Initialize();
        Log("GA:Init called");
    }

    private static void OnRemoteConfigsUpdated()
    {
        if (!ServiceRegistry.TryGet<IAnalytics>(out var analytics)) return;
        var stored = new List<string>();
        foreach (var (key, defaultValue, store) in RemoteValues)
        {
            string text = analytics.GetRemoteConfigsValueAsString(key, defaultValue);
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                // The values before this one stay stored; nothing after it is, and nobody hears of an update.
                Skyfling.Engine.Logging.Log.Warning($"GA: the remote value {key} \"{text}\" is not a whole number; it and the values after it are not stored.");
                return;
            }
            store(value);
            stored.Add($"{key}={value.ToString(CultureInfo.InvariantCulture)}");
        }
        OnGAConfigsLoaded_Event?.Invoke();
        Log($"GA:Remote configs loaded: {string.Join(", ", stored)}");
    }

    private static string OnboardingId(int session, string data) => $"OnBoarding:Level:{Decimal(session)}:{data}";

    /// <summary>A run's number in decimal; the first runs' made once, as the progression events send one each launch.</summary>
    private static string Decimal(int value) => (uint)value < (uint)RunNumbers.Length ? RunNumbers[value] : value.ToString(CultureInfo.InvariantCulture);

    private static void Log(string log) => Skyfling.Engine.Logging.Log.Info(log);
}
