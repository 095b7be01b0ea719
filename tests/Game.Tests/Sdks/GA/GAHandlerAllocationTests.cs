namespace Skyfling.Game.Tests.Sdks.GA;

/// <summary>
/// The analytics front hands the flight's events on without making texts or closures: the
/// onboarding ids are made once, the run number comes from a table.
/// </summary>
public sealed class GAHandlerAllocationTests : IDisposable
{
    private readonly SdkSandbox _s = new();
    private readonly LastEventAnalytics _analytics = new();

    public GAHandlerAllocationTests() => ServiceRegistry.Register<IAnalytics>(_analytics);

    public void Dispose() => _s.Dispose();

    public static TheoryData<string, int> FlightSteps() => new() { { "ReleaseToFly", 1 }, { "ControlPlane", 2 }, { "Crash", 3 } };

    [Theory]
    [MemberData(nameof(FlightSteps))]
    public void A_flight_step_and_the_launch_progression_event_make_no_garbage(string step, int session)
    {
        // The front's tables are made with its type, the first time it is used.
        GAHandler.DetailedLog("Back", 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        GAHandler.DetailedLog(step, session);
        GAHandler.LogProgressionEvent(ProgressionStatus.Start, session);
        GAHandler.LogAdEvent(AdAction.Request, AdType.RewardedVideo, "Applovin Max", "Applovin");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal($"OnBoarding:Level:{session}:{step}", _analytics.LastDesign);
        Assert.Equal(session.ToString(System.Globalization.CultureInfo.InvariantCulture), _analytics.LastProgression);
    }

    /// <summary>Keeps the last values it was handed, and nothing else.</summary>
    private sealed class LastEventAnalytics : IAnalytics
    {
        public event Action? RemoteConfigsUpdated { add { } remove { } }

        public string? LastDesign { get; private set; }

        public string? LastProgression { get; private set; }

        public bool IsInitialized => true;

        public void Initialize()
        {
        }

        public void AddDesignEvent(string eventId) => LastDesign = eventId;

        public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02) => LastProgression = progression02;

        public void AddResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        {
        }

        public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement)
        {
        }

        public void AddAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, AdError noAdReason)
        {
        }

        public string GetRemoteConfigsValueAsString(string key, string defaultValue) => defaultValue;
    }
}
