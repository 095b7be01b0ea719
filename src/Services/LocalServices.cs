namespace Skyfling.Services;

/// <summary>
/// The desktop build's stand-ins for the outside services, created from the content files and
/// registered in <see cref="ServiceRegistry"/>: <see cref="IAdMediation"/>, <see cref="IAnalytics"/>,
/// <see cref="IAttribution"/>, <see cref="ICrashAnalytics"/>, <see cref="INetworkReachability"/>,
/// <see cref="IBrowser"/>, <see cref="IHaptics"/>, <see cref="ILocalNotifications"/>, <see cref="IRuntimePermissions"/>, and the <see cref="ServiceConfig"/> scene
/// builders read ids from. Disposing closes the sinks; it also happens when the application quits.
/// </summary>
public sealed class LocalServices : IDisposable
{
    private LocalServices(ServiceConfig config, LocalAdNetwork ads, LocalAnalytics analytics, LocalAttribution attribution,
        LocalCrashAnalytics crashAnalytics, MachineNetworkReachability network, LocalNotifications notifications)
    {
        Config = config;
        Ads = ads;
        Analytics = analytics;
        Attribution = attribution;
        CrashAnalytics = crashAnalytics;
        Network = network;
        Notifications = notifications;
    }

    public ServiceConfig Config { get; }

    public LocalAdNetwork Ads { get; }

    public LocalAnalytics Analytics { get; }

    public LocalAttribution Attribution { get; }

    public LocalCrashAnalytics CrashAnalytics { get; }

    /// <summary>Its <see cref="MachineNetworkReachability.Offline"/> can be switched while running.</summary>
    public MachineNetworkReachability Network { get; }

    public LocalNotifications Notifications { get; }

    /// <summary>Reads and checks the content files, creates every service and registers it.</summary>
    /// <exception cref="InvalidDataException">A content file is missing or wrong; the message names the file and the entry.</exception>
    /// <exception cref="ArgumentException">No data directory is set.</exception>
    public static LocalServices RegisterAll(ServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (string.IsNullOrWhiteSpace(settings.DataDirectory))
            throw new ArgumentException("The services need a data directory for their files.", nameof(settings));

        var config = ServiceConfig.Load(Path.Combine(settings.ContentDirectory, ServiceConfig.FileName));
        var adSettings = AdSimulationSettings.Load(Path.Combine(settings.ContentDirectory, AdSimulationSettings.FileName));
        var remote = RemoteConfigSettings.Load(Path.Combine(settings.ContentDirectory, RemoteConfigSettings.FileName));

        var network = settings.NetworkInterfaces is { } interfaces ? new MachineNetworkReachability(interfaces) : new MachineNetworkReachability();
        network.Offline = settings.Offline;
        // The one listing made on the caller's thread happens at start-up, not in play.
        _ = network.IsReachable;
        var adUnits = new[] { config.AndroidIds.RewardedAdUnitId, config.IosIds.RewardedAdUnitId };
        var ads = new LocalAdNetwork(adSettings, config.MediationSdkKey, adUnits, network) { Mode = settings.AdMode };
        var analytics = new LocalAnalytics(Sink(settings, LocalAnalytics.FileName), config.AnalyticsGameKey, remote);
        var attribution = new LocalAttribution(Sink(settings, LocalAttribution.FileName), config.AttributionAppKey, config.AttributionInitSeconds);
        var crashAnalytics = new LocalCrashAnalytics(Sink(settings, LocalCrashAnalytics.FileName));

        var processes = new SystemProcessStarter();
        var notifications = new LocalNotifications(Path.Combine(settings.DataDirectory, LocalNotifications.FileName), processes,
            LocalNotifications.FindProgram(LocalNotifications.NotifyProgram, Environment.GetEnvironmentVariable("PATH")));
        ServiceRegistration.Register(config, ads, analytics, attribution, crashAnalytics, network,
            new XdgBrowser(processes), new DesktopHaptics(), notifications, new DesktopPermissions());

        var services = new LocalServices(config, ads, analytics, attribution, crashAnalytics, network, notifications);
        Application.quitting += services.Dispose;
        return services;
    }

    public void Dispose()
    {
        Application.quitting -= Dispose;
        Analytics.Dispose();
        Attribution.Dispose();
        CrashAnalytics.Dispose();
    }

    private static JsonlSink Sink(ServiceSettings settings, string fileName) => new(Path.Combine(settings.DataDirectory, fileName));
}
