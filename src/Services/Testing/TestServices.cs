namespace Skyfling.Services.Testing;

/// <summary>
/// One test double of every outside service, registered in <see cref="ServiceRegistry"/> by
/// <see cref="RegisterAll"/> (after the harness was created: creating it clears the registry).
/// </summary>
public sealed class TestServices
{
    /// <summary>Made-up keys and ids; the doubles accept any.</summary>
    public ServiceConfig Config { get; } = new()
    {
        MediationSdkKey = "test-sdk-key",
        AndroidIds = new AdPlatformIds("test-app-android", "test-rewarded-android"),
        IosIds = new AdPlatformIds("test-app-ios", "test-rewarded-ios"),
        AnalyticsGameKey = "test-game-key",
        AnalyticsSecretKey = "test-secret-key",
        AttributionAppKey = "test-attribution-key",
        AttributionInitSeconds = 0,
    };

    public FakeAdMediation Ads { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingAttribution Attribution { get; } = new();

    public RecordingCrashAnalytics CrashAnalytics { get; } = new();

    public FakeNetworkReachability Network { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public RecordingNotifications Notifications { get; } = new();

    /// <summary>Nothing is granted until a test grants it.</summary>
    public SettablePermissions Permissions { get; } = new();

    public static TestServices RegisterAll()
    {
        var services = new TestServices();
        ServiceRegistration.Register(services.Config, services.Ads, services.Analytics, services.Attribution,
            services.CrashAnalytics, services.Network, services.Browser, services.Haptics, services.Notifications, services.Permissions);
        return services;
    }
}
